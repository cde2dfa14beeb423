using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// How terrain faces are coloured: dirt where the path mask passes 0.5, sand within
/// <see cref="SandHeight"/> above the water, rock on slopes steeper than <see cref="RockSlope"/>
/// (face normal Y below it) or above <see cref="RockHeight"/>, grass elsewhere in two tones with
/// broad dry patches, darker as it tilts. Faces just past the rock slope, or low, are mossy turf
/// and only much steeper, higher ones bare rock and scree, so steep banks and the map's rim read as wild hillside, not a wall.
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
            c = Hillside(height > RockHeight ? 1f : SmoothStep((RockSlope - normalY) / BareSpan) * SmoothStep((height - StoneHeight) / StoneRise), x, z);
        else
        {
            float patch = Patches.SampleUnit(x * 0.07f, z * 0.07f);
            c = ColorMath.Mix(Grass, GrassAlt, Math.Clamp((patch - 0.35f) * 2.2f, 0f, 1f));
            float dry = Dryness.SampleUnit(x * 0.022f, z * 0.022f);
            c = ColorMath.Mix(c, DryGrass, Math.Clamp((dry - 0.58f) * 2.5f, 0f, 0.7f));
            // Grass darkens as the ground tilts, so that a rise reads by its tone as well as its light.
            c = ColorMath.Mix(c, Moss, SlopeShade * Math.Clamp((LevelNormal - normalY) / (LevelNormal - RockSlope), 0f, 1f));
            if (path > 0.25f) c = ColorMath.Mix(c, Dirt, (path - 0.25f) * 2f);
        }
        return ColorMath.Scale(c, jitter);
    }

    // Ground up to this face tilt (about 14 degrees) keeps its grass tones untouched.
    private const float LevelNormal = 0.97f;
    private const float SlopeShade = 0.6f;
    // How much steeper than the rock slope a face must be (in normal Y) to show bare stone.
    private const float BareSpan = 0.3f;
    // Low steep banks stay turfed; stone shows from this height up, fully StoneRise metres higher.
    private const float StoneHeight = 10f;
    private const float StoneRise = 18f;

    /// <summary>
    /// A face too steep for grass: mossy turf where it is only just too steep or stands low, bare
    /// stone where it is much steeper and high, the stone broken face by face into grey rock and darker, warmer scree, with
    /// moss patches across all of it.
    /// </summary>
    private Color Hillside(float bare, float x, float z)
    {
        var scree = ColorMath.Mix(ColorMath.Scale(Rock, 0.74f), Dirt, 0.3f);
        var stone = ColorMath.Mix(Rock, scree, Jitter.LatticeUnit((int)MathF.Floor(x * 0.4f), (int)MathF.Floor(z * 0.4f)));
        float moss = Math.Clamp((Patches.SampleUnit(x * 0.11f, z * 0.11f) - 0.3f) * 1.6f, 0f, 0.85f);
        return ColorMath.Mix(stone, Moss, MathF.Max(1f - bare, moss));
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
