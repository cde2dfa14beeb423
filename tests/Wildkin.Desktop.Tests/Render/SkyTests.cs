/*
 * Renders a scene of one camera and its lighting into a small texture and judges the sky by the
 * pixels read back. Sky builds the runtime; Draw steps it once, with a new WorldRenderer, and
 * hands the pixels, top row first, to a callback that stores its findings in the test's captured
 * variables. The GL work runs inside window.Run, and a test is skipped where no window is
 * available.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Render;
using Wildkin.Desktop.Tests.Window;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Camera = Wildkin.Engine.Rendering.Camera;
using EngineColor = Wildkin.Engine.Numerics.Color;

namespace Wildkin.Desktop.Tests.Render;

/// <summary>The sky against a real GL context: stars come out only at night, and clouds move with game time alone.</summary>
[Collection(GlCollection.Name)]
public sealed class SkyTests(GlWindow window)
{
    [SkippableTheory]
    [InlineData(false, 0)]
    [InlineData(true, 8)]
    public void Stars_show_against_a_night_sky_and_not_by_day(bool night, int atLeast)
    {
        var runtime = Sky(night);
        int stars = 0;
        Draw(runtime, 1f / 60f, pixels =>
        {
            // A pixel near the top left corner stands for the plain sky that stars must outshine.
            var zenith = pixels[Index(pixels, 4, 4)];
            // Pixels lie row by row from the top, so a third of them is the upper 60 of 180 rows.
            // A star must be over 90 brighter, on a scale of 0 to 255.
            stars = pixels.Take(pixels.Length / 3).Count(p => Brightness(p) > Brightness(zenith) + 90);
        });
        if (night) Assert.True(stars >= atLeast, $"{stars} star pixels at night.");
        else Assert.Equal(0, stars);
    }

    [SkippableFact]
    public void The_sky_is_the_same_picture_at_the_same_game_time_and_drifts_as_it_passes()
    {
        Color[] first = [], again = [], later = [];
        Draw(Sky(false), 5f, p => first = p);
        Draw(Sky(false), 5f, p => again = p);
        Draw(Sky(false), 90f, p => later = p);
        // Each picture comes from its own runtime and renderer, so equality shows that nothing but
        // game time shapes it.
        Assert.Equal(first, again);
        Assert.True(first.Zip(later).Count(p => p.First.R != p.Second.R || p.First.G != p.Second.G) > 200, "The clouds did not move.");
    }

    private const int Width = 320, Height = 180;

    private static Runtime Sky(bool night) => RenderWorld.Start(s =>
    {
        var eye = s.Create("Main Camera");
        eye.Tag = Tags.MainCamera;
        eye.Transform.Position = new Vector3(0f, 2f, 0f);
        // Rises 10 over 100 ahead, so the view tilts up by nearly 6 degrees.
        eye.Transform.LookAt(new Vector3(0f, 12f, 100f));
        eye.AddComponent<Camera>().TargetTexture = new RenderTextureRef("sky", Width, Height);
        var lighting = s.Create("Lighting").AddComponent<SceneLighting>();
        // By day the lighting keeps the values it was created with.
        if (!night) return;
        lighting.SkyColor = new EngineColor(0.05f, 0.07f, 0.16f);
        lighting.FogColor = new EngineColor(0.06f, 0.08f, 0.16f);
        lighting.SunIntensity = 0.35f;
    });

    // Game time goes on by one long step; the sky reads nothing else that moves.
    private void Draw(Runtime runtime, float seconds, Action<Color[]> read)
    {
        Skip.IfNot(window.Available, window.Reason);
        window.Run(() =>
        {
            using var renderer = new WorldRenderer(_ => { });
            runtime.Step(seconds, () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw(runtime);
                Raylib.EndDrawing();
            });
            // The texture is fetched and read while the renderer is still alive, before its
            // disposal at the end of this block.
            Assert.True(renderer.TryGetRenderTexture("sky", out var texture));
            var image = Raylib.LoadImageFromTexture(texture);
            // GL keeps a texture's rows bottom up; the picture's top is the sky's.
            Raylib.ImageFlipVertical(ref image);
            read(Pixels(image));
            Raylib.UnloadImage(image);
        });
    }

    private static unsafe Color[] Pixels(Image image)
    {
        var colours = Raylib.LoadImageColors(image);
        // The colours lie in native memory that is freed on the next line, so they are copied to a
        // managed array first.
        var copy = new Span<Color>(colours, image.Width * image.Height).ToArray();
        Raylib.UnloadImageColors(colours);
        return copy;
    }

    private static int Index(Color[] pixels, int x, int y) => y * Width + x;

    /// <summary>
    /// Bytes are summed as int, so three times 255 does not overflow; the division drops the
    /// remainder.
    /// </summary>
    private static int Brightness(Color c) => (c.R + c.G + c.B) / 3;
}
