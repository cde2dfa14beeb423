/*
 * Supplies unit-sphere meshes as vertex and index arrays, all prepared during static
 * initialisation. BuildLevels starts from an icosahedron and splits each triangle into four per
 * level, with Midpoint making neighbouring triangles share the new vertex on their common edge.
 * Get hands out the stored arrays themselves, so callers must only read them.
 */
using System.Numerics;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>Unit icospheres by subdivision level, built once and shared; below level 0 an octahedron.</summary>
internal static class IcoSphere
{
    public const int MaxLevel = 2;

    private static readonly (Vector3[] Vertices, int[] Triangles)[] Levels = BuildLevels();

    private static readonly (Vector3[] Vertices, int[] Triangles) Octahedron =
    (
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ],
        [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 0, 4, 3, 4, 1, 3, 1, 5, 3, 5, 0, 3]
    );

    /// <summary>
    /// Levels above MaxLevel are clamped, while negative ones, which arise when a detail level is
    /// subtracted, give the eight-faced octahedron.
    /// </summary>
    public static (Vector3[] Vertices, int[] Triangles) Get(int level) =>
        level < 0 ? Octahedron : Levels[Math.Min(level, MaxLevel)];

    private static (Vector3[], int[])[] BuildLevels()
    {
        // The golden ratio, which makes all twelve corners below equally far from the origin and
        // all edges equal.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var vertices = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < vertices.Count; i++) vertices[i] = Vector3.Normalize(vertices[i]);
        int[] triangles =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var levels = new (Vector3[], int[])[MaxLevel + 1];
        levels[0] = (vertices.ToArray(), triangles);
        for (int level = 1; level <= MaxLevel; level++)
        {
            var midpoints = new Dictionary<long, int>();
            var next = new List<int>(triangles.Length * 4);
            for (int i = 0; i < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                int ab = Midpoint(vertices, midpoints, a, b);
                int bc = Midpoint(vertices, midpoints, b, c);
                int ca = Midpoint(vertices, midpoints, c, a);
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }
            triangles = next.ToArray();
            // Vertices are only ever appended, so older indices stay valid and each level stores
            // its own snapshot: 12, 42, then 162 vertices for 20, 80 and 320 triangles.
            levels[level] = (vertices.ToArray(), triangles);
        }
        return levels;
    }

    private static int Midpoint(List<Vector3> vertices, Dictionary<long, int> cache, int a, int b)
    {
        // The smaller index goes in the high half, so edges 5-2 and 2-5 share one key.
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        if (cache.TryGetValue(key, out int index)) return index;
        // The middle of a chord lies inside the sphere; normalising pushes it out to radius 1.
        vertices.Add(Vector3.Normalize((vertices[a] + vertices[b]) * 0.5f));
        cache[key] = vertices.Count - 1;
        return vertices.Count - 1;
    }
}
