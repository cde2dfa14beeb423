/*
 * Builds the loading screen and the loadingscene component that drives it. Title and bar hang
 * under loadobj, a full-screen image on the canvas, and the loader receives that object, the bar's
 * filler and the name of the scene to load. Build only lays out the starting state, with the bar
 * empty.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;

namespace Wildkin.Game.Scenes.Loading;

/// <summary>The scene "Loading": a plain screen with a progress bar while the gameplay scene loads.</summary>
public static class LoadingSceneBuilder
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneNames.Loading, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        var view = camera.AddComponent<Camera>();
        view.ClearFlags = CameraClearFlags.SolidColor;
        // The same colour as the loadobj image below, so the background looks alike with or
        // without it; change both together.
        view.ClearColor = new Color(0.09f, 0.13f, 0.1f);
        // It only clears: the level being built beside this scene is not to be drawn behind the bar.
        view.CullingMask = 0;

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var loadobj = scene.Create("loadobj", canvas.Transform);
        var screen = loadobj.AddComponent<Image>();
        screen.Color = new Color(0.09f, 0.13f, 0.1f);
        screen.RectTransform.Stretch();

        var title = scene.Create("Title", loadobj.Transform).AddComponent<Text>();
        title.Content = "Loading...";
        title.FontSize = 36;
        title.Bold = true;
        title.Alignment = TextAlignment.MiddleCenter;
        Place(title.RectTransform, new Vector2(0.5f, 0.55f), new Vector2(600f, 80f));

        var frame = scene.Create("BarFrame", loadobj.Transform).AddComponent<Image>();
        frame.Color = new Color(0.2f, 0.26f, 0.2f);
        Place(frame.RectTransform, new Vector2(0.5f, 0.4f), new Vector2(640f, 28f));

        // Stretched inside the frame with a margin of 4 on each side, so a full bar measures 632
        // by 20 in the 640 by 28 frame.
        var filler = scene.Create("loadingBarFiller", frame.Transform);
        var bar = filler.AddComponent<Image>();
        bar.Color = new Color(0.55f, 0.8f, 0.35f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RectTransform.Stretch(4f, 4f, 4f, 4f);

        // The loader sits on an object of its own, outside loadobj, so switching the screen off
        // does not switch off the loader.
        var loader = scene.Create("Loader").AddComponent<loadingscene>();
        loader.loadobj = loadobj;
        loader.loadingBarFiller = filler;
        loader.levelName = SceneNames.MainScene;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, so the title at 0.55 stays above the bar at 0.4 at
    /// any screen height.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 size)
    {
        rect.SetAnchor(anchor);
        rect.SizeDelta = size;
    }
}
