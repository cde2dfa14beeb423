using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>
/// Where the members of herds stand: spread over each herd's circle by a fixed hash, so the world
/// is the same every time, and never on a spot the ground rejects (water, steep rock). A scale
/// above 1 makes every herd bigger, for worlds with more creatures than the designed one.
/// </summary>
public static class HerdScatter
{
    private const int TriesPerCreature = 12;

    public static List<CreatureSpawn> Spawns(IReadOnlyList<Herd> herds, Func<CreatureKind, Vector2, bool> standable, float scale = 1f)
    {
        var spawns = new List<CreatureSpawn>();
        for (int h = 0; h < herds.Count; h++)
        {
            var herd = herds[h];
            int count = (int)MathF.Round(herd.Count * scale);
            for (int i = 0, tries = 0; i < count && tries < count * TriesPerCreature; tries++)
            {
                // A square-root radius spreads them evenly over the disc rather than bunching at its centre.
                float angle = Hash(h, tries, 0) * MathF.Tau;
                float distance = MathF.Sqrt(Hash(h, tries, 1)) * herd.Radius;
                var place = herd.Centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
                if (!standable(herd.Kind, place)) continue;
                spawns.Add(new CreatureSpawn(herd.Kind, place.X, place.Y, Hash(h, tries, 2) * 360f));
                i++;
            }
        }
        return spawns;
    }

    /// <summary>A number in [0, 1) from three integers.</summary>
    public static float Hash(int a, int b, int c)
    {
        uint x = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        x *= 0x297A2D39u;
        x ^= x >> 15;
        return (x & 0xFFFFFF) / 16777216f;
    }
}
