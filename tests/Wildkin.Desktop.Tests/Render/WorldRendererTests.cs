/*
 * Draws small scenes with a real WorldRenderer and checks its RenderStats, and in places the
 * pixels or textures it made. Scene builds a runtime with a main camera and lets the test add
 * objects; WithRenderer skips or opens the renderer on the window; Frames steps the runtime, draws
 * inside each step and returns the last frame's counts. A renderer lives for one test, so what it
 * has loaded, merged or reported carries over from one Frames call to the next. The order of
 * changes and Frames calls within a test therefore matters.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Render;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Desktop.Tests.Window;
using Camera = Wildkin.Engine.Rendering.Camera;
using EngineColor = Wildkin.Engine.Numerics.Color;

namespace Wildkin.Desktop.Tests.Render;

/// <summary>
/// The renderer against a real GL context: what is hidden is not drawn, destroyed renderers free
/// their meshes, unknown names are reported once, still models merge and moved ones leave,
/// animals of one rig and props of every tint share draws and keep their colours, a
/// meadow grows near grass and animals splash and raise dust.
/// Draws on the session's X display, else on a private Xvfb; skips only where neither can be had.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class WorldRendererTests(GlWindow window)
{
    [SkippableFact]
    public void Hidden_renderers_are_not_drawn_and_destroyed_ones_release_their_meshes()
    {
        var log = new List<string>();
        // Assigned inside the scene builder, which runs before Scene returns, and kept so the test
        // can hide or destroy them later.
        GameObject crate = null!, wolf = null!, stranger = null!;
        var runtime = Scene(s =>
        {
            crate = Prop(s, "Crate", new Vector3(-2f, 0f, 8f));
            Prop(s, "Crate", new Vector3(2f, 0f, 8f));
            stranger = Prop(s, "NoSuchModel", new Vector3(0f, 0f, 12f));
            wolf = s.Create("Wolf");
            wolf.Transform.Position = new Vector3(0f, 0f, 6f);
            wolf.AddComponent<RigRenderer>().Rig = "Wolf";
            var ghost = s.Create("Ghost");
            ghost.Transform.Position = new Vector3(1f, 0f, 6f);
            ghost.AddComponent<RigRenderer>().Rig = "NoSuchRig";
        });

        WithRenderer(log, renderer =>
        {
            var first = Frames(runtime, renderer, 3);
            // Two crates and the unknown model, which is counted as drawn too. Likewise the ghost
            // counts as an animal below, though only the wolf's rig is loaded.
            Assert.Equal(3, first.Models);
            Assert.Equal(2, first.Animals);
            // Three frames have been drawn by now, so a single line shows that the name is not
            // reported again each frame.
            Assert.Single(log, l => l.Contains("'NoSuchModel'"));
            Assert.Single(log, l => l.Contains("'NoSuchRig'"));
            Assert.Equal(1, first.LoadedRigs);

            crate.SetActive(false);
            Assert.Equal(2, Frames(runtime, renderer, 1).Models);

            runtime.Destroy(wolf);
            runtime.Destroy(stranger);
            var after = Frames(runtime, renderer, 2);
            Assert.Equal(0, after.LoadedRigs);
            // The ghost is left; its unknown rig still draws without counting as a loaded one.
            Assert.Equal(1, after.Animals);
            // The crate looks stay; the placeholder stays for the unknown rig alone.
            Assert.Equal(first.LoadedModelLooks, after.LoadedModelLooks);

            // Shown again and destroyed before the next draw, so the renderer last saw this crate
            // hidden and must still notice that it is gone. The other crate is the one model left.
            crate.SetActive(true);
            runtime.Destroy(crate);
            var hiddenGone = Frames(runtime, renderer, 2);
            Assert.True(hiddenGone.LoadedModelLooks <= first.LoadedModelLooks);
            Assert.Equal(1, hiddenGone.Models);
        });
    }

    [SkippableFact]
    public void Still_models_merge_held_ones_at_once_and_a_moved_one_leaves_its_batch()
    {
        var free = new List<GameObject>();
        var runtime = Scene(s =>
        {
            // Four rocks at x -3, -1, 1 and 3, without a StaticProps parent, so they have to prove
            // themselves still before they merge.
            for (int i = 0; i < 4; i++) free.Add(Prop(s, "Rock", new Vector3(i * 2f - 3f, 0f, 10f)));
            var holder = s.Create("Held");
            holder.AddComponent<StaticProps>();
            // All in one square of the world, so one merged batch holds them from the first frame.
            for (int i = 0; i < 3; i++) Prop(s, "Bush", new Vector3(i * 2f + 1f, 0f, 14f), holder);
        });

        WithRenderer(new List<string>(), renderer =>
        {
            var first = Frames(runtime, renderer, 1);
            // The three held bushes are merged in the first frame while the four rocks are drawn
            // singly. Models counts just the loose ones, as the next check shows.
            Assert.Equal((3, 4), (first.BatchedModels, first.LooseModels));
            Assert.Equal(4, first.Models);

            // These frames come on top of the first, enough for the rocks to pass the settling
            // time and bring the merged count to 3 + 4 = 7.
            var settled = Frames(runtime, renderer, BatchEligibility.SettleFrames + 1);
            Assert.Equal((7, 0), (settled.BatchedModels, settled.LooseModels));
            Assert.Equal(0, settled.Models);
            // The bushes take one mesh; the rocks lie on both sides of x = 0, so they may add one
            // or two.
            Assert.InRange(settled.BatchMeshes, 2, 3);

            // Half a unit up is enough to take this rock out in the very next frame, while the
            // other six stay merged.
            free[0].Transform.Position += new Vector3(0f, 0.5f, 0f);
            var moved = Frames(runtime, renderer, 1);
            Assert.Equal((6, 1), (moved.BatchedModels, moved.LooseModels));
            Assert.Equal(1, moved.Models);
        });
    }

    [SkippableFact]
    public void Animals_of_one_rig_share_a_draw_and_props_of_every_tint_share_their_square_each_in_its_own_colour()
    {
        var runtime = Scene(s =>
        {
            // StaticProps lets the rocks merge without waiting to settle, so they are one mesh by
            // the time the draws are counted.
            var holder = s.Create("Held");
            holder.AddComponent<StaticProps>();
            // One square of the world, two tints: one merged mesh.
            Prop(s, "Rock", new Vector3(1.5f, 0f, 9f), holder).GetComponent<ModelRenderer>()!.Tint = new EngineColor(1f, 0.1f, 0.1f);
            Prop(s, "Rock", new Vector3(5f, 0f, 9f), holder).GetComponent<ModelRenderer>()!.Tint = new EngineColor(0.1f, 0.1f, 1f);
            // Twenty of one rig at one distance, without the sun's map so each has its blob: more than
            // one instanced draw takes, fewer than two.
            for (int i = 0; i < 20; i++)
            {
                var wolf = s.Create("Wolf");
                wolf.Transform.Position = new Vector3(-4f + i * 0.15f, 0f, 6f);
                var rig = wolf.AddComponent<RigRenderer>();
                rig.Rig = "Wolf";
                rig.Tint = new EngineColor(0.1f, 1f, 0.1f);
            }
        });
        // A grey clear, so no sky, horizon or small life come into the count or the colours.
        var cameras = new List<Camera>();
        // The scene has just the main camera, so the first entry is the one that draws to the
        // screen.
        runtime.Cameras.CollectDrawOrder(cameras);
        cameras[0].ClearFlags = CameraClearFlags.SolidColor;
        cameras[0].ClearColor = EngineColor.Gray;

        WithRenderer(new List<string>(), renderer =>
        {
            // Three frames go by first; the counts and the picture come from the fourth.
            Frames(runtime, renderer, 3);
            RenderStats stats = default;
            Image picture = default;
            // Stepped by hand instead of through Frames, because the screen must be read after
            // Draw and before EndDrawing swaps the buffers. The stats are taken from the same
            // frame as the picture.
            runtime.Step(1f / 60f, () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw(runtime);
                stats = renderer.LastFrame;
                picture = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
            });
            // The picture is native memory, so it is released even when a check below fails.
            try
            {
                Assert.Equal((1, 20), (stats.BatchMeshes, stats.Animals));
                // The merged square, then twenty blobs and twenty wolves in two instanced draws each.
                Assert.Equal(1 + 2 + 2, stats.Draws);
                // The leading channel must beat both others by more than 60, so the grey
                // background, with its equal channels, never counts. The three tests below look
                // for red, blue and green in turn.
                Assert.True(Count(picture, c => c.R > c.G + 60 && c.R > c.B + 60) > 10, "the red rock lost its tint");
                Assert.True(Count(picture, c => c.B > c.R + 60 && c.B > c.G + 60) > 10, "the blue rock lost its tint");
                Assert.True(Count(picture, c => c.G > c.R + 60 && c.G > c.B + 60) > 40, "the wolves lost their tint");
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        });
    }

    private static unsafe int Count(Image picture, Func<Color, bool> matches)
    {
        // Raylib hands out a native array with one colour per pixel, read through a pointer and
        // given back after the loop.
        var pixels = Raylib.LoadImageColors(picture);
        int count = 0;
        for (int i = 0; i < picture.Width * picture.Height; i++)
            if (matches(pixels[i])) count++;
        Raylib.UnloadImageColors(pixels);
        return count;
    }

    [SkippableFact]
    public void Cameras_with_a_target_draw_into_a_texture_of_its_size()
    {
        Camera map = null!;
        var runtime = Scene(s =>
        {
            Prop(s, "Barn", new Vector3(0f, 0f, 0f));
            var obj = s.Create("Map");
            obj.Transform.Position = new Vector3(0f, 50f, 0f);
            // Pitched by a right angle, so the camera looks along the vertical, from 50 above the
            // barn at the origin.
            obj.Transform.Rotation = Wildkin.Engine.Numerics.Rotation.Euler(90f, 0f, 0f);
            map = obj.AddComponent<Camera>();
            map.Orthographic = true;
            map.TargetTexture = new RenderTextureRef("map", 128, 64);
        });

        WithRenderer(new List<string>(), renderer =>
        {
            // Nothing has been drawn yet, so no texture is known by that name; the first frame
            // creates it.
            Assert.False(renderer.TryGetRenderTexture("map", out _));
            // One view for the main camera and one for the map.
            Assert.Equal(2, Frames(runtime, renderer, 1).Views);
            Assert.True(renderer.TryGetRenderTexture("map", out var texture));
            Assert.Equal((128, 64), (texture.Width, texture.Height));

            // Same name, new size: one frame must be enough to replace the texture. It is then
            // looked up again, since the earlier value describes the 128 by 64 one.
            map.TargetTexture = new RenderTextureRef("map", 256, 256);
            Frames(runtime, renderer, 1);
            Assert.True(renderer.TryGetRenderTexture("map", out texture));
            Assert.Equal((256, 256), (texture.Width, texture.Height));
        });
    }

    [SkippableFact]
    public void A_meadow_grows_near_grass_and_animals_splash_into_water_and_raise_dust_running()
    {
        GameObject wolf = null!;
        var runtime = Scene(s =>
        {
            // 101 samples a side make 100 cells; with a cell size of 1 and an origin of -50 the
            // flat ground runs from -50 to 50 at height 1.
            var heights = new float[101, 101];
            for (int x = 0; x <= 100; x++) for (int z = 0; z <= 100; z++) heights[x, z] = 1f;
            var ground = s.Create("Ground").AddComponent<TerrainRenderer>();
            ground.Heights = heights;
            ground.CellSize = 1f;
            ground.Origin = new Vector3(-50f, 0f, -50f);
            var pond = s.Create("Pond");
            // The water lies 0.4 above the ground, so a wolf standing on the ground here is
            // wading. It starts 5 units to the side, on dry land.
            pond.Transform.Position = new Vector3(0f, 1.4f, 8f);
            pond.AddComponent<WaterSurface>().Size = new Vector2(4f, 4f);
            wolf = s.Create("Wolf");
            wolf.Transform.Position = new Vector3(5f, 1f, 8f);
            wolf.AddComponent<RigRenderer>().Rig = "Wolf";
        });
        // A plain clear, so the sky's birds and butterflies stay out of the count.
        var cameras = new List<Camera>();
        runtime.Cameras.CollectDrawOrder(cameras);
        cameras[0].ClearFlags = CameraClearFlags.SolidColor;

        WithRenderer(new List<string>(), renderer =>
        {
            // The squares are modelled on workers and show a few frames on.
            var still = Frames(runtime, renderer, 1);
            // Worker timing varies, so this draws until a square appears, for at most 200 more
            // frames.
            for (int i = 0; i < 200 && still.PlantSquares == 0; i++) still = Frames(runtime, renderer, 1);
            Assert.InRange(still.PlantSquares, 1, 12);
            Assert.Equal(0, still.Effects);

            // Moved into the pond in one jump, so the splash must show in the first frame drawn
            // afterwards.
            wolf.Transform.Position = new Vector3(0f, 1f, 8f);
            Assert.True(Frames(runtime, renderer, 1).Effects >= 8, "no splash as the wolf waded in");
            // Two seconds of game time with the wolf standing still, after which the splash must
            // have died away, so it can't be mistaken for dust below.
            Frames(runtime, renderer, 120);
            Assert.Equal(0, Frames(runtime, renderer, 1).Effects);

            // Out of the pond at a run: dust behind it.
            int dust = 0;
            // Steps of 0.2 per sixtieth of a second make a speed of 12 units a second. The highest
            // count is kept, as dust need not show in every frame.
            for (int i = 0; i < 20; i++)
            {
                wolf.Transform.Position = new Vector3(4f + i * 0.2f, 1f, 12f);
                dust = Math.Max(dust, Frames(runtime, renderer, 1).Effects);
            }
            Assert.True(dust > 0, "no dust behind the running wolf");
        });
    }

    /// <summary>
    /// The camera stands at z -4 and looks towards +Z, slightly down, so tests place what should be
    /// seen at positive z near x = 0. It is made before build runs, so the builder's objects come
    /// after it.
    /// </summary>
    private static Runtime Scene(Action<Wildkin.Engine.Scenes.Scene> build) => RenderWorld.Start(s =>
    {
        var eye = s.Create("Main Camera");
        eye.Tag = Tags.MainCamera;
        eye.Transform.Position = new Vector3(0f, 3f, -4f);
        eye.Transform.LookAt(new Vector3(0f, 0.5f, 10f));
        eye.AddComponent<Camera>();
        build(s);
    });

    /// <summary>
    /// The model's name also names the object. Without a parent it is created at the top of the
    /// scene; a holder with StaticProps as parent marks it as held.
    /// </summary>
    private static GameObject Prop(Wildkin.Engine.Scenes.Scene s, string model, Vector3 at, GameObject? parent = null)
    {
        var prop = s.Create(model, parent?.Transform);
        prop.Transform.Position = at;
        prop.AddComponent<ModelRenderer>().Model = model;
        return prop;
    }

    /// <summary>
    /// Each frame is a sixtieth of a second of game time, drawn inside the step. Just the last
    /// frame's counts are returned, so a count of 0 would give those of an earlier draw.
    /// </summary>
    private static RenderStats Frames(Runtime runtime, WorldRenderer renderer, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Step(1f / 60f, () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw(runtime);
                Raylib.EndDrawing();
            });
        }
        return renderer.LastFrame;
    }

    private void WithRenderer(List<string> log, Action<WorldRenderer> test)
    {
        // The skip comes before anything touches the window, so a machine without a display never
        // reaches GL.
        Skip.IfNot(window.Available, window.Reason);
        window.Run(() =>
        {
            // Made and disposed inside window.Run, so its GL resources are created and freed where
            // the context is in use, also when a check in the test throws. Its messages go to the
            // test's list.
            using var renderer = new WorldRenderer(log.Add);
            test(renderer);
        });
    }
}
