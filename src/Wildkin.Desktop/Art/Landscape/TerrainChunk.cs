using Raylib_cs;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>One square of terrain: a mesh per level of detail (0 = every vertex) and its world bounds.</summary>
public sealed class TerrainChunk
{
    private readonly Mesh[] _lods;

    internal TerrainChunk(Mesh[] lods, BoundingBox bounds, int triangleCount)
    {
        _lods = lods;
        Bounds = bounds;
        TriangleCount = triangleCount;
    }

    public BoundingBox Bounds { get; }
    /// <summary>Triangles of the finest level.</summary>
    public int TriangleCount { get; }

    public Mesh Lod(int level) => _lods[Math.Clamp(level, 0, _lods.Length - 1)];

    internal void Unload()
    {
        foreach (var mesh in _lods) Raylib.UnloadMesh(mesh);
    }
}
