/*
 * Builds the screen where the player picks career or free roam. Register hands Build to the
 * runtime's scenes, and Build makes the camera, the backdrop and the buttons, then writes the
 * parts it made into one Frontend.Modes component. The buttons call that component's methods, so
 * the layout and wiring are here and the choices are taken there. DifficultyLine fills in more of
 * the same component, so it has to run after AddComponent.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.Modes;

/// <summary>
/// The scene "Modes": two large cards, career and free roam, the second under a lock until career
/// progress opens it, the difficulty for a new career, and a back arrow. Enter picks career; Escape goes back to the menu.
/// </summary>
public static class ModesSceneBuilder
{
    /// <summary>
    /// In canvas units. With their centres at -230 and 230 the cards end at -30 and 30, a gap of
    /// 60; a wider card eats into that gap.
    /// </summary>
    private static readonly Vector2 CardSize = new(400f, 320f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.Modes, Build);

    public static void Build(Scene scene)
    {
        FrontendSet.PlainCamera(scene);
        var canvas = Canvas(scene, "Canvas", 0);
        var at = FrontendSet.Screen(scene, canvas, "Backdrop", FrontendSet.Backdrop).Transform;
        FrontendSet.Title(scene, at, -20f, 90f, 48);
        Label(scene, at, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(800f, 60f), FrontendTexts.ChooseMode, 44, bold: true, colour: Cream);

        var modes = scene.Create(nameof(Frontend.Modes)).AddComponent<Frontend.Modes>();
        var career = Card(scene, at, FrontendNames.PlayCareerMode, new Vector2(-230f, -60f), SpriteNames.IconFlag, FrontendTexts.CareerMode, FrontendTexts.CareerHint);
        var free = Card(scene, at, FrontendNames.PlayFreeMode, new Vector2(230f, -60f), SpriteNames.Paw, FrontendTexts.FreeMode, FrontendTexts.FreeHint);
        // A child of the free card at the icon's own offset; at 150 units against the icon's 130
        // it spans the whole icon.
        var lockImage = Picture(scene, free.Transform, FrontendNames.LockImage, Middle, new Vector2(0f, 30f), new Vector2(150f, 150f), SpriteNames.Lock);
        // Otherwise the picture could take the pointer's press in place of the card under it.
        lockImage.RaycastTarget = false;
        var back = Button(scene, at, FrontendNames.Back, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(84f, 84f), SpriteNames.ArrowLeft);

        modes.lockImage = lockImage.GameObject;
        modes.freeModeButton = free;
        modes.music = FrontendSet.Music(scene, SoundNames.MenuMusic);
        DifficultyLine(scene, at, modes);
        Bind(career, modes.playCareerMode);
        Bind(free, modes.playFreeMode);
        Bind(back, modes.back);
        KeyCapOn(back, DefaultBindings.Cancel);
        Shortcut(scene.Create(FrontendNames.ButtonKeys), DefaultBindings.Submit, career);
    }

    /// <summary>Under the cards: the difficulty, stepped by its arrows or the left and right keys.</summary>
    private static void DifficultyLine(Scene scene, Transform at, Frontend.Modes modes)
    {
        // The parts are placed from the line's middle: the label spans -360 to -100, the left
        // arrow -25 to 25, the value 50 to 250 and the right arrow 275 to 325.
        var line = Element(scene, at, FrontendNames.DifficultyChoice, Middle, new Vector2(0f, -270f), new Vector2(760f, 56f));
        Label(scene, line.Transform, "Label", Middle, new Vector2(-230f, 0f), new Vector2(260f, 50f), FrontendTexts.Difficulty, 32, bold: true, colour: Cream);
        var easier = Button(scene, line.Transform, FrontendNames.DifficultyChoice + "Down", Middle, new Vector2(0f, 0f), new Vector2(50f, 44f), SpriteNames.ArrowLeft);
        modes.difficultyValue = Label(scene, line.Transform, FrontendNames.DifficultyValue, Middle, new Vector2(150f, 0f), new Vector2(200f, 50f), "", 32, bold: true, colour: Cream);
        var harder = Button(scene, line.Transform, FrontendNames.DifficultyChoice + "Up", Middle, new Vector2(300f, 0f), new Vector2(50f, 44f), SpriteNames.ArrowRight);
        modes.difficultyLine = line;
        Bind(easier, () => modes.StepDifficulty(-1));
        Bind(harder, () => modes.StepDifficulty(1));
        var keys = scene.Create("DifficultyKeys");
        // The keys are tied to the two buttons and not to the component, so a key and a click both
        // end in StepDifficulty with -1 or 1.
        Shortcut(keys, MenuKeys.Previous, easier);
        Shortcut(keys, MenuKeys.Next, harder);
    }

    /// <summary>
    /// Caption and hint are anchored to the card's bottom edge and the icon to its middle, so a
    /// change of CardSize's height moves them apart or together. The tint relies on Button having
    /// set a target graphic.
    /// </summary>
    private static Button Card(Scene scene, Transform at, string operation, Vector2 position, string icon, string caption, string hint)
    {
        var card = Button(scene, at, operation, Middle, position, CardSize, SpriteNames.Panel);
        card.TargetGraphic!.Color = Cream;
        Picture(scene, card.Transform, "Icon", Middle, new Vector2(0f, 30f), new Vector2(130f, 130f), icon).RaycastTarget = false;
        Label(scene, card.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(360f, 50f), caption, 38, bold: true);
        Label(scene, card.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(360f, 34f), hint, 22);
        return card;
    }
}
