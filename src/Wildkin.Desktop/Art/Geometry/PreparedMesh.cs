using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>
/// A mesh with its vertices shared and indexed but not yet on the GPU. Preparing needs no GL
/// context, so many can be prepared on worker threads; <see cref="Upload"/> must run on the GL thread.
/// </summary>
public sealed class PreparedMesh
{
    private readonly FlatIndexer _shared;

    internal PreparedMesh(FlatIndexer shared) => _shared = shared;

    public int VertexCount => _shared.Positions.Count;
    public int TriangleCount => _shared.Indices.Count / 3;

    public Mesh Upload()
    {
        var mesh = MeshBuilder.Allocate(_shared.Positions, _shared.Normals, _shared.Colors, _shared.Bones, _shared.Sways, TriangleCount);
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(_shared.Indices).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
