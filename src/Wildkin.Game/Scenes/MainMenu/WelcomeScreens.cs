/*
 * Builds the screens shown ahead of the menu and attaches to each the component that runs it:
 * PrivacyPolicy, LogoPresetation and PlayerInfo. Overlay has to be called before Notice, because
 * Notice needs the overlay's object to pass on to PrivacyPolicy, which shows it after acceptance.
 * The canvas orders 20, 25 and 40 put the name entry over the overlay and the notice over both.
 * Overlay hides its canvas before returning, while Notice and NameEntry return with theirs still
 * active.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainMenu;

/// <summary>
/// What comes before the menu on each visit: the privacy notice (until accepted), the start-up
/// overlay with its filling bar, and the name entry panel, each on a canvas above the menu's.
/// </summary>
internal static class WelcomeScreens
{
    /// <summary>The notice, active from the start; it shows the overlay when it is (or was) accepted.</summary>
    public static Button Notice(Scene scene, GameObject overlay)
    {
        var canvas = Canvas(scene, "NoticeCanvas", 40);
        var notice = Window(scene, canvas.Transform, FrontendNames.PrivacyNotice, new Vector2(860f, 500f));
        notice.Color = new Color(0.05f, 0.1f, 0.06f, 0.85f);
        var at = notice.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 185f), new Vector2(780f, 60f), FrontendTexts.PrivacyTitle, 42, bold: true);
        Label(scene, at, "Body", Middle, new Vector2(0f, 30f), new Vector2(760f, 230f), FrontendTexts.PrivacyBody, 25, TextAlignment.MiddleLeft);
        var accept = Button(scene, at, FrontendNames.AcceptPolicy, Middle, new Vector2(130f, -170f), new Vector2(230f, 72f), caption: FrontendTexts.Accept);
        // Has the same object name as the Quit button in the exit window of MenuCanvas, so a
        // search by name alone cannot tell the two apart.
        var decline = Button(scene, at, FrontendNames.Exit, Middle, new Vector2(-130f, -170f), new Vector2(230f, 72f), caption: FrontendTexts.Decline);
        decline.TargetGraphic!.Color = new Color(0.75f, 0.72f, 0.68f);
        // The policy sits on the notice window itself, so deactivating the window deactivates the
        // policy as well.
        var policy = notice.GameObject.AddComponent<PrivacyPolicy>();
        policy.LoadingCanvas = overlay;
        Bind(accept, policy.AcceptPolicy);
        Bind(decline, policy.Exit);
        return accept;
    }

    /// <summary>The overlay, hidden until the notice hands over; <see cref="LogoPresetation"/> runs it.</summary>
    public static LogoPresetation Overlay(Scene scene)
    {
        var canvas = Canvas(scene, FrontendNames.LoadingCanvas, 20);
        var screen = FrontendSet.Screen(scene, canvas, "Backdrop", FrontendSet.Backdrop).Transform;
        Picture(scene, screen, "Logo", Middle, new Vector2(0f, 110f), new Vector2(220f, 220f), SpriteNames.Logo).RaycastTarget = false;
        Label(scene, screen, "Title", Middle, new Vector2(0f, -40f), new Vector2(900f, 100f), FrontendTexts.Title, 80, bold: true, colour: Cream);

        // Groups the caption and the bar under one object, so the overlay can show or hide them
        // together while the logo and title stay.
        var loadobj = Element(scene, screen, FrontendNames.LoadObj, Middle, new Vector2(0f, -150f), new Vector2(660f, 80f));
        Label(scene, loadobj.Transform, "Caption", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(660f, 36f), FrontendTexts.Loading, 26, colour: Cream);
        var frame = Picture(scene, loadobj.Transform, "BarFrame", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(660f, 30f), SpriteNames.White);
        frame.Color = new Color(0.12f, 0.2f, 0.13f);
        // The zero size is only a placeholder. Stretch below makes the bar follow its frame with a
        // margin of 4 on each side, which gives 652 by 22 inside 660 by 30.
        var bar = Picture(scene, frame.Transform, FrontendNames.LoadingBarFiller, Middle, Vector2.Zero, Vector2.Zero, SpriteNames.White);
        bar.Color = FrontendSet.Gold;
        // Progress is shown through the fill amount, so the bar's rectangle keeps its size while
        // it fills.
        bar.FillMethod = FillMethod.Horizontal;
        bar.RectTransform.Stretch(4f, 4f, 4f, 4f);
        Label(scene, screen, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 36f), FrontendTexts.HurryHint, 22,
            colour: new Color(1f, 0.97f, 0.9f, 0.7f));

        var overlay = canvas.GameObject.AddComponent<LogoPresetation>();
        overlay.loadobj = loadobj;
        // The component is handed the bar's object, not the picture, and has to get the picture
        // from it to change the fill.
        overlay.loadingBarFiller = bar.GameObject;
        // Hidden only after the component has its references, so they are in place when the canvas
        // is activated.
        canvas.GameObject.SetActive(false);
        return overlay;
    }

    /// <summary>The name entry: a field of up to 20 characters, what was wrong with the last try, and its OK.</summary>
    public static PlayerInfo NameEntry(Scene scene, out Button confirm, out Button cancel)
    {
        var canvas = Canvas(scene, FrontendNames.NameCanvas, 25);
        var window = Window(scene, canvas.Transform, "NameWindow", new Vector2(600f, 330f));
        var at = window.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 110f), new Vector2(520f, 56f), FrontendTexts.NameTitle, 40, bold: true);

        var box = Picture(scene, at, FrontendNames.NameObject, Middle, new Vector2(0f, 25f), new Vector2(460f, 64f), SpriteNames.Button);
        box.Color = Cream;
        // The typed text and the placeholder use the same anchor, offset and size, so one appears
        // exactly where the other was. The offset of 18 and the width of 424 leave 18 free on the
        // right of the 460 wide box.
        var typed = Label(scene, box.Transform, "Text", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(424f, 44f), "", 30, TextAlignment.MiddleLeft);
        var hint = Label(scene, box.Transform, "Placeholder", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(424f, 44f), "Type a name", 30,
            TextAlignment.MiddleLeft, colour: Ink.WithAlpha(0.45f));
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = typed;
        field.Placeholder = hint;
        // Taking the limit from NameRules keeps the field in step with the rule: a change to
        // MaxLength reaches both.
        field.CharacterLimit = NameRules.MaxLength;

        // Starts empty and takes up no visible space until PlayerInfo writes a message into it.
        var problem = Label(scene, at, FrontendNames.NameProblem, Middle, new Vector2(0f, -35f), new Vector2(520f, 34f), "", 22,
            colour: new Color(0.75f, 0.15f, 0.1f));
        confirm = Button(scene, at, FrontendNames.AddName, Middle, new Vector2(100f, -110f), new Vector2(180f, 64f), caption: "OK");
        cancel = Button(scene, at, "CloseName", Middle, new Vector2(-100f, -110f), new Vector2(180f, 64f), caption: "Cancel");

        var info = canvas.GameObject.AddComponent<PlayerInfo>();
        // This is the object that carries the InputField, so the typed name can be read through
        // it.
        info.NameObject = box.GameObject;
        info.problem = problem;
        Bind(confirm, info.AddName);
        // Cancel hides the whole canvas, PlayerInfo included, without calling it, so no name is
        // submitted. The text typed so far is not cleared here.
        Bind(cancel, () => canvas.GameObject.SetActive(false));
        return info;
    }
}
