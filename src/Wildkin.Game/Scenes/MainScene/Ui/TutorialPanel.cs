using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.UiBuilder;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The first-time player's tutorial panel on the HUD canvas: the controls in a few lines and the
/// button that skips the tutorial and hands the level over. It rests shut; the tutorial opens it.
/// </summary>
internal static class TutorialPanel
{
    private static readonly string[] Lines =
    [
        "W and S walk forward and back, A and D turn",
        "Hold Shift to run",
        "Double-tap a direction to dodge",
        "At food and water: the Eat and Drink buttons, or E",
        "Esc pauses the game",
    ];

    public static void Build(Scene scene, HudParts parts, Transform hud)
    {
        var panel = Window(scene, hud, MainSceneNames.TutorialPanel, new Vector2(800f, 480f));
        var at = panel.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 185f), new Vector2(720f, 60f), "Welcome to Wildkin!", 42, bold: true);
        for (int i = 0; i < Lines.Length; i++)
            Label(scene, at, "Line" + (i + 1), Middle, new Vector2(0f, 110f - i * 50f), new Vector2(720f, 44f), Lines[i], 28);
        parts.TutorialSkip = Button(scene, at, MainSceneNames.TSkip, Middle, new Vector2(0f, -180f), new Vector2(260f, 72f), caption: "Let's go!");
        panel.GameObject.SetActive(false);
        parts.TutorialPanel = panel.GameObject;
    }
}
