using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.Shared.UiBuilder;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>
/// What the screens before play share: a small lit meadow for the 3D sets, their camera, the plain
/// backdrop of the flat screens, a music source, and the title with the game's emblem.
/// </summary>
internal static class FrontendSet
{
    public static readonly Color Backdrop = new(0.32f, 0.55f, 0.36f);
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly AudioClip Click = new(SoundNames.Click, 0.1f);
    public static readonly AudioClip Coin = new(SoundNames.Coin, 1f);

    /// <summary>A gently rolling meadow of that radius, lit by a morning sun, with a few trees at its rim.</summary>
    public static void Meadow(Scene scene, float radius)
    {
        var lighting = scene.Create("Lighting").AddComponent<SceneLighting>();
        lighting.FogStart = radius * 1.5f;
        lighting.FogEnd = radius * 4f;

        const float cell = 1.5f;
        int samples = (int)(radius * 2f / cell) + 1;
        var heights = new float[samples, samples];
        for (int x = 0; x < samples; x++)
        for (int z = 0; z < samples; z++)
        {
            float wx = (x - samples / 2) * cell, wz = (z - samples / 2) * cell;
            float rim = MathF.Max(0f, MathF.Sqrt(wx * wx + wz * wz) - radius * 0.55f) * 0.3f;
            heights[x, z] = 0.25f * MathF.Sin(wx * 0.2f) * MathF.Cos(wz * 0.17f) + rim;
        }
        var ground = scene.Create("Ground").AddComponent<TerrainRenderer>();
        ground.Heights = heights;
        ground.CellSize = cell;
        ground.Origin = new Vector3(-(samples / 2) * cell, 0f, -(samples / 2) * cell);
        ground.WaterLevel = -5f;

        var trees = scene.Create("Trees").Transform;
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f;
            var tree = scene.Create(i % 3 == 0 ? ModelNames.TreeOak : ModelNames.TreePine, trees);
            tree.Transform.Position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius * (0.7f + 0.08f * (i % 4)) + new Vector3(0f, 0.6f, 0f);
            tree.Transform.Rotation = Rotation.Euler(0f, i * 47f, 0f);
            tree.AddComponent<ModelRenderer>().Model = tree.Name;
        }
    }

    public static GameObject Camera(Scene scene, string name, Vector3 position, Vector3 lookAt)
    {
        var camera = scene.Create(name);
        camera.Tag = Tags.MainCamera;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.Far = 200f;
        return camera;
    }

    /// <summary>A camera that only clears the screen, for the flat screens.</summary>
    public static void PlainCamera(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        var lens = camera.AddComponent<Camera>();
        lens.ClearFlags = CameraClearFlags.SolidColor;
        lens.ClearColor = Backdrop;
        // It only clears: a scene being made beside this one is not to be drawn behind it.
        lens.CullingMask = 0;
    }

    /// <summary>A looping source of that clip, not yet decided on: each scene's controller enables it or not.</summary>
    public static GameObject Music(Scene scene, string clip)
    {
        var music = scene.Create(FrontendNames.Music);
        var source = music.AddComponent<AudioSource>();
        source.Clip = new AudioClip(clip, 0f);
        source.Loop = true;
        source.Mix = AudioMix.Music;
        return music;
    }

    /// <summary>The emblem and the game's name at the top middle of a screen.</summary>
    public static void Title(Scene scene, Transform parent, float y, float emblem, int fontSize)
    {
        var top = new Vector2(0.5f, 1f);
        Picture(scene, parent, "Logo", top, new Vector2(0f, y), new Vector2(emblem, emblem), SpriteNames.Logo).RaycastTarget = false;
        Label(scene, parent, "Title", top, new Vector2(0f, y - emblem - 4f), new Vector2(900f, fontSize * 1.4f), FrontendTexts.Title,
            fontSize, bold: true, colour: Cream);
    }

    /// <summary>A coin counter: the coin and its number, placed by its top-right corner.</summary>
    public static Text Coins(Scene scene, Transform parent, string name, Vector2 position)
    {
        var corner = new Vector2(1f, 1f);
        var plate = Picture(scene, parent, FrontendNames.Coins, corner, position, new Vector2(210f, 64f), SpriteNames.Panel);
        plate.RaycastTarget = false;
        Picture(scene, plate.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f), SpriteNames.Coin).RaycastTarget = false;
        return Label(scene, plate.Transform, name, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(130f, 50f), "0", 30,
            TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>
    /// The canvas's full-screen image, for a screen that is all UI. Its column of contents is drawn up
    /// for the whole reference canvas, so on less room (a wide screen, a large interface) it fits itself.
    /// </summary>
    public static Image Screen(Scene scene, Canvas canvas, string name, Color colour)
    {
        var screen = Picture(scene, canvas.Transform, name, Middle, Vector2.Zero, Vector2.Zero, SpriteNames.White);
        screen.Color = colour;
        screen.RectTransform.Stretch();
        screen.RectTransform.FitContent = new Vector2(Engine.Platform.Screen.ReferenceWidth, Engine.Platform.Screen.ReferenceHeight);
        return screen;
    }
}
