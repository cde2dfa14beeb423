/*
 * Stateless rectangle geometry for drawing the UI: engine rectangles become raylib ones, which can
 * then be shrunk or fitted to an aspect.
 */
using Raylib_cs;
using Wildkin.Engine.Numerics;

namespace Wildkin.Desktop.Ui;

internal static class UiRects
{
    public static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Sides stop at 0 once the inset passes half their length, but the corner still moves by the
    /// full amount.
    /// </summary>
    public static Rectangle Inset(Rectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    /// <summary>The largest rectangle of the given aspect (width over height) centred in <paramref name="r"/>.</summary>
    public static Rectangle Fit(Rectangle r, float aspect)
    {
        if (aspect <= 0f || r.Height <= 0f) return r;
        // A 200 by 100 box with aspect 1 has ratio 2, so height limits: width 100, x shifted by
        // 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rectangle(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
