/*
 * Sample hashes the four whole-number grid points around a position and blends them, so equal
 * inputs and seed give equal values.
 */
namespace Wildkin.Desktop.Art;

/// <summary>Smooth 2D value noise in 0..1 for colour patches; deterministic, no tables.</summary>
internal static class ValueNoise
{
    public static float Sample(float x, float z, int seed)
    {
        // Floor keeps fractions positive below zero: -0.3 lies in cell -1 at 0.7.
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = x - x0, fz = z - z0;
        // Flattens the slope at cell edges so neighbouring cells join without a crease; 0.25
        // becomes 0.15625.
        fx = fx * fx * (3 - 2 * fx);
        fz = fz * fz * (3 - 2 * fz);
        float a = Hash(x0, z0, seed), b = Hash(x0 + 1, z0, seed);
        float c = Hash(x0, z0 + 1, seed), d = Hash(x0 + 1, z0 + 1, seed);
        return float.Lerp(float.Lerp(a, b, fx), float.Lerp(c, d, fx), fz);
    }

    public static float Hash(int x, int z, int seed)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
