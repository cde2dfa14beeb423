/*
 * Checks which camera counts as the main one, the order cameras draw in, how screen pixels map to
 * world rays and back, and how a viewport follows the size of its surface. Each test builds its
 * cameras in the callback given to UiTestWorld.Start, which runs before the assertions, and then
 * questions either a camera or the runtime's Cameras. Pointer positions count down from the top
 * edge while PixelRect counts up from the bottom one, so the ray tests flip y with the surface
 * height of 600.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Tests.UI;

namespace Wildkin.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>Cameras are built in name order; each letter is "m" for tagged main or "o" for other, then its depth.</summary>
    public static TheoryData<string, string, Action<Dictionary<string, Camera>>, string?> MainCases() => new()
    {
        { "one main camera", "A:m0", _ => { }, "A" },
        { "highest depth wins", "A:m5,B:m1,C:m3", _ => { }, "A" },
        { "an untagged camera never is main", "A:m0,B:o9", _ => { }, "A" },
        { "equal depths: the latest enabled", "A:m1,B:m1", _ => { }, "B" },
        { "re-enabling makes it the latest", "A:m1,B:m1", c => { c["A"].Enabled = false; c["A"].Enabled = true; }, "A" },
        { "a disabled camera is skipped", "A:m5,B:m1", c => c["A"].Enabled = false, "B" },
        { "an inactive object is skipped", "A:m5,B:m1", c => c["A"].GameObject.SetActive(false), "B" },
        { "retagged to main", "A:m1,B:o2", c => c["B"].GameObject.Tag = Tags.MainCamera, "B" },
        { "none tagged", "A:o1", _ => { }, null },
    };

    [Theory]
    [MemberData(nameof(MainCases))]
    public void TheMainCameraIsTheTaggedOneDrawnLast(string name, string cameras, Action<Dictionary<string, Camera>> act, string? expected)
    {
        // Filled while the scene is built, so that a case can reach its cameras by name
        // afterwards.
        var built = new Dictionary<string, Camera>();
        var runtime = UiTestWorld.Start(s =>
        {
            // "A:m5,B:m1" gives an entry "A:m5": its first character is the name, index 2 the tag
            // letter and the rest, "5", the depth. Names must therefore be a single character.
            foreach (var entry in cameras.Split(','))
            {
                var obj = s.Create(entry[..1]);
                if (entry[2] == 'm') obj.Tag = Tags.MainCamera;
                obj.AddComponent<Camera>().Depth = float.Parse(entry[3..]);
                built[obj.Name] = obj.GetComponent<Camera>()!;
            }
        });

        // Runs after the start, when the cameras are already registered, so a case tests the
        // reaction to a later change.
        act(built);

        // With no main camera the left side is compared with null, which is what "none tagged"
        // expects. The message carries the case name.
        Assert.True(expected == runtime.Cameras.Main?.Name, $"{name}: got {runtime.Cameras.Main?.Name ?? "none"}");
    }

    [Fact]
    public void CamerasDrawInDepthOrderThenEnableOrder()
    {
        var runtime = UiTestWorld.Start(s =>
        {
            // Map and Overlay tie at depth 2, so only the order of enabling separates them; World
            // is made second but must come first with -1.
            s.Create("Map").AddComponent<Camera>().Depth = 2f;
            s.Create("World").AddComponent<Camera>().Depth = -1f;
            s.Create("Overlay").AddComponent<Camera>().Depth = 2f;
        });
        var order = new List<Camera>();

        runtime.Cameras.CollectDrawOrder(order);

        Assert.Equal(["World", "Map", "Overlay"], order.Select(c => c.Name));
    }

    public static TheoryData<string, Vector3, Vector3, bool, Rect> Views() => new()
    {
        { "perspective at the origin", Vector3.Zero, Vector3.Zero, false, new Rect(0f, 0f, 1f, 1f) },
        { "perspective turned and tilted", new Vector3(3f, 10f, -4f), new Vector3(30f, 135f, 0f), false, new Rect(0f, 0f, 1f, 1f) },
        { "orthographic looking down", new Vector3(5f, 30f, 5f), new Vector3(90f, 0f, 0f), true, new Rect(0f, 0f, 1f, 1f) },
        { "perspective in a corner viewport", new Vector3(1f, 2f, 3f), new Vector3(0f, -60f, 0f), false, new Rect(0.6f, 0.5f, 0.3f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ARayThroughTheViewportCentreLooksAlongTheCamerasForward(string name, Vector3 position, Vector3 euler, bool orthographic, Rect viewport)
    {
        // Assigned inside the callback, hence the null placeholder that is replaced before Start
        // returns.
        Camera camera = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            camera = s.Create(name).AddComponent<Camera>();
            camera.Transform.Position = position;
            camera.Transform.EulerAngles = euler;
            camera.Orthographic = orthographic;
            camera.OrthographicSize = 20f;
            camera.Viewport = viewport;
        }, 1000, 600);
        // For the corner viewport this spans x 600 to 900 and y 300 to 540 from the bottom, so its
        // centre (750, 420) becomes the pointer position (750, 180).
        var pixels = camera.PixelRect;
        // The viewport's centre, turned from its bottom-left origin to the pointer's top-left one.
        var centre = new Vector2(pixels.Center.X, 600f - pixels.Center.Y);

        var ray = camera.ScreenPointToRay(centre);

        AssertClose(camera.Transform.Forward, ray.Direction);
        // The ray begins on the near plane, not at the camera's position.
        AssertClose(position + camera.Transform.Forward * camera.Near, ray.Origin);

        // A point down any pixel's ray comes back to that pixel, at its depth in front of the camera.
        var pixel = new Vector2(pixels.X + 10f, 600f - pixels.YMax + 20f);
        // The pixel lies 10 right of the viewport's left edge and 20 below its top, away from the
        // centre, so an error in scale or in the sign of y would show.
        var through = camera.ScreenPointToRay(pixel).GetPoint(40f);
        var back = camera.WorldToScreenPoint(through);
        Assert.Equal(pixel.X, back.X, 2);
        Assert.Equal(pixel.Y, back.Y, 2);
        // Z is the distance measured along the camera's forward, which for a slanted perspective
        // ray differs from the distance along the ray.
        Assert.Equal(Vector3.Dot(through - position, camera.Transform.Forward), back.Z, 3);
    }

    [Fact]
    public void TheTopEdgeOfAPerspectiveViewIsHalfTheFieldOfViewUp()
    {
        Camera camera = null!;
        UiTestWorld.Start(s =>
        {
            camera = s.Create("Cam").AddComponent<Camera>();
            camera.FieldOfView = 40f;
        });

        // The middle of the top row; the zero X checked below confirms that 640 is the middle
        // column.
        var ray = camera.ScreenPointToRay(new Vector2(640f, 0f));

        // The camera is not turned and looks along +Z, so the angle above the horizon comes from Y
        // and Z alone. A field of view of 40 degrees is the full vertical angle, leaving 20 above
        // the centre.
        float angle = MathF.Atan2(ray.Direction.Y, ray.Direction.Z) * MathX.Rad2Deg;
        Assert.Equal(20f, angle, 3);
        Assert.Equal(0f, ray.Direction.X, 5);
    }

    [Fact]
    public void APixelRectIsKeptAsAFractionOfTheSurface()
    {
        Camera camera = null!;
        var runtime = UiTestWorld.Start(s => camera = s.Create("Map").AddComponent<Camera>(), 1000, 600);

        camera.PixelRect = new Rect(816f, 347f, 175f, 175f);
        // Resizing after the assignment separates a stored fraction from stored pixels: 816 of
        // 1000 stays 0.816 and becomes 1632 of 2000.
        runtime.Screen.SetSize(2000, 1200);

        Assert.Equal(new Rect(0.816f, 347f / 600f, 0.175f, 175f / 600f), camera.Viewport);
        CanvasLayoutTests.AssertRect(new Rect(1632f, 694f, 350f, 350f), camera.PixelRect);

        // Drawing into a square texture, the same fractions give a viewport 0.6 times as wide as tall.
        camera.TargetTexture = new RenderTextureRef("map", 256, 256);
        CanvasLayoutTests.AssertRect(new Rect(0.816f * 256f, 347f / 600f * 256f, 0.175f * 256f, 175f / 600f * 256f), camera.PixelRect);
        // On the 2000 by 1200 screen the viewport is 350 by 350, an aspect of 1, so 0.6 shows that
        // the texture's size is used although the screen is passed in.
        Assert.Equal(0.6f, camera.GetAspect(runtime.Screen), 4);
    }

    /// <summary>
    /// Compares by distance, since rotations leave small rounding errors that exact equality would
    /// reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
