using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using static Wildkin.Game.Scenes.Shared.UiBuilder;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The big message panel ("Game Over", "Game Completed !") with the fail panel's restart and home
/// buttons, on its own canvas above the HUD, so it shows even while a cut-scene hides the HUD. It
/// rests shut (scaled to nothing) and its two clips scale it open and shut; they run on unscaled
/// time so they play while the game is frozen too.
/// </summary>
internal static class MessagePanel
{
    public const float OpenSeconds = 0.4f;
    public const float CloseSeconds = 0.3f;

    public static MessageParts Build(Scene scene)
    {
        var canvas = Canvas(scene, MainSceneNames.MessageCanvas, 20);
        var panel = Picture(scene, canvas.Transform, MainSceneNames.GameOverPanel, Middle, new Vector2(0f, 40f), new Vector2(680f, 300f), SpriteNames.Panel);
        Label(scene, panel.Transform, "Text", Middle, new Vector2(0f, 60f), new Vector2(640f, 150f), "Game Over", 54, bold: true);
        // The fail panel's own ways out, for whoever is quicker than the restart.
        var restart = IconButton(scene, panel.Transform, MainSceneNames.FailRestart, new Vector2(-90f, -40f), SpriteNames.Restart, "Restart", 72f);
        var exit = IconButton(scene, panel.Transform, MainSceneNames.Exit, new Vector2(90f, -40f), SpriteNames.Home, "Main menu", 72f);
        panel.Transform.LocalScale = Vector3.Zero;

        var clips = panel.GameObject.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        clips.UnscaledTime = true;
        clips.AddClip(new AnimationClip(AnimationNames.GameOverOpen, OpenSeconds, WrapMode.Once, (o, t) => Scale(o, Ease(t / OpenSeconds))));
        clips.AddClip(new AnimationClip(AnimationNames.GameOverClose, CloseSeconds, WrapMode.Once, (o, t) => Scale(o, 1f - Ease(t / CloseSeconds))));

        // On this canvas, which no cut-scene hides, so the line shows from the level's first frame.
        var strip = Picture(scene, canvas.Transform, MainSceneNames.LastLevelEnd, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(620f, 64f), SpriteNames.Panel);
        strip.RaycastTarget = false;
        var notice = canvas.GameObject.AddComponent<LastLevelEnd>();
        notice.strip = strip.GameObject;
        notice.line = Label(scene, strip.Transform, "Text", Middle, Vector2.Zero, new Vector2(600f, 56f), "", 32, bold: true);
        return new MessageParts(panel, restart, exit);
    }

    private static void Scale(GameObject panel, float amount) => panel.Transform.LocalScale = new Vector3(amount, amount, 1f);

    /// <summary>Overshoots a little before it settles, so the panel pops rather than slides.</summary>
    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float back = 1.6f;
        float u = t - 1f;
        return 1f + (back + 1f) * u * u * u + back * u * u;
    }
}
