/*
 * Puts a build function in the runtime's scene registry, which lays out the opening screen in
 * order of nesting: camera, canvas, backdrop, then the picture and labels as the backdrop's
 * children. Its last step adds an object carrying GameLoad, since the builder itself sets no timer
 * and asks for no scene change.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;

namespace Wildkin.Game.Scenes.Startup;

/// <summary>The first scene of a run: the game's emblem and name for a few seconds, then the main menu.</summary>
public static class StartupSceneBuilder
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.Startup, Build);

    public static void Build(Scene scene)
    {
        FrontendSet.PlainCamera(scene);
        var canvas = Canvas(scene, "Canvas", 0);
        var screen = FrontendSet.Screen(scene, canvas, "Backdrop", FrontendSet.Backdrop).Transform;
        // The emblem is decoration, so it is taken out of pointer hit-testing.
        Picture(scene, screen, "Logo", Middle, new Vector2(0f, 70f), new Vector2(300f, 300f), SpriteNames.Logo).RaycastTarget = false;
        Label(scene, screen, "Title", Middle, new Vector2(0f, -130f), new Vector2(900f, 130f), FrontendTexts.Title, 104, bold: true, colour: Cream);
        Label(scene, screen, "Tagline", Middle, new Vector2(0f, -210f), new Vector2(900f, 50f), FrontendTexts.Tagline, 34, colour: Cream);
        Label(scene, screen, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 36f), FrontendTexts.HurryHint, 22,
            colour: new Engine.Numerics.Color(1f, 0.97f, 0.9f, 0.7f));
        scene.Create(nameof(GameLoad)).AddComponent<GameLoad>();
    }
}
