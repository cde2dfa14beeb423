using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>A terrain built and indexed by <see cref="Terrain.Prepare"/> but not yet on the GPU.</summary>
public sealed class PreparedTerrain
{
    private readonly Chunk[] _chunks;

    internal PreparedTerrain(Chunk[] chunks) => _chunks = chunks;

    /// <summary>Needs the GL context.</summary>
    public TerrainMesh Upload() => new(Array.ConvertAll(_chunks,
        static c => new TerrainChunk(Array.ConvertAll(c.Lods, static m => m.Upload()), c.Bounds, c.Triangles)));

    internal readonly record struct Chunk(PreparedMesh[] Lods, BoundingBox Bounds, int Triangles);
}
