using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The first-time player's panels on the HUD canvas. The tutorial panel gives the controls and the
/// first quest's goal in a few lines, with the button that skips the tutorial and hands the level
/// over; it rests shut until the tutorial opens it. The onboarding panels come after it: the first
/// asks for a walk while only the joystick shows, the second tells the goal again and gives the
/// HUD back. The onboarding's outer holder rests open but empty until the tutorial's button opens
/// its panels, so that it can hide itself for good at the level start once it was finished.
/// </summary>
internal static class TutorialWindows
{
    public const string FirstGoal = "Your first quest: you are hungry and thirsty. Find food, eat it, then drink at the water trough.";

    private static readonly string[] Lines =
    [
        "{WalkForward} and {WalkBack} walk forward and back, {TurnLeft} and {TurnRight} turn",
        "Hold {Run} to run, double-tap a direction to dodge",
        "At food and water: the Eat and Drink buttons, or {EatDrink}",
        "{Pause} pauses the game; the i button shows your quest",
    ];

    private static readonly Vector2 Upper = new(0.5f, 0.8f);

    public static TutorialParts Build(Scene scene, Transform hud)
    {
        var (panel, skip) = BuildTutorial(scene, hud);
        var (root, holder, first, second, done) = BuildOnBoarding(scene, hud);
        return new TutorialParts(panel, skip, root, holder, first, second, done);
    }

    private static (GameObject Panel, Button Skip) BuildTutorial(Scene scene, Transform hud)
    {
        var panel = Window(scene, hud, MainSceneNames.TutorialPanel, new Vector2(860f, 520f));
        var at = panel.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 205f), new Vector2(760f, 60f), "Welcome to Wildkin!", 42, bold: true);
        for (int i = 0; i < Lines.Length; i++)
            NamingKeys(Label(scene, at, "Line" + (i + 1), Middle, new Vector2(0f, 135f - i * 46f), new Vector2(780f, 42f), Lines[i], 26));
        Label(scene, at, MainSceneNames.TutorialGoal, Middle, new Vector2(0f, -85f), new Vector2(780f, 80f), FirstGoal, 27, bold: true);
        var skip = Button(scene, at, MainSceneNames.TSkip, Middle, new Vector2(0f, -195f), new Vector2(260f, 72f), caption: "Let's go!");
        panel.GameObject.SetActive(false);
        return (panel.GameObject, skip);
    }

    private static (GameObject Root, GameObject Holder, GameObject First, GameObject Second, Button Done) BuildOnBoarding(Scene scene, Transform hud)
    {
        var root = Screenful(scene, hud, MainSceneNames.OnBoarding);
        // Its panels stay shut until the tutorial's button opens them; they move between two
        // children, so that the routines of the holder live through the change.
        var holder = Screenful(scene, root.Transform, MainSceneNames.OnBoardingPanel);
        var first = Panel(scene, holder.Transform, MainSceneNames.FirstPanel, new Vector2(640f, 150f));
        Label(scene, first.Transform, "Title", Middle, new Vector2(0f, 38f), new Vector2(600f, 50f), "Take a walk!", 34, bold: true);
        NamingKeys(Label(scene, first.Transform, "Text", Middle, new Vector2(0f, -26f), new Vector2(600f, 60f), "{WalkForward} and {WalkBack} walk, {TurnLeft} and {TurnRight} turn, or drag the stick. Hold {Run} to run.", 24));

        var second = Panel(scene, holder.Transform, MainSceneNames.SecPanel, new Vector2(720f, 240f));
        Label(scene, second.Transform, "Title", Middle, new Vector2(0f, 82f), new Vector2(660f, 50f), "Well done!", 34, bold: true);
        Label(scene, second.Transform, MainSceneNames.TutorialGoal, Middle, new Vector2(0f, 12f), new Vector2(660f, 80f), FirstGoal, 26);
        Label(scene, second.Transform, "Map", Middle, new Vector2(0f, -42f), new Vector2(660f, 30f), "The map, top right, shows the food and the water drop.", 20);
        var done = Button(scene, second.Transform, MainSceneNames.EndTutorial, Middle, new Vector2(0f, -92f), new Vector2(220f, 56f), caption: "Got it!");
        done.BesidePlay = true;
        second.SetActive(false);
        holder.SetActive(false);
        return (root, holder, first, second, done);
    }

    private static GameObject Screenful(Scene scene, Transform parent, string name)
    {
        var obj = Element(scene, parent, name, Middle, Vector2.Zero, Vector2.Zero);
        obj.GetComponent<RectTransform>()!.Stretch();
        return obj;
    }

    // High on the screen, where the status bars rest meanwhile: clear of the animal, the joystick and the eat buttons.
    private static GameObject Panel(Scene scene, Transform parent, string name, Vector2 size) =>
        Picture(scene, parent, name, Upper, Vector2.Zero, size, SpriteNames.Panel).GameObject;
}
