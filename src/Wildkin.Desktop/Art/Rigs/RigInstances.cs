using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// The animals of one rig mesh (or the blob shadows, a one-bone mesh) queued for a single
/// instanced draw: their bones already carried into the world, so the draw needs no model matrix
/// of its own. Reused frame after frame.
/// </summary>
internal sealed class RigInstances
{
    private Vector4[] _rows = new Vector4[LitShader.RowsPerInstance * 8];
    private Vector4[] _tints = new Vector4[8];

    public Mesh Mesh { get; private set; }
    public int Count { get; private set; }

    /// <summary>Starts an empty queue for <paramref name="mesh"/>.</summary>
    public void Begin(in Mesh mesh)
    {
        Mesh = mesh;
        Count = 0;
    }

    public void Add(ReadOnlySpan<Matrix4x4> joints, in Matrix4x4 world, Color tint)
    {
        if (Count == _tints.Length)
        {
            Array.Resize(ref _tints, Count * 2);
            Array.Resize(ref _rows, _tints.Length * LitShader.RowsPerInstance);
        }
        var rows = _rows.AsSpan(Count * LitShader.RowsPerInstance, LitShader.RowsPerInstance);
        int bones = Math.Min(joints.Length, LitShader.RowsPerInstance / 3);
        for (int i = 0; i < bones; i++)
        {
            var m = joints[i] * world;
            rows[i * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            rows[i * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            rows[i * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
        _tints[Count++] = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f;
    }

    /// <summary>Draws the queue and empties it; <paramref name="soft"/> for a mesh from <see cref="Geometry.MeshBuilder.ToSoftMesh"/>.</summary>
    public void Draw(LitShader shader, bool soft = false)
    {
        shader.DrawSkinned(Mesh, _rows.AsSpan(0, Count * LitShader.RowsPerInstance), _tints.AsSpan(0, Count), soft);
        Count = 0;
    }
}
