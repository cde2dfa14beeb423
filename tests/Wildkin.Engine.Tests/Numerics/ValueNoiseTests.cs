/*
 * Guards the noise fields in two ways: pinned samples catch any change in their output, and sweeps
 * over many points check general properties. Those properties are the value ranges, agreement with
 * the lattice at whole coordinates, continuity across cell edges and independence between seeds.
 * Every field is a function of the seed and the position, so each test just builds a ValueNoise
 * and samples it.
 */
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Tests.Numerics;

public sealed class ValueNoiseTests
{
    private static readonly int[] Seeds = [7193, 3, 11, -5];

    /// <summary>
    /// Values taken from the fields as shipped. The game's ground heights come from Fractal and the
    /// terrain's colours from the unit field, so any drift here moves hills and repaints grass.
    /// </summary>
    public static TheoryData<string, int, float, float, float> Pinned() => new()
    {
        { "Sample", 7193, 0f, 0f, -0.3891735f },
        { "Sample", 7193, 0.5f, 0.25f, -0.27566105f },
        { "Sample", 7193, 12.3f, -40.7f, -0.18803582f },
        { "Fractal", 7193, -1.75f, 3.1f, 0.29970646f },
        { "Fractal", 7193, 12.3f, -40.7f, -0.40654787f },
        { "SampleUnit", 3, 0.5f, 0.25f, 0.28094912f },
        { "SampleUnit", 3, -1.75f, 3.1f, 0.30472624f },
        { "LatticeUnit", 11, 0f, 0f, 0.924807f },
        { "LatticeUnit", 11, -7f, 19f, 0.87033665f },
        { "LatticeUnit", 11, 1234f, -987f, 0.7631718f },
    };

    [Theory]
    [MemberData(nameof(Pinned))]
    public void Fields_keep_their_values(string field, int seed, float x, float z, float expected)
    {
        var noise = new ValueNoise(seed);

        // LatticeUnit falls to the default arm; its rows hold whole coordinates, so the casts lose
        // nothing. The Fractal rows are valid only for a third argument of 3.
        float value = field switch
        {
            "Sample" => noise.Sample(x, z),
            "Fractal" => noise.Fractal(x, z, 3),
            "SampleUnit" => noise.SampleUnit(x, z),
            _ => noise.LatticeUnit((int)x, (int)z),
        };

        // Exact on purpose: a tolerance would let small drift through.
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Fields_stay_in_range_and_pass_through_their_lattice()
    {
        foreach (int seed in Seeds)
        {
            var noise = new ValueNoise(seed);
            // The steps are fractional and unequal, so samples land at many different places
            // within the cells, on both sides of zero.
            for (float x = -20.5f; x < 20f; x += 0.37f)
            for (float z = -20.5f; z < 20f; z += 0.41f)
            {
                Assert.InRange(noise.Sample(x, z), -1f, 1f);
                Assert.InRange(noise.Fractal(x, z, 4), -1f, 1f);
                Assert.InRange(noise.SampleUnit(x, z), 0f, 1f);
            }
            // At whole coordinates the interpolation must return the lattice value itself, with
            // nothing mixed in from neighbours, hence the exact comparison.
            for (int x = -6; x <= 6; x++)
            for (int z = -6; z <= 6; z++)
                Assert.Equal(noise.LatticeUnit(x, z), noise.SampleUnit(x, z));
        }
    }

    [Fact]
    public void Fields_are_continuous_across_cells_and_differ_between_seeds()
    {
        var noise = new ValueNoise(7193);
        var other = new ValueNoise(7194);
        int same = 0;
        for (int x = -8; x <= 8; x++)
        for (float z = -8.3f; z < 8f; z += 0.7f)
        {
            // Either side of a cell edge: the fade makes the field meet itself there.
            Assert.Equal(noise.Sample(x - 1e-4f, z), noise.Sample(x + 1e-4f, z), 0.002f);
            Assert.Equal(noise.SampleUnit(x - 1e-4f, z), noise.SampleUnit(x + 1e-4f, z), 0.002f);
            // Samples mid-cell in x, and even neighbouring seeds must not agree at a single point.
            if (noise.Sample(x + 0.5f, z) == other.Sample(x + 0.5f, z)) same++;
            if (noise.SampleUnit(x + 0.5f, z) == other.SampleUnit(x + 0.5f, z)) same++;
        }
        Assert.Equal(0, same);
    }
}
