using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Synthesis;

/// <summary>Xorshift noise: seeded, so every clip comes out bit-identical on every start.</summary>
internal struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (Next() * 0.5 + 0.5) * (max - min);
}
