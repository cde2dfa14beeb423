using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>
/// Shares vertices between flat-shaded triangles. The lit shader passes its result as a flat
/// varying, so only a triangle's provoking (last) vertex needs that face's normal and colour;
/// its other corners may be any vertex at the same place. Every triangle claims one vertex of
/// its own, and the rest are shared, which cuts the vertices to shade to about a third.
/// </summary>
internal sealed class FlatIndexer
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Color> Colors = [];
    public readonly List<byte> Bones = [];
    public readonly List<float> Sways = [];
    public readonly List<ushort> Indices = [];

    private readonly List<bool> _claimed = [];
    private readonly List<int> _next = [];
    private readonly Dictionary<(Vector3, byte), int> _first = [];

    public static FlatIndexer Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Color> colors, ReadOnlySpan<byte> bones, ReadOnlySpan<float> sways)
    {
        var indexer = new FlatIndexer();
        Span<int> corner = stackalloc int[3];
        for (int t = 0; t + 2 < positions.Length; t += 3)
        {
            var normal = normals[t];
            var color = colors[t];
            byte bone = bones[t];
            int provoking = -1, at = -1;
            for (int k = 0; k < 3 && provoking < 0; k++)
                provoking = indexer.FindClaimed(positions[t + k], bone, normal, color, out at, k);
            for (int k = 0; k < 3 && provoking < 0; k++)
                provoking = indexer.ClaimFree(positions[t + k], bone, normal, color, out at, k);
            if (provoking < 0)
            {
                provoking = indexer.Add(positions[t], normal, color, bone, sways[t], claimed: true);
                at = 0;
            }
            for (int k = 0; k < 3; k++)
                corner[k] = k == at ? provoking : indexer.AnyAt(positions[t + k], bone, normal, color, sways[t + k]);
            // Rotating the corners keeps the winding and puts the provoking vertex last.
            indexer.Indices.Add(checked((ushort)corner[(at + 1) % 3]));
            indexer.Indices.Add(checked((ushort)corner[(at + 2) % 3]));
            indexer.Indices.Add(checked((ushort)corner[at]));
        }
        return indexer;
    }

    private int FindClaimed(Vector3 p, byte bone, Vector3 normal, Color color, out int at, int k)
    {
        at = k;
        for (int v = First(p, bone); v >= 0; v = _next[v])
            if (_claimed[v] && Normals[v] == normal && Same(Colors[v], color)) return v;
        return -1;
    }

    private int ClaimFree(Vector3 p, byte bone, Vector3 normal, Color color, out int at, int k)
    {
        at = k;
        for (int v = First(p, bone); v >= 0; v = _next[v])
        {
            if (_claimed[v]) continue;
            _claimed[v] = true;
            Normals[v] = normal;
            Colors[v] = color;
            return v;
        }
        return -1;
    }

    private int AnyAt(Vector3 p, byte bone, Vector3 normal, Color color, float sway)
    {
        int v = First(p, bone);
        return v >= 0 ? v : Add(p, normal, color, bone, sway, claimed: false);
    }

    private int First(Vector3 p, byte bone) => _first.TryGetValue((p, bone), out int v) ? v : -1;

    // A vertex's bend in the wind follows from where it is, so vertices shared by place share it too.
    private int Add(Vector3 p, Vector3 normal, Color color, byte bone, float sway, bool claimed)
    {
        int index = Positions.Count;
        Positions.Add(p);
        Normals.Add(normal);
        Colors.Add(color);
        Bones.Add(bone);
        Sways.Add(sway);
        _claimed.Add(claimed);
        _next.Add(First(p, bone));
        _first[(p, bone)] = index;
        return index;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
