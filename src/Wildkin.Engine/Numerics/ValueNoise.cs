namespace Wildkin.Engine.Numerics;

/// <summary>
/// Smooth lattice noise from a seed: the same seed always gives the same field. Integer hashing
/// rather than a permutation table keeps it allocation-free and independent of any random source.
/// Its two fields, <see cref="Sample"/> and <see cref="SampleUnit"/>, are kept bit for bit: ground
/// heights and ground colours are built from them and must not shift between versions.
/// </summary>
public readonly struct ValueNoise(int seed)
{
    /// <summary>Noise in [-1, 1] at a point, in lattice units.</summary>
    public float Sample(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float u = Fade(x - ix), v = Fade(z - iz);
        float a = Lattice(ix, iz), b = Lattice(ix + 1, iz);
        float c = Lattice(ix, iz + 1), d = Lattice(ix + 1, iz + 1);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Octaves of <see cref="Sample"/>, each at twice the frequency and half the weight; still in [-1, 1].</summary>
    public float Fractal(float x, float z, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(x, z) * weight;
            total += weight;
            weight *= 0.5f;
            x = x * 2f + 17.3f;
            z = z * 2f - 9.1f;
        }
        return sum / total;
    }

    /// <summary>
    /// Noise in [0, 1] from a second field, unrelated to <see cref="Sample"/>: a lighter hash on
    /// the same lattice, blended by nested lerps.
    /// </summary>
    public float SampleUnit(float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float u = Fade(x - ix), v = Fade(z - iz);
        float a = LatticeUnit(ix, iz), b = LatticeUnit(ix + 1, iz);
        float c = LatticeUnit(ix, iz + 1), d = LatticeUnit(ix + 1, iz + 1);
        return float.Lerp(float.Lerp(a, b, u), float.Lerp(c, d, u), v);
    }

    /// <summary>The value of <see cref="SampleUnit"/> at a lattice point: uncorrelated from one point to the next.</summary>
    public float LatticeUnit(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private float Lattice(int x, int z)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B9u ^ (uint)x * 0x85EBCA6Bu ^ (uint)z * 0xC2B2AE35u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
