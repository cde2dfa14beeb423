/*
 * Checks how canvases and `RectTransform` values turn anchors, sizes and scales into rectangles.
 * Each test builds its elements inside `UiTestWorld.Start`, and some then change the screen, the
 * interface scale or a transform before reading the result. `CanvasRect` is in canvas units with y
 * counted up from the bottom, while `ScreenRect` is in pixels with y counted down from the top.
 * Where no screen size is given, the expected values are those of 1280 x 720, at which one unit is
 * one pixel.
 */
using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// A match of 0 follows the width alone and 1 the height alone. At 800 x 600 these give
    /// 800/1280 = 0.625 and 600/720 = 0.8333333, and 0.5 gives the root of their product.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(800, 600, 0.5f, 0.7216878f)] // the geometric mean of 800/1280 and 600/720
    [InlineData(800, 600, 0f, 0.625f)]
    [InlineData(800, 600, 1f, 0.8333333f)]
    [InlineData(2560, 720, 0.5f, 1.4142135f)]
    public void CanvasScalesFromTheReferenceAndFillsTheScreen(int width, int height, float match, float expected)
    {
        Canvas canvas = null!;
        Image full = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            canvas = s.AddCanvas("Canvas");
            canvas.MatchWidthOrHeight = match;
            full = s.Create("Full", canvas.Transform).AddComponent<Image>();
            full.RectTransform.Stretch();
        }, width, height);

        Assert.Equal(expected, canvas.ScaleFactor, 5);
        // The canvas is the screen divided by the scale: 1920 x 1080 at 1.5 is again 1280 x 720
        // units.
        AssertRect(new Rect(0f, 0f, width / expected, height / expected), canvas.RectTransform.CanvasRect);
        AssertRect(new Rect(0f, 0f, width, height), full.RectTransform.ScreenRect);
        Assert.Same(canvas, full.Canvas);
        // Probes the last pixel in the far corner, so a stretched image that falls short of the
        // edge would be missed.
        Assert.Same(full, runtime.Ui.Raycast(new Vector2(width - 1, height - 1)));
    }

    // Growth stops where the canvas would leave less than the room the layouts need (here 1024 x 576); shrinking always applies.
    [Theory]
    [InlineData(1280, 720, 0.75f, 0.75f)]
    [InlineData(1280, 720, 1.1f, 1.1f)]
    [InlineData(1280, 720, 2f, 1.25f)]
    [InlineData(3840, 2160, 2f, 3.75f)]
    [InlineData(1024, 576, 1.5f, 1f)]   // a small window: it grows until the canvas is down to the room
    [InlineData(2560, 720, 1.5f, 1.4142135f)] // a canvas already shorter than the room: as designed, never smaller
    public void TheInterfaceScaleGrowsTheCanvasAsFarAsItsRoomAllows(int width, int height, float interfaceScale, float expected)
    {
        Canvas canvas = null!;
        var runtime = UiTestWorld.Start(s => canvas = s.AddCanvas("Canvas"), width, height);
        // The room is in canvas units, so growth is held at the smaller of width / 1024 and height
        // / 576. At 3840 x 2160 the designed scale of 3 would double to 6, but 3840 / 1024 = 3.75
        // stops it.
        runtime.Ui.RoomNeeded = new Vector2(1024f, 576f);

        runtime.Ui.InterfaceScale = interfaceScale;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ContentTooLargeForItsRectangleIsScaledDownAboutTheMiddleAndStaysWhole()
    {
        Image shade = null!, panel = null!, corner = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            shade = s.Create("Shade", canvas.Transform).AddComponent<Image>();
            shade.RectTransform.Stretch();
            shade.RectTransform.FitContent = new Vector2(1600f, 900f);
            panel = s.AddGraphic<Image>(shade, "Panel", 0f, 0f, 1600f, 900f);
            // With anchor and pivot both in the middle, the panel shrinks evenly on all sides and
            // stays centred.
            panel.RectTransform.SetAnchor(new Vector2(0.5f));
            panel.RectTransform.Pivot = new Vector2(0.5f);
            corner = s.AddGraphic<Image>(shade, "Corner", 0f, 0f, 100f, 100f);
        });

        // 1280 x 720 of room for 1600 x 900 of content: four fifths of its size, centred.
        AssertRect(new Rect(0f, 0f, 1280f, 720f), shade.RectTransform.ScreenRect);
        AssertRect(new Rect(0f, 0f, 1280f, 720f), panel.RectTransform.ScreenRect);
        // Pixels per unit: the canvas's scale of 1 times the fit of 0.8.
        Assert.Equal(0.8f, panel.RectTransform.PixelScale, 4);
        // What is anchored at the shade's corner stays at the screen's corner.
        AssertRect(new Rect(0f, 640f, 80f, 80f), corner.RectTransform.ScreenRect);

        // With room to spare (a canvas of 2560 x 1440 units), nothing changes.
        runtime.Ui.InterfaceScale = 0.5f;
        // At half a pixel a unit the panel is 800 x 450 pixels, leaving 240 at each side and 135
        // above and below. Spare room does not enlarge the content.
        AssertRect(new Rect(240f, 135f, 800f, 450f), panel.RectTransform.ScreenRect);
    }

    [Fact]
    public void ResizingTheScreenRelaysOutWithinTheFrame()
    {
        Image panel = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            panel = s.AddGraphic<Image>(canvas, "Panel", 100f, 50f, 200f, 100f);
        });
        AssertRect(new Rect(100f, 570f, 200f, 100f), panel.RectTransform.ScreenRect);

        // No step follows the new size, so the new layout must be there as soon as the rectangle
        // is read.
        runtime.Screen.SetSize(1920, 1080);

        // The panel's top edge is 150 units up, or 225 pixels at a scale of 1.5, so its screen y
        // is 1080 - 225 = 855.
        AssertRect(new Rect(150f, 855f, 300f, 150f), panel.RectTransform.ScreenRect);
    }

    /// <summary>
    /// Expected rectangles are in units of a 1280 x 720 canvas. The size is added to the span
    /// between the anchors: the top band is 1280 - 20 = 1260 wide, and its middle pivot leaves 10
    /// at each side. With the pivot at top-left, the centred box hangs from (640, 360) down to y
    /// 310.
    /// </summary>
    public static TheoryData<string, Action<RectTransform>, Rect> Anchors() => new()
    {
        { "stretched with margins", rt => rt.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f), new Rect(10f, 20f, 1240f, 660f) },
        { "top-right corner, pivot there", rt => Place(rt, Vector2.One, Vector2.One, Vector2.One, new(-10f, -5f), new(200f, 100f)), new Rect(1070f, 615f, 200f, 100f) },
        { "bottom-left corner, pivot there", rt => Place(rt, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(15f, 25f), new(50f, 60f)), new Rect(15f, 25f, 50f, 60f) },
        { "centre", rt => Place(rt, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 50f)), new Rect(590f, 335f, 100f, 50f) },
        { "centre, pivot top-left", rt => Place(rt, new(0.5f), new(0.5f), new(0f, 1f), Vector2.Zero, new(100f, 50f)), new Rect(640f, 310f, 100f, 50f) },
        { "top band stretched across", rt => Place(rt, new(0f, 1f), Vector2.One, new(0.5f, 1f), Vector2.Zero, new(-20f, 80f)), new Rect(10f, 640f, 1260f, 80f) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void AnchorsAndPivotPlaceTheRectangle(string name, Action<RectTransform> place, Rect expected)
    {
        Image element = null!;
        UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            element = s.Create(name, canvas.Transform).AddComponent<Image>();
            place(element.RectTransform);
        }, 1920, 1080);

        AssertRect(expected, element.RectTransform.CanvasRect);
        const float f = 1.5f;
        // The flip in y makes the canvas rectangle's upper edge, `YMax`, the start of the screen
        // rectangle. For the top-right corner case that is 1080 - 715 * 1.5 = 7.5.
        AssertRect(new Rect(expected.X * f, 1080f - expected.YMax * f, expected.Width * f, expected.Height * f), element.RectTransform.ScreenRect);
    }

    [Fact]
    public void ChildrenLayOutInTheirParentAndFollowItsNudgeAndScale()
    {
        Image parent = null!, child = null!;
        UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            parent = s.Create("Parent", canvas.Transform).AddComponent<Image>();
            parent.RectTransform.SizeDelta = new Vector2(400f, 200f);
            child = s.Create("Child", parent.Transform).AddComponent<Image>();
            Place(child.RectTransform, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(100f, 50f));
        });
        // The parent covers x 440 to 840 and y 260 to 460. The child hangs in its top-right
        // corner, at 840 - 100 = 740 and 460 - 50 = 410.
        AssertRect(new Rect(740f, 410f, 100f, 50f), child.RectTransform.CanvasRect);

        // The local position is added to where the layout puts the pivot: (640, 360) becomes (650,
        // 380).
        parent.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        parent.Runtime.Step(UiTestWorld.Delta);

        // Scaled by half about the parent's pivot, which moved to (650, 380).
        AssertRect(new Rect(550f, 330f, 200f, 100f), parent.RectTransform.CanvasRect);
        // The parent's top-right corner is now (750, 430), and the child at half size reaches 50
        // left and 25 down from it.
        AssertRect(new Rect(700f, 405f, 50f, 25f), child.RectTransform.CanvasRect);
        Assert.Equal(0.5f, child.RectTransform.PixelScale, 5);
    }

    /// <summary>
    /// NaN has its own case because a clamp made of plain comparisons lets it through. Here it must
    /// read back as 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        Image bar = null!;
        UiTestWorld.Start(s => bar = s.AddCanvas("Canvas").GameObject.AddComponent<Image>());
        bar.FillAmount = set;
        Assert.Equal(expected, bar.FillAmount);
    }

    /// <summary>
    /// Sets all five placement values, so that a case does not lean on the defaults of a new
    /// `RectTransform`.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }

    /// <summary>
    /// Allows 0.01 on each value, since dividing by rounded scales such as 0.7216878 does not come
    /// out exact.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
