using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// The land beyond the walkable edge: three rings of low-poly ridges round the origin, green
/// hills in front, bluer hills behind them and snow-capped mountains last, their faces turned to
/// the middle. It is drawn round the camera as a backdrop, so it only has to read as far away.
/// </summary>
public static class HorizonMesh
{
    public const float OuterRadius = 400f;
    /// <summary>How far below the ground the ridges' faces reach, so no camera sees under them.</summary>
    public const float Skirt = 70f;
    private const int Segments = 96;

    private static readonly (float Radius, float Low, float High, Color Colour)[] Ridges =
    [
        (OuterRadius, 40f, 88f, new Color(138, 148, 174, 255)),
        (OuterRadius * 0.86f, 24f, 50f, new Color(98, 132, 122, 255)),
        (OuterRadius * 0.74f, 12f, 32f, new Color(96, 140, 84, 255)),
    ];
    private static readonly Color Snow = new(238, 242, 248, 255);

    /// <summary>Farthest ridge first, so nearer ones are drawn over it without a depth test.</summary>
    public static MeshBuilder Build(int seed = 5)
    {
        var mb = new MeshBuilder();
        var rng = new Random(seed);
        for (int r = 0; r < Ridges.Length; r++)
        {
            var (radius, low, high, colour) = Ridges[r];
            var tops = Profile(rng, low, high);
            float snowLine = r == 0 ? low + (high - low) * 0.62f : float.MaxValue;
            for (int i = 0; i < Segments; i++)
            {
                int j = (i + 1) % Segments;
                float a0 = i * MathF.Tau / Segments, a1 = j * MathF.Tau / Segments, am = (a0 + a1) * 0.5f + (j == 0 ? MathF.PI : 0f);
                var b0 = OnRing(a0, radius, -Skirt);
                var b1 = OnRing(a1, radius, -Skirt);
                var t0 = OnRing(a0, radius, tops[i]);
                var t1 = OnRing(a1, radius, tops[j]);
                // A peak between each pair of ridge points breaks the line into facets.
                float peak = MathF.Max(tops[i], tops[j]) + (high - low) * 0.18f * rng.NextSingle();
                var p = OnRing(am, radius * (0.985f + 0.01f * rng.NextSingle()), peak);
                var outside = OnRing(am, radius * 2f, 0f);
                var face = ColorMath.Vary(colour, rng, 0.05f);
                mb.AddOutward(b0, b1, t1, outside, face);
                mb.AddOutward(b0, t1, t0, outside, face);
                mb.AddOutward(t0, t1, p, outside, peak > snowLine ? Snow : ColorMath.Scale(face, 1.06f));
            }
        }
        return mb;
    }

    // Ridge heights round the ring: a few smooth waves plus a jagged part, closed end to end.
    private static float[] Profile(Random rng, float low, float high)
    {
        var tops = new float[Segments];
        float phase1 = rng.NextSingle() * MathF.Tau, phase2 = rng.NextSingle() * MathF.Tau;
        for (int i = 0; i < Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            float wave = 0.5f + 0.3f * MathF.Sin(a * 3f + phase1) + 0.2f * MathF.Sin(a * 7f + phase2);
            float jag = rng.NextSingle() * 0.25f;
            tops[i] = low + (high - low) * Math.Clamp(wave * 0.8f + jag, 0f, 1f);
        }
        return tops;
    }

    private static Vector3 OnRing(float angle, float radius, float height) =>
        new(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
}
