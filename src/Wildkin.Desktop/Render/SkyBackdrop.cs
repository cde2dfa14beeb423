using Raylib_cs;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Paints the sky behind a view: a gradient from the zenith colour at the top of the picture to
/// the horizon colour where the horizon actually runs for this camera. Below it the clear colour,
/// which is the horizon's, already shows, so only the part above is filled: on a software
/// rasteriser every full-screen pass costs. Drawn in 2D, so it must run with the full-surface viewport.
/// </summary>
internal static class SkyBackdrop
{
    // Where the picture's top would sit above a level horizon at full zenith colour, as a share of the view.
    private const float GradientSpan = 0.75f;

    public static void Draw(in ViewSetup view, int surfaceHeight, Color zenith, Color horizon)
    {
        int top = surfaceHeight - (view.Y + view.Height);
        int bottom = top + view.Height;
        if (view.HorizonFraction() is not { } fraction) return;
        int horizonRow = top + (int)MathF.Round(fraction * view.Height);
        // The colour at the picture's top depends on how far above the horizon it looks.
        float upTop = (horizonRow - top) / (view.Height * GradientSpan);
        var topColour = Mix(horizon, zenith, Math.Clamp(upTop, 0f, 1f));
        int split = Math.Clamp(horizonRow, top, bottom);
        if (split > top) Raylib.DrawRectangleGradientV(view.X, top, view.Width, split - top, topColour, horizon);
    }

    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)255);
}
