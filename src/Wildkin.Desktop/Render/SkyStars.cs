using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Render;

/// <summary>A fixed field of stars that shows as the sky darkens and twinkles with game time.</summary>
internal static class SkyStars
{
    private const int Count = 220;
    private static readonly (Vector3 Direction, float Brightness, float Phase)[] Field = Scatter();

    public static void Draw(in SkyProjection projection, in SkyLook sky, int horizonRow)
    {
        if (sky.Night < 0.05f) return;
        foreach (var (direction, brightness, phase) in Field)
        {
            if (!projection.TryProject(direction, out var at) || at.Y >= horizonRow || !projection.Near(at, 0f)) continue;
            float twinkle = 0.75f + 0.25f * MathF.Sin(sky.Time * (1.3f + phase) + phase * 7f);
            byte alpha = (byte)(255f * sky.Night * brightness * twinkle);
            int size = brightness > 0.85f ? 2 : 1;
            Raylib.DrawRectangle((int)at.X, (int)at.Y, size, size, new Color((byte)236, (byte)240, (byte)255, alpha));
        }
    }

    // Even over the dome (uniform in the sine of the height), few of them bright.
    private static (Vector3, float, float)[] Scatter()
    {
        var rng = new Random(4021);
        var field = new (Vector3, float, float)[Count];
        for (int i = 0; i < Count; i++)
        {
            float bearing = rng.NextSingle() * MathF.Tau;
            float elevation = MathF.Asin(0.05f + 0.95f * rng.NextSingle());
            float brightness = 0.35f + 0.65f * MathF.Pow(rng.NextSingle(), 3f);
            field[i] = (SkyProjection.Direction(bearing, elevation), brightness, rng.NextSingle());
        }
        return field;
    }
}
