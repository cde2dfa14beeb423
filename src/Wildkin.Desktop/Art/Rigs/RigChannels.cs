using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// A pose as plain numbers, so motions can be evaluated independently and cross-faded by a lerp.
/// Pitch is positive nose-down (or foot-back), roll positive towards the left side, yaw to the right.
/// </summary>
internal struct RigChannels
{
    private Values _v;

    [UnscopedRef]
    public ref float this[RigChannel channel] => ref _v[(int)channel];

    /// <summary>A leg channel: Upper, Lower or Spread offset by the leg index (FL, FR, BL, BR).</summary>
    [UnscopedRef]
    public ref float Leg(RigChannel first, int leg) => ref _v[(int)first + leg];

    public static void Lerp(in RigChannels from, ref RigChannels to, float t)
    {
        for (int i = 0; i < (int)RigChannel.Count; i++) to._v[i] = float.Lerp(from._v[i], to._v[i], t);
    }

    [InlineArray((int)RigChannel.Count)]
    private struct Values
    {
        private float _first;
    }
}
