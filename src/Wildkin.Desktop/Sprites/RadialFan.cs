using System.Numerics;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// The outline of a radial fill over the unit square: the centre sweeps from twelve (or six) o'clock,
/// and the rim points are where the sweep meets the square's edge, plus every corner it passes.
/// </summary>
internal static class RadialFan
{
    /// <summary>The most rim points a sweep can have: its two ends and four corners.</summary>
    public const int MaxPoints = 6;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes the rim points, in sweep order, in unit-square coordinates (y down); returns how many.</summary>
    public static int Build(float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        float sweep = Math.Clamp(amount, 0, 1) * MathF.Tau;
        float start = origin == FillOrigin.Start ? 0 : MathF.PI;
        float side = clockwise ? 1 : -1;
        int n = 0;
        points[n++] = Rim(start, side);
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            if (corner < sweep)
            {
                points[n++] = Rim(start + corner, side);
            }
        }

        points[n++] = Rim(start + sweep, side);
        return n;
    }

    // Mirroring x turns a clockwise sweep on screen into a counter-clockwise one.
    private static Vector2 Rim(float angle, float side)
    {
        var direction = new Vector2(side * MathF.Sin(angle), -MathF.Cos(angle));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Centre + direction * reach;
    }
}
