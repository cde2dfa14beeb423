using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Kit.Controls;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The in-level HUD canvas: targets panel, status bars, player name, coins, info and pause buttons,
/// quest timer, smash score, the eat and drink buttons, the home pop-up, the child panel, the race
/// buttons and countdown and the bite picture; plus the minimap canvas and the touch controls.
/// Everything that only some moments show is placed hidden.
/// </summary>
internal static class HudCanvas
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color CaptionShade = new(0.06f, 0.05f, 0.04f, 0.78f);
    /// <summary>The order the race counts, Right first.</summary>
    public const string RaceTip = "Tap Right, then Left, in turn to run!";

    public static HudParts Build(Scene scene, IEnumerable<string> targetNames)
    {
        // The HUD proper is a canvas inside an outer one that never hides, so what lives on the
        // outer one (the dialog box's component) is found even while a cut-scene hides the HUD.
        var root = Canvas(scene, MainSceneNames.HudRoot, 0);
        var hints = root.GameObject.AddComponent<BoundKeyHints>();
        var canvas = InnerCanvas(scene, root.Transform, MainSceneNames.Canvas);
        var hud = canvas.Transform;

        var targets = HudTargets.Build(scene, hud, targetNames);
        var status = BuildStatus(scene, hud);
        var corner = BuildCorner(scene, hud, hints);

        var objectPoints = Picture(scene, hud, MainSceneNames.ObjectPoints, Top, new Vector2(0f, -150f), new Vector2(230f, 64f), SpriteNames.Panel).GameObject;
        // It counts points, not crates: the crate itself is the quest's target icon.
        Picture(scene, objectPoints.Transform, "Points Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(44f, 44f), SpriteNames.Star);
        var objectScore = Label(scene, objectPoints.Transform, MainSceneNames.ObjectScore, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(150f, 50f), "0", 34, TextAlignment.MiddleRight, bold: true);
        objectPoints.SetActive(false);

        var meal = BuildMeal(scene, hud, hints);
        var home = BuildHomePopUp(scene, hud);
        var child = Picture(scene, hud, MainSceneNames.ChildPanel, Centre, new Vector2(0f, 120f), new Vector2(480f, 150f), SpriteNames.Panel);
        Picture(scene, child.Transform, "Child Icon", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(96f, 96f), SpriteNames.IconChild);
        Label(scene, child.Transform, "Text", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(320f, 100f), "Your baby is born!", 36, bold: true);
        child.GameObject.SetActive(false);

        var race = BuildRace(scene, hud);
        var sideNotifier = BuildSideNotifier(scene, hud);
        var bite = Picture(scene, hud, MainSceneNames.BiteImage, Centre, Vector2.Zero, new Vector2(320f, 320f), SpriteNames.BiteMark);
        bite.RaycastTarget = false;
        bite.GameObject.SetActive(false);

        var mapCanvas = Canvas(scene, MainSceneNames.MapCanvas, 5);
        // The minimap draws its square, frame and marks itself; the canvas only says whether it shows.

        var notifier = BuildNotifier(scene, hud);
        BuildCaptions(scene, canvas);
        // Last on the HUD, so they lie over everything else there.
        var tutorial = TutorialWindows.Build(scene, hud);

        var touchControls = scene.Create(MainSceneNames.TouchControls);
        Dress(touchControls.AddComponent<TouchButtons>(), hints);
        var message = MessagePanel.Build(scene);
        return new HudParts(root, canvas, mapCanvas, touchControls, targets, status, corner, objectPoints, objectScore,
            meal, home, child.GameObject, race, sideNotifier, bite, notifier, tutorial, message);
    }

    /// <summary>The guided tour's notice strip under the status bars; its clips slide it open and shut.</summary>
    private static GameObject BuildNotifier(Scene scene, Transform hud)
    {
        const float seconds = 0.4f;
        var notifier = Picture(scene, hud, MainSceneNames.Notifier, Top, new Vector2(0f, -160f), new Vector2(560f, 60f), SpriteNames.Panel);
        Label(scene, notifier.Transform, "Text", Middle, Vector2.Zero, new Vector2(540f, 50f), "", 24, bold: true);
        var clips = notifier.GameObject.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        clips.UnscaledTime = true;
        clips.AddClip(new AnimationClip(AnimationNames.NotifierOpen, seconds, WrapMode.Once, (o, t) => Widen(o, t / seconds)));
        clips.AddClip(new AnimationClip(AnimationNames.NotifierClose, seconds, WrapMode.Once, (o, t) => Widen(o, 1f - t / seconds)));
        notifier.GameObject.SetActive(false);
        return notifier.GameObject;
    }

    /// <summary>The sound captions' places: dark strips with light words, each with an arrow, all hidden until a sound asks.</summary>
    private static void BuildCaptions(Scene scene, Canvas canvas)
    {
        const int places = 3;
        var captions = canvas.GameObject.AddComponent<SoundCaptions>();
        captions.area = canvas.RectTransform;
        for (int i = 0; i < places; i++)
        {
            // As wide as the longest caption says on one line: "Quest time running low: 1:00 left".
            var panel = Picture(scene, canvas.Transform, MainSceneNames.Caption + (i + 1), Centre, Vector2.Zero, new Vector2(470f, 44f), SpriteNames.White);
            panel.Color = CaptionShade;
            panel.RaycastTarget = false;
            var words = Label(scene, panel.Transform, "Text", Centre, Vector2.Zero, new Vector2(458f, 40f), "", 24, bold: true, colour: Cream);
            var arrow = Picture(scene, panel.Transform, MainSceneNames.CaptionArrow, Centre, Vector2.Zero, new Vector2(36f, 36f), SpriteNames.Pointer);
            arrow.Color = Cream;
            arrow.RaycastTarget = false;
            panel.GameObject.SetActive(false);
            captions.lines.Add(new CaptionLine(panel.RectTransform, words, arrow));
        }
    }

    /// <summary>
    /// Scales x alone, so the strip keeps its height, and the text inside is squeezed along with
    /// it. The clamp holds the width between shut and full should a clip be sampled beyond its
    /// ends. A strip left at 0 is active but unseen until something widens it again.
    /// </summary>
    private static void Widen(GameObject strip, float amount) => strip.Transform.LocalScale = new Vector3(Math.Clamp(amount, 0f, 1f), 1f, 1f);

    private static StatusParts BuildStatus(Scene scene, Transform hud)
    {
        var status = Picture(scene, hud, MainSceneNames.Status, Top, new Vector2(0f, -10f), new Vector2(440f, 104f), SpriteNames.Panel);
        var bars = new Image[3];
        (string Name, string Icon, Color Colour)[] rows =
        [
            ("health", SpriteNames.Heart, new Color(0.86f, 0.2f, 0.2f)),
            ("stamina", SpriteNames.Stamina, new Color(0.95f, 0.75f, 0.15f)),
            ("power", SpriteNames.Clock, new Color(0.3f, 0.65f, 0.95f)),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = -12f - i * 28f;
            Picture(scene, status.Transform, rows[i].Name + " Icon", TopLeft, new Vector2(14f, y), new Vector2(24f, 24f), rows[i].Icon);
            bars[i] = Bar(scene, status.Transform, rows[i].Name, new Vector2(48f, y - 3f), new Vector2(376f, 18f), rows[i].Colour);
        }
        // The quest time says what it means: the time left, at the bar's right end; health and
        // stamina say their numbers there while the pointer is over the panel.
        var questTimeLeft = BarLabel(scene, bars[2], MainSceneNames.QuestTimeLeft);
        Text[] readouts = [BarLabel(scene, bars[0], MainSceneNames.HealthValue), BarLabel(scene, bars[1], MainSceneNames.StaminaValue)];
        var playerName = Label(scene, hud, MainSceneNames.PlayerName, Top, new Vector2(0f, -118f), new Vector2(400f, 34f), "", 26, bold: true, colour: Cream);
        // One paw per selectable character, in its colour, beside the name; the selected one shows.
        Color[] looks = [new(1f, 0.85f, 0.35f), new(0.85f, 0.6f, 0.4f), new(0.75f, 0.78f, 0.85f)];
        var characterLooks = new List<GameObject>(looks.Length);
        for (int i = 0; i < looks.Length; i++)
        {
            var look = Picture(scene, playerName.Transform, "Look" + (i + 1), new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(32f, 32f), SpriteNames.Paw);
            look.Color = looks[i];
            look.RaycastTarget = false;
            characterLooks.Add(look.GameObject);
        }
        return new StatusParts(status.GameObject, bars, questTimeLeft, readouts, playerName, characterLooks);
    }

    private static Text BarLabel(Scene scene, Image bar, string name) =>
        Label(scene, bar.Transform.Parent!, name, new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(90f, 20f), "", 16, TextAlignment.MiddleRight, bold: true, colour: Cream);

    private static CornerParts BuildCorner(Scene scene, Transform hud, BoundKeyHints hints)
    {
        var pause = Button(scene, hud, MainSceneNames.OnOffMenu, TopRight, new Vector2(-16f, -16f), new Vector2(64f, 64f), SpriteNames.Pause);
        var info = Button(scene, hud, MainSceneNames.OpenInfoPanel, TopRight, new Vector2(-90f, -16f), new Vector2(64f, 64f), SpriteNames.Info);
        // Beside play, with keys of their own: the arrows and Space that play must not move a focus onto them.
        pause.Navigable = info.Navigable = false;
        // Under the glyphs, where the minimap's square leaves room.
        hints.Follow(PlayerActions.Pause, KeyHint(scene, pause.Transform, "", Bottom, new Vector2(0f, -14f)));
        KeyHint(scene, info.Transform, KeyNames.Hint(MenuKeys.Info), Bottom, new Vector2(0f, -14f));

        var coins = Picture(scene, hud, "Coins", TopRight, new Vector2(-166f, -16f), new Vector2(150f, 64f), SpriteNames.Panel);
        Picture(scene, coins.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 44f), SpriteNames.Coin);
        var score = Label(scene, coins.Transform, MainSceneNames.Score, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 44f), "0", 30, TextAlignment.MiddleRight, bold: true);
        coins.GameObject.AddComponent<CoinCount>().label = score;

        // Below the minimap's square, which the minimap keeps in the top-right corner.
        var timerLabel = Label(scene, hud, MainSceneNames.TimerLabel, TopRight, new Vector2(-16f, -330f), new Vector2(224f, 48f), "Time", 26, TextAlignment.MiddleLeft, bold: true, colour: Cream);
        Picture(scene, timerLabel.Transform, "Clock", new Vector2(0f, 0.5f), new Vector2(-40f, 0f), new Vector2(36f, 36f), SpriteNames.Clock);
        var timerText = Label(scene, timerLabel.Transform, MainSceneNames.TimerText, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(110f, 48f), "", 30, TextAlignment.MiddleRight, bold: true, colour: Cream);
        // The level keeps the countdown off (it ends nothing); the quest-time bar tells the time left.
        timerLabel.GameObject.SetActive(false);
        return new CornerParts(pause, info, score, timerLabel, timerText);
    }

    /// <summary>A wide eat or drink button with its picture at the left, its word beside it and the eat key in the top-left corner.</summary>
    private static Button PictureButton(Scene scene, Transform hud, string operation, Vector2 position, string picture, string caption, BoundKeyHints hints)
    {
        var size = new Vector2(180f, 64f);
        var button = Button(scene, hud, operation, Bottom, position, size);
        var at = button.Transform;
        Picture(scene, at, "Picture", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(44f, 44f), picture).RaycastTarget = false;
        Label(scene, at, "Caption", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(110f, 56f), caption, 26, bold: true, colour: Cream);
        hints.Follow(PlayerActions.EatDrink, KeyHint(scene, at, "", TopLeft, new Vector2(-6f, 8f)));
        return button;
    }

    /// <summary>Each touch button's picture and the key (and mouse button) that does the same, in its corners.</summary>
    private static void Dress(TouchButtons buttons, BoundKeyHints hints)
    {
        buttons.KeyHintStyle = buttons.KeyHintStyle with { Background = SpriteNames.KeyCap, TextColor = Ink, FontSize = InterfaceLayout.SmallestText };
        foreach (var zone in buttons.Zones)
        {
            zone.Sprite = SpriteNames.Button;
            zone.PressedSprite = SpriteNames.ButtonPressed;
            if (ActionButtons.For(zone.Button) is not { } face) continue;
            zone.Picture = face.Picture;
            hints.Follow(face.Action, zone);
            if (face.RightMouse) zone.KeyHintPicture = SpriteNames.MouseRight;
        }
    }

    /// <summary>
    /// The eat and drink buttons, and the eat indicator under them: its bar empties while E is held
    /// at food.
    /// </summary>
    private static MealParts BuildMeal(Scene scene, Transform hud, BoundKeyHints hints)
    {
        var food = PictureButton(scene, hud, MainSceneNames.EatFood, new Vector2(-100f, 120f), SpriteNames.Mushroom, "Eat", hints);
        food.GameObject.SetActive(false);
        var drink = PictureButton(scene, hud, MainSceneNames.DrinkWater, new Vector2(100f, 120f), SpriteNames.WaterDrop, "Drink", hints);
        drink.GameObject.SetActive(false);
        food.Navigable = drink.Navigable = false;
        var eat = Picture(scene, hud, MainSceneNames.Eat, Bottom, new Vector2(0f, 24f), new Vector2(340f, 80f), SpriteNames.Panel);
        Picture(scene, eat.Transform, "Food Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 56f), SpriteNames.Mushroom);
        NamingKeys(Label(scene, eat.Transform, "Caption", TopLeft, new Vector2(80f, -6f), new Vector2(250f, 34f), "Hold {EatDrink} to eat", 24, TextAlignment.MiddleLeft, bold: true));
        var bar = Bar(scene, eat.Transform, MainSceneNames.EatBar, new Vector2(80f, -46f), new Vector2(240f, 18f), new Color(0.55f, 0.8f, 0.3f));
        eat.GameObject.SetActive(false);
        return new MealParts(food, drink, eat, bar);
    }

    private static HomeParts BuildHomePopUp(Scene scene, Transform hud)
    {
        var home = Picture(scene, hud, MainSceneNames.HomePopUp, Centre, new Vector2(0f, 40f), new Vector2(440f, 230f), SpriteNames.Panel);
        var popUp = home.Transform;
        Picture(scene, popUp, "Home Icon", Top, new Vector2(-150f, -24f), new Vector2(56f, 56f), SpriteNames.IconHome);
        Label(scene, popUp, "Title", Top, new Vector2(30f, -22f), new Vector2(320f, 60f), "Home, sweet home", 32, bold: true);
        var sleep = Button(scene, popUp, MainSceneNames.SleepWakeUp, Bottom, new Vector2(-105f, 28f), new Vector2(180f, 64f), caption: "Sleep");
        var leave = Button(scene, popUp, MainSceneNames.LeaveCallMate, Bottom, new Vector2(105f, 28f), new Vector2(180f, 64f), caption: "Leave");
        sleep.BesidePlay = leave.BesidePlay = true;
        home.GameObject.SetActive(false);
        return new HomeParts(home, sleep, leave);
    }

    private static RaceHudParts BuildRace(Scene scene, Transform hud)
    {
        var left = Button(scene, hud, MainSceneNames.RaceLeft, new Vector2(0f, 0f), new Vector2(70f, 60f), new Vector2(200f, 200f), SpriteNames.Paw, "Left");
        var right = Button(scene, hud, MainSceneNames.RaceRight, new Vector2(1f, 0f), new Vector2(-70f, 60f), new Vector2(200f, 200f), SpriteNames.Paw, "Right");
        var leftKey = KeyHint(scene, left.Transform, KeyNames.Hint(Key.Left), TopLeft, new Vector2(10f, -10f)).Cap;
        var rightKey = KeyHint(scene, right.Transform, KeyNames.Hint(Key.Right), TopRight, new Vector2(-10f, -10f)).Cap;
        left.GameObject.SetActive(false);
        right.GameObject.SetActive(false);
        left.Navigable = right.Navigable = false;
        string[] counts = ["3", "2", "1", "GO!"];
        var countTexts = new List<GameObject>(counts.Length);
        for (int i = 0; i < counts.Length; i++)
        {
            var count = Label(scene, hud, MainSceneNames.CountText + (i + 1), Centre, new Vector2(0f, 80f), new Vector2(400f, 200f), counts[i], 140, bold: true, colour: Cream);
            count.GameObject.SetActive(false);
            countTexts.Add(count.GameObject);
        }
        var hint = Picture(scene, hud, MainSceneNames.RunningTutorial, Top, new Vector2(0f, -150f), new Vector2(560f, 70f), SpriteNames.Panel);
        Label(scene, hint.Transform, "Text", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(400f, 56f), RaceTip, 24, TextAlignment.MiddleLeft, bold: true);
        var close = Button(scene, hint.Transform, MainSceneNames.RunningTutorialClose, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(110f, 50f), caption: "Got it");
        close.BesidePlay = true;
        hint.GameObject.SetActive(false);
        return new RaceHudParts(left, right, leftKey, rightKey, countTexts, hint.GameObject, close);
    }

    /// <summary>A hint at the screen's left edge; empty, and so unseen, until a quest writes one.</summary>
    private static Image BuildSideNotifier(Scene scene, Transform hud)
    {
        var notifier = Picture(scene, hud, MainSceneNames.SideNotifier, new Vector2(0f, 0.5f), new Vector2(16f, 60f), new Vector2(300f, 90f), SpriteNames.White);
        notifier.Color = new Color(0f, 0f, 0f, 0f);
        notifier.RaycastTarget = false;
        Label(scene, notifier.Transform, "Text", Centre, Vector2.Zero, new Vector2(290f, 80f), "", 26, bold: true, colour: Cream);
        return notifier;
    }
}
