using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Paints the sky behind a view: a gradient from the zenith colour at the top of the picture to
/// the horizon colour where the horizon actually runs for this camera, warmed round the sun's
/// bearing the lower it stands; then stars as night falls, the sun or moon with its glow, and the
/// drifting clouds. Below the horizon the clear colour, which is the horizon's, already shows, so
/// only the part above is filled: on a software rasteriser every full-screen pass costs. All of it
/// goes through the 2D batch in a handful of draws, so it must run with the full-surface viewport.
/// </summary>
internal static class SkyBackdrop
{
    // Where the picture's top would sit above a level horizon at full zenith colour, as a share of the view.
    private const float GradientSpan = 0.75f;
    private const int Slices = 16;
    // Width of the warm glow round the sun's bearing, radians.
    private const float GlowWidth = 0.8f;
    private const float SunRadius = 0.04f;
    private static readonly Color Warm = new(255, 196, 150, 255);

    public static void Draw(in ViewSetup view, int surfaceHeight, in SkyLook sky)
    {
        int top = surfaceHeight - (view.Y + view.Height);
        int bottom = top + view.Height;
        if (view.HorizonFraction() is not { } fraction) return;
        var projection = new SkyProjection(view, surfaceHeight);
        int horizonRow = top + (int)MathF.Round(fraction * view.Height);
        int split = Math.Clamp(horizonRow, top, bottom);
        if (split <= top) return;
        // The colour at the picture's top depends on how far above the horizon it looks.
        float upTop = (horizonRow - top) / (view.Height * GradientSpan);
        var topColour = ColorMath.Mix(sky.Horizon, sky.Zenith, Math.Clamp(upTop, 0f, 1f));
        Gradient(view, top, split, topColour, sky, projection);
        SkyStars.Draw(projection, sky, split);
        Sun(projection, sky);
        SkyClouds.Draw(projection, sky);
    }

    // The sky in vertical slices, each warmed by its distance from the sun's bearing on the screen.
    private static void Gradient(in ViewSetup view, int top, int split, Color topColour, in SkyLook sky, in SkyProjection projection)
    {
        float glow = sky.GlowStrength;
        var level = new Vector3(sky.ToSun.X, 0f, sky.ToSun.Z);
        Vector2 sunAt = default;
        bool warmed = glow > 0.02f && level.LengthSquared() > 1e-6f && projection.TryProject(Vector3.Normalize(level), out sunAt)
            && projection.Near(sunAt, GlowWidth * projection.PixelsPerRadian);
        if (!warmed)
        {
            Raylib.DrawRectangleGradientV(view.X, top, view.Width, split - top, topColour, sky.Horizon);
            return;
        }
        float spread = GlowWidth * projection.PixelsPerRadian;
        float slice = view.Width / (float)Slices;
        for (int i = 0; i < Slices; i++)
        {
            float x0 = view.X + i * slice, x1 = x0 + slice;
            var (lowLeft, highLeft) = Warmed(x0, sunAt.X, spread, glow, sky.Horizon, topColour);
            var (lowRight, highRight) = Warmed(x1, sunAt.X, spread, glow, sky.Horizon, topColour);
            Raylib.DrawRectangleGradientEx(new Rectangle(x0, top, slice + 1f, split - top), highLeft, lowLeft, lowRight, highRight);
        }
    }

    private static (Color Low, Color High) Warmed(float x, float sunX, float spread, float glow, Color horizon, Color high)
    {
        float d = (x - sunX) / spread;
        float w = glow * MathF.Exp(-d * d);
        return (ColorMath.Mix(horizon, Warm, w * 0.75f), ColorMath.Mix(high, Warm, w * 0.25f));
    }

    private static void Sun(in SkyProjection projection, in SkyLook sky)
    {
        if (sky.ToSun.Y < -0.05f || !projection.TryProject(sky.ToSun, out var at)) return;
        float radius = SunRadius * projection.PixelsPerRadian;
        if (!projection.Near(at, radius * 6f)) return;
        bool moon = sky.Night > 0.5f;
        var disc = moon ? new Color(232, 236, 250, 255) : new Color(255, 248, 222, 255);
        var halo = moon ? new Color(180, 196, 240, 70) : new Color(255, 236, 190, 130);
        Raylib.DrawCircleGradient((int)at.X, (int)at.Y, radius * 5f, halo, halo with { A = 0 });
        Raylib.DrawCircleV(at, radius, disc);
        // A darker sea on the moon's face, so it reads as the moon and not a pale sun.
        if (moon) Raylib.DrawCircleV(at + new Vector2(radius * 0.25f, -radius * 0.15f), radius * 0.35f, new Color(204, 210, 230, 255));
    }
}
