using Raylib_cs;
using Rect = Wildkin.Engine.Numerics.Rect;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// The focus ring: a bright band a little outside the focused control, edged in dark on both sides
/// so that it reads on the cream panels as on the dark shade and the world.
/// </summary>
internal static class FocusPainter
{
    private static readonly Color Band = new(255, 190, 30, 255);
    private static readonly Color Edge = new(40, 24, 8, 230);
    private const float Roundness = 0.3f;
    private const int Segments = 8;

    /// <summary><paramref name="scale"/> is screen pixels per reference pixel, so the ring keeps its look at every size.</summary>
    public static void Draw(Rect control, float scale)
    {
        float s = MathF.Max(scale, 0.5f);
        var box = UiRects.ToRaylib(control);
        Raylib.DrawRectangleRoundedLinesEx(Grow(box, 3f * s), Roundness, Segments, 7f * s, Edge);
        Raylib.DrawRectangleRoundedLinesEx(Grow(box, 4f * s), Roundness, Segments, 4f * s, Band);
    }

    private static Rectangle Grow(Rectangle r, float by) => UiRects.Inset(r, -by);
}
