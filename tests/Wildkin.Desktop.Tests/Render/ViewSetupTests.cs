/*
 * Compares the matrices, frustum and scale that ViewSetup derives for GL drawing with the engine
 * camera's own answers, so that models are drawn where the engine says they are. MakeCamera hosts
 * a camera in a headless runtime and lets the test adjust it, then ViewSetup.For turns it into a
 * view for a picture of 1280 by 720. Camera.WorldToScreenPoint is the yardstick for both positions
 * and scale.
 */
using System.Numerics;
using Wildkin.Desktop.Render;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Tests.Render;

public sealed class ViewSetupTests
{
    /// <summary>
    /// Each probe has to be inside the view depth and frustum of each camera in Cameras, because
    /// the test also checks clipping and culling. A new probe or camera must keep to that.
    /// </summary>
    private static readonly Vector3[] Probes =
    [
        new(0f, 0f, 0f), new(3f, 1f, 2f), new(-4f, 2.5f, -1f), new(1f, -1f, 6f), new(-2f, 0.5f, 9f),
    ];

    /// <summary>Cameras looking at the origin from various sides, with roll, narrow lenses, maps and sub-viewports.</summary>
    public static TheoryData<string, Action<Camera>> Cameras() => new()
    {
        { "behind, level", c => Place(c, new Vector3(0f, 1f, -12f), 0f) },
        { "from the right, looking down", c => Place(c, new Vector3(14f, 8f, 3f), 0f) },
        { "rolled", c => Place(c, new Vector3(-6f, 3f, -10f), 25f) },
        { "narrow lens, near and far planes", c => { Place(c, new Vector3(2f, 2f, -20f), 0f); c.FieldOfView = 20f; c.Near = 2f; c.Far = 50f; } },
        { "map from above", c => { c.Transform.Position = new Vector3(1f, 40f, 2f); c.Transform.Rotation = Rotation.Euler(90f, 0f, 0f); c.Orthographic = true; c.OrthographicSize = 12f; } },
        { "corner viewport", c => { Place(c, new Vector3(5f, 4f, -9f), 0f); c.Viewport = new Rect(0.6f, 0.1f, 0.35f, 0.4f); } },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_points_land_on_the_pixels_the_engine_camera_reports(string name, Action<Camera> setUp)
    {
        var camera = MakeCamera(setUp);
        var view = ViewSetup.For(camera, 1280, 720);

        foreach (var probe in Probes)
        {
            // System.Numerics transforms row vectors, so the view matrix stands before the
            // projection. Dividing by W then gives normalised device coordinates.
            var clip = Vector4.Transform(new Vector4(probe, 1f), view.View * view.Projection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // GL's viewport transform, then y flipped to the engine's y-down screen pixels.
            float x = view.X + (ndc.X + 1f) * 0.5f * view.Width;
            // For a view 720 high that starts at 0, an ndc.Y of 1 gives 0, the top row, and -1
            // gives 720.
            float y = 720f - (view.Y + (ndc.Y + 1f) * 0.5f * view.Height);
            var expected = camera.WorldToScreenPoint(probe);

            Assert.True(MathF.Abs(x - expected.X) < 0.05f && MathF.Abs(y - expected.Y) < 0.05f,
                $"{name}: {probe} at ({x:F2}, {y:F2}), engine says ({expected.X:F2}, {expected.Y:F2})");
            Assert.True(ndc.Z is > -1f and < 1f, $"{name}: {probe} depth {ndc.Z} is clipped");
            // A radius of 0 tests the bare point, with no margin that could hide a misplaced
            // plane.
            Assert.True(view.Frustum.Intersects(probe, 0f), $"{name}: {probe} culled");
        }
    }

    [Fact]
    public void The_frustum_drops_what_lies_behind_beyond_or_beside_the_view()
    {
        var camera = MakeCamera(c => { Place(c, new Vector3(0f, 1f, -12f), 0f); c.Far = 100f; });
        var frustum = ViewSetup.For(camera, 1280, 720).Frustum;

        // The three dropped spheres of radius 1 lie 8 behind the camera, about 132 ahead of it
        // with the far plane at 100, and 60 to the side at a depth of about 12.
        Assert.False(frustum.Intersects(new Vector3(0f, 1f, -20f), 1f));
        Assert.False(frustum.Intersects(new Vector3(0f, 1f, 120f), 1f));
        Assert.False(frustum.Intersects(new Vector3(60f, 1f, 0f), 1f));
        // This one is about 99 ahead, just short of the far plane, and has to be kept.
        Assert.True(frustum.Intersects(new Vector3(0f, 1f, 87.5f), 1f));
    }

    [Fact]
    public void The_horizon_sits_mid_picture_for_a_level_camera_and_rises_as_it_looks_down()
    {
        var level = ViewSetup.For(MakeCamera(c => c.Transform.Position = new Vector3(0f, 5f, 0f)), 1280, 720);
        var down = ViewSetup.For(MakeCamera(c => c.Transform.Rotation = Rotation.Euler(20f, 0f, 0f)), 1280, 720);
        var map = ViewSetup.For(MakeCamera(c => { c.Transform.Rotation = Rotation.Euler(90f, 0f, 0f); c.Orthographic = true; }), 1280, 720);

        Assert.Equal(0.5f, level.HorizonFraction()!.Value, 3);
        // The fraction counts down from the top of the picture, so tilting the camera 20 degrees
        // down makes it smaller. A value below 0 puts the horizon above the picture.
        Assert.InRange(down.HorizonFraction()!.Value, -1f, 0.2f);
        // An orthographic camera looking straight down has no horizon, which is reported as null.
        Assert.Null(map.HorizonFraction());
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(false, 40f)]
    [InlineData(true, 25f)]
    public void Pixels_per_metre_match_the_projected_height_of_a_metre(bool orthographic, float distance)
    {
        var camera = MakeCamera(c => { c.Orthographic = orthographic; c.OrthographicSize = 8f; });
        var view = ViewSetup.For(camera, 1280, 720);
        var foot = camera.WorldToScreenPoint(new Vector3(0f, 0f, distance));
        var head = camera.WorldToScreenPoint(new Vector3(0f, 1f, distance));

        // Screen y grows downwards, so the foot has the larger Y and the difference is the
        // positive height in pixels of one upright metre.
        Assert.Equal(foot.Y - head.Y, view.PixelsPerMetre(distance), 2);
    }

    private static void Place(Camera camera, Vector3 position, float roll)
    {
        // The position comes first because LookAt depends on it. The roll is multiplied on the
        // right, so it turns the camera about its own forward axis and the origin stays in the
        // middle of the view.
        camera.Transform.Position = position;
        camera.Transform.LookAt(Vector3.Zero);
        camera.Transform.Rotation *= Rotation.Euler(0f, 0f, roll);
    }

    private static Camera MakeCamera(Action<Camera> setUp)
    {
        Camera camera = null!;
        RenderWorld.Start(s => camera = s.Create("Camera").AddComponent<Camera>());
        // The adjustment comes after the runtime's only step, so the tests rely on ViewSetup.For
        // reading the camera as it stands at the call.
        setUp(camera);
        return camera;
    }
}
