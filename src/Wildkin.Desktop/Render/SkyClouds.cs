using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Low-poly clouds low over the horizon, each a few heptagon puffs on a flatter, shaded base,
/// drifting round the sky with game time; lit warm at dusk and dim grey-blue at night.
/// </summary>
internal static class SkyClouds
{
    private const int Count = 14;
    private const int Puffs = 5;
    // Radians of bearing a cloud drifts per second of game time.
    private const float Drift = 0.0035f;
    private static readonly Cloud[] Sky = Scatter();

    public static void Draw(in SkyProjection projection, in SkyLook sky)
    {
        var lit = ColorMath.Mix(ColorMath.Mix(new Color(255, 255, 255, 255), sky.Horizon, 0.12f), sky.Zenith, sky.Night * 0.8f);
        lit = ColorMath.Mix(lit, new Color(255, 190, 160, 255), sky.GlowStrength * 0.35f);
        var shade = ColorMath.Mix(lit, sky.Zenith, 0.35f);
        byte alpha = (byte)(235f - sky.Night * 90f);
        foreach (var cloud in Sky)
        {
            float bearing = cloud.Bearing + sky.Time * Drift * cloud.Speed;
            if (!projection.TryProject(SkyProjection.Direction(bearing, cloud.Elevation), out var centre)) continue;
            float scale = cloud.Size * projection.PixelsPerRadian;
            if (!projection.Near(centre, scale * 3f)) continue;
            for (int layer = 0; layer < 2; layer++)
            {
                var colour = (layer == 0 ? shade : lit) with { A = alpha };
                for (int p = 0; p < Puffs; p++)
                {
                    var (offset, radius) = cloud.Puff(p);
                    // The shaded layer sits a little lower, so each puff has a darker belly.
                    var at = centre + offset * scale + (layer == 0 ? new Vector2(0f, radius * scale * 0.28f) : Vector2.Zero);
                    Raylib.DrawPoly(at, 7, radius * scale, cloud.Turn + p * 23f, colour);
                }
            }
        }
    }

    private static Cloud[] Scatter()
    {
        var rng = new Random(911);
        var sky = new Cloud[Count];
        for (int i = 0; i < Count; i++)
            sky[i] = new Cloud(
                Bearing: i * MathF.Tau / Count + rng.NextSingle() * 0.3f,
                Elevation: 0.05f + rng.NextSingle() * 0.13f,
                Size: 0.02f + rng.NextSingle() * 0.02f,
                Speed: 0.7f + rng.NextSingle() * 0.6f,
                Turn: rng.NextSingle() * 60f,
                Seed: rng.Next());
        return sky;
    }

    private readonly record struct Cloud(float Bearing, float Elevation, float Size, float Speed, float Turn, int Seed)
    {
        // Puffs along a flat line, the middle ones largest and raised: the low-poly cumulus shape.
        public (Vector2 Offset, float Radius) Puff(int index)
        {
            float t = index / (float)(Puffs - 1) * 2f - 1f;
            float wobble = ((Seed >> (index * 3)) & 7) / 7f;
            float radius = 0.75f + (1f - t * t) * 0.7f + wobble * 0.15f;
            return (new Vector2(t * 2.1f, -(1f - t * t) * 0.8f - wobble * 0.2f), radius);
        }
    }
}
