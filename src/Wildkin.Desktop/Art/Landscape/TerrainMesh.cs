using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// A chunked terrain ready to draw: chunks outside the frustum are skipped and far chunks use a
/// coarser level, which is what keeps a large height field affordable on a software rasteriser.
/// </summary>
public sealed class TerrainMesh : IDisposable
{
    private readonly TerrainChunk[] _chunks;

    internal TerrainMesh(TerrainChunk[] chunks) => _chunks = chunks;

    public IReadOnlyList<TerrainChunk> Chunks => _chunks;

    /// <summary>Distance (m) from the camera to a chunk's bounds beyond which it drops to level 1.</summary>
    public float Lod1Distance { get; set; } = 30f;

    /// <summary>Distance (m) beyond which a chunk drops to level 2.</summary>
    public float Lod2Distance { get; set; } = 60f;

    /// <summary>Triangles submitted by the last <see cref="Draw"/>, for performance overlays.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>Draws the visible chunks; returns how many were drawn.</summary>
    public int Draw(LitShader shader, in Frustum frustum, Vector3 eye, Color tint)
    {
        int drawn = 0, triangles = 0;
        foreach (var chunk in _chunks)
        {
            var bounds = chunk.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            float distance = Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
            int level = distance < Lod1Distance ? 0 : distance < Lod2Distance ? 1 : 2;
            var mesh = chunk.Lod(level);
            shader.Draw(mesh, Matrix4x4.Identity, tint);
            drawn++;
            triangles += mesh.TriangleCount;
        }
        DrawnTriangles = triangles;
        return drawn;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks) chunk.Unload();
    }
}
