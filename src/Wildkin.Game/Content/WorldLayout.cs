using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Game.Content;

/// <summary>
/// The map of the gameplay world: about 400 x 400 m centred on the origin, its zones, water and
/// paths, and the height field built from them. Ground positions are given as (x, z) pairs in
/// <see cref="Vector2"/>s. The ground is a pure function of a seed: the seed only moves the rolling
/// hills, while zones, water and paths stay where the quests expect them.
/// </summary>
public static class WorldLayout
{
    public const int DefaultSeed = 7193;

    /// <summary>Samples per side of the height field; 128 cells of 3.125 m make 400 m.</summary>
    public const int Samples = 129;
    public const float CellSize = 3.125f;
    public const float Extent = (Samples - 1) * CellSize;
    public static readonly Vector3 Origin = new(-Extent / 2f, 0f, -Extent / 2f);

    public const float WaterLevel = 0f;
    /// <summary>Height of the open land around the zones.</summary>
    public const float LandHeight = 2f;

    public static readonly WorldZone Farm = new("Farm", new(-30f, -30f), new(90f, 80f));
    public static readonly WorldZone Town = new("Town", new(90f, -105f), new(70f, 50f));
    public static readonly WorldZone RaceTrack = new("Race", new(-115f, -158f), new(120f, 22f));
    public static readonly WorldZone Jungle = new("Jungle", new(-130f, 45f), new(80f, 110f));
    public static readonly WorldZone Jungle2 = new("Jungle2", new(125f, 125f), new(70f, 70f));
    public static readonly WorldZone Hill = new("Hill", new(-20f, 140f), new(100f, 90f));
    public static readonly WorldZone Water = new("Water", new(95f, 45f), new(110f, 120f));

    /// <summary>The flat building plots and their heights.</summary>
    public static readonly (WorldZone Zone, float Height)[] Plots =
    [
        (Farm, 2.2f),
        (Town, 2.4f),
        (RaceTrack, 2f),
    ];

    public static readonly Vector2 HillSummit = new(-20f, 140f);
    public const float HillHeight = 27f;
    public const float HillRadius = 32f;

    public static readonly Vector2 LakeCentre = new(110f, 20f);
    public const float LakeRadius = 40f;
    public const float LakeDepth = -4f;

    /// <summary>The river runs from a spring below the hill into the lake.</summary>
    public static readonly Polyline River = new(new(45f, 95f), new(65f, 65f), new(92f, 40f));
    public const float RiverBed = -1.2f;
    public const float RiverHalfWidth = 3f;

    /// <summary>Dirt tracks from the farm to every other zone.</summary>
    public static readonly Polyline[] Paths =
    [
        new(new(0f, -40f), new(40f, -70f), new(58f, -100f)),
        new(new(-60f, -60f), new(-100f, -120f), new(-150f, -150f)),
        new(new(-70f, -20f), new(-95f, 15f)),
        new(new(-25f, 10f), new(-22f, 60f), new(-20f, 105f)),
        new(new(10f, -10f), new(45f, 8f), new(68f, 22f)),
        new(new(112f, 62f), new(118f, 92f)),
    ];

    /// <summary>Width of the rising border that keeps animals inside the map; steeper than they can climb.</summary>
    public const float RimWidth = 18f;

    /// <summary>The rim's outer band, past its foot, where it rises into hills; nothing walks, spawns or stands there.</summary>
    private const float RimFoot = 3f;
    private const float RimCrest = 21f;
    private const float LowestCrest = 18f;

    /// <summary>The height field samples: [x, z] lies at <see cref="Origin"/> + (x, 0, z) * <see cref="CellSize"/>.</summary>
    public static float[,] Heights(int seed = DefaultSeed)
    {
        var noise = new ValueNoise(seed);
        var heights = new float[Samples, Samples];
        for (int i = 0; i < Samples; i++)
        for (int j = 0; j < Samples; j++)
            heights[i, j] = Height(noise, Origin.X + i * CellSize, Origin.Z + j * CellSize);
        return heights;
    }

    /// <summary>How much dirt path lies on each sample, in [0, 1].</summary>
    public static float[,] PathMask()
    {
        var mask = new float[Samples, Samples];
        for (int i = 0; i < Samples; i++)
        for (int j = 0; j < Samples; j++)
            mask[i, j] = PathAmount(Origin.X + i * CellSize, Origin.Z + j * CellSize);
        return mask;
    }

    /// <summary>Distance from a point to the nearest dirt path.</summary>
    public static float DistanceToPath(float x, float z)
    {
        float best = float.PositiveInfinity;
        foreach (var path in Paths) best = MathF.Min(best, path.Distance(x, z));
        return best;
    }

    public static float PathAmount(float x, float z) => 1f - SmoothStep(1.6f, 3.4f, DistanceToPath(x, z));

    private static float Height(ValueNoise noise, float x, float z)
    {
        float h = LandHeight + 1.6f * noise.Fractal(x / 70f, z / 70f, 3);
        float hill = Vector2.DistanceSquared(new Vector2(x, z), HillSummit);
        h += HillHeight * MathF.Exp(-hill / (2f * HillRadius * HillRadius));

        foreach (var (zone, height) in Plots)
            h = Lerp(h, height, 1f - SmoothStep(0f, 14f, zone.DistanceOutside(x, z)));

        float river = River.Distance(x, z);
        h = Lerp(h, RiverBed, 1f - SmoothStep(RiverHalfWidth, RiverHalfWidth + 6f, river));

        float lake = Vector2.Distance(new Vector2(x, z), LakeCentre);
        float bowl = LakeDepth + 4.5f * (lake / LakeRadius) * (lake / LakeRadius);
        h = Lerp(h, MathF.Min(h, bowl), 1f - SmoothStep(LakeRadius - 4f, LakeRadius + 8f, lake));

        float edge = MathF.Min(Extent / 2f - MathF.Abs(x), Extent / 2f - MathF.Abs(z));
        if (edge < RimWidth) h += (RimWidth - edge) * 1.3f + RimHills(noise, x, z, RimWidth - edge);
        return h;
    }

    /// <summary>
    /// What the rim's outer band adds to its plain ramp, so that the border reads as hills: a crest
    /// that rises and falls along the edge with a few higher shoulders, climbing steeply above the
    /// foot and rounding over at the top. The foot itself is left as it was, so the walkable ground
    /// and its edge keep their exact heights; every crest is high enough to stay steeper than the ramp.
    /// </summary>
    private static float RimHills(ValueNoise noise, float x, float z, float inward)
    {
        if (inward <= RimFoot) return 0f;
        float rolling = noise.Fractal(x / 55f + 311.7f, z / 55f - 207.3f, 2);
        float shoulder = MathF.Max(0f, noise.Sample(x / 95f - 151.1f, z / 95f + 93.9f) - 0.15f);
        float crest = SoftFloor(RimCrest + 9f * rolling + 34f * shoulder, LowestCrest, 4f);
        float t = (inward - RimFoot) / (RimWidth - RimFoot);
        float rise = 1f - (1f - t) * (1f - t);
        float foot = RimFoot * 1.3f;
        return foot + (crest - foot) * rise - inward * 1.3f;
    }

    /// <summary>At least <paramref name="floor"/>, and bending smoothly onto it within <paramref name="soft"/>, so a low crest keeps its rises and falls.</summary>
    private static float SoftFloor(float value, float floor, float soft)
    {
        float over = value - floor;
        return floor + (over > soft ? over : soft * MathF.Exp(over / soft - 1f));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
