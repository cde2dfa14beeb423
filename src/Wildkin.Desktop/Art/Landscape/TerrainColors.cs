using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// How terrain faces are coloured: dirt where the path mask passes 0.5, sand within
/// <see cref="SandHeight"/> above the water, rock on slopes steeper than <see cref="RockSlope"/>
/// (face normal Y below it) or above <see cref="RockHeight"/>, grass elsewhere in two tones with
/// broad dry patches. Rock is mossy in places, so steep banks read as wild hillside, not a wall.
/// </summary>
public readonly record struct TerrainColors(
    Color Grass,
    Color GrassAlt,
    Color Dirt,
    Color Sand,
    Color Rock,
    Color DryGrass,
    Color Moss,
    float WaterLevel,
    float SandHeight = 0.6f,
    float RockSlope = 0.72f,
    float RockHeight = float.MaxValue)
{
    public static TerrainColors Meadow(float waterLevel) => new(
        Grass: new Color(112, 176, 74, 255),
        GrassAlt: new Color(146, 190, 82, 255),
        Dirt: new Color(178, 140, 96, 255),
        Sand: new Color(226, 206, 150, 255),
        Rock: new Color(140, 136, 132, 255),
        DryGrass: new Color(184, 184, 98, 255),
        Moss: new Color(92, 134, 72, 255),
        WaterLevel: waterLevel);

    private static readonly Engine.Numerics.ValueNoise Patches = new(3);
    private static readonly Engine.Numerics.ValueNoise Jitter = new(11);
    private static readonly Engine.Numerics.ValueNoise Dryness = new(29);

    /// <summary>Whether a point is well inside the grass: clear of paths, the shore, rock and their blends.</summary>
    internal bool IsGrass(float height, float normalY, float path) =>
        path < 0.2f && height > WaterLevel + SandHeight + 0.15f && normalY > RockSlope + 0.04f && height < RockHeight;

    internal Color Pick(float height, float normalY, float path, float x, float z)
    {
        float jitter = 0.96f + 0.08f * Jitter.LatticeUnit((int)(x * 7.3f), (int)(z * 7.3f));
        Color c;
        if (path > 0.5f) c = Dirt;
        else if (height < WaterLevel + SandHeight) c = height < WaterLevel ? ColorMath.Scale(Sand, 0.82f) : Sand;
        else if (normalY < RockSlope || height > RockHeight)
            c = ColorMath.Mix(Rock, Moss, Math.Clamp((Patches.SampleUnit(x * 0.11f, z * 0.11f) - 0.3f) * 1.6f, 0f, 0.85f));
        else
        {
            float patch = Patches.SampleUnit(x * 0.07f, z * 0.07f);
            c = ColorMath.Mix(Grass, GrassAlt, Math.Clamp((patch - 0.35f) * 2.2f, 0f, 1f));
            float dry = Dryness.SampleUnit(x * 0.022f, z * 0.022f);
            c = ColorMath.Mix(c, DryGrass, Math.Clamp((dry - 0.58f) * 2.5f, 0f, 0.7f));
            if (path > 0.25f) c = ColorMath.Mix(c, Dirt, (path - 0.25f) * 2f);
        }
        return ColorMath.Scale(c, jitter);
    }
}
