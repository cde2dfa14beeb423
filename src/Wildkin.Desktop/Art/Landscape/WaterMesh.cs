using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// A transparent water sheet at one level, drawn after everything opaque. It is a grid rather than
/// one quad so the per-vertex fog, waves and sun glints have vertices to work with; faces are
/// shaded by depth when the ground height is known, and faces buried under ground are left out.
/// </summary>
public sealed class WaterMesh : IDisposable
{
    private readonly Mesh _mesh;

    private WaterMesh(Mesh mesh, float level)
    {
        _mesh = mesh;
        Level = level;
    }

    public float Level { get; }
    public float WaveHeight { get; set; } = 0.05f;
    public float WaveNumber { get; set; } = 0.7f;
    public float Glint { get; set; } = 0.8f;

    private static readonly Color Shallow = new(96, 190, 214, 130);
    private static readonly Color Deep = new(34, 96, 168, 205);

    /// <summary>
    /// Water over the XZ rectangle min..max at <paramref name="level"/>. <paramref name="groundHeight"/>
    /// (x, z to height, in the same space as the rectangle), when given, tints shallow water and drops
    /// faces under the ground. <paramref name="deep"/> and <paramref name="shallow"/> replace the
    /// default blues, alpha included.
    /// </summary>
    public static WaterMesh Build(Vector2 min, Vector2 max, float level, float cellSize,
        Func<float, float, float>? groundHeight = null, float deepAt = 1.6f, Color? deep = null, Color? shallow = null)
    {
        var look = (Deep: deep ?? Deep, Shallow: shallow ?? Shallow);
        int nx = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int nz = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var mb = new MeshBuilder();
        for (int j = 0; j < nz; j++)
        for (int i = 0; i < nx; i++)
        {
            var p00 = Corner(min, max, nx, nz, i, j, level);
            var p10 = Corner(min, max, nx, nz, i + 1, j, level);
            var p01 = Corner(min, max, nx, nz, i, j + 1, level);
            var p11 = Corner(min, max, nx, nz, i + 1, j + 1, level);
            AddFace(mb, p00, p11, p10, level, groundHeight, deepAt, look);
            AddFace(mb, p00, p01, p11, level, groundHeight, deepAt, look);
        }
        return new WaterMesh(mb.ToSoftMesh(), level);
    }

    /// <summary>Blends over the opaque scene without writing depth.</summary>
    public void Draw(LitShader shader, float time) => Draw(shader, time, Matrix4x4.Identity);

    /// <summary>Draws a sheet built in its own frame, placed (and turned) by <paramref name="world"/>.</summary>
    public void Draw(LitShader shader, float time, in Matrix4x4 world)
    {
        Rlgl.DisableDepthMask();
        shader.SetWave(WaveHeight, WaveNumber, time, Glint);
        shader.DrawSoft(_mesh, world, Color.White);
        shader.SetWave(0f, 0f, 0f, 0f);
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private static Vector3 Corner(Vector2 min, Vector2 max, int nx, int nz, int i, int j, float level) =>
        new(float.Lerp(min.X, max.X, i / (float)nx), level, float.Lerp(min.Y, max.Y, j / (float)nz));

    private static void AddFace(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, float level,
        Func<float, float, float>? ground, float deepAt, (Color Deep, Color Shallow) look)
    {
        var color = look.Deep;
        if (ground is not null)
        {
            float ga = ground(a.X, a.Z), gb = ground(b.X, b.Z), gc = ground(c.X, c.Z);
            if (MathF.Min(ga, MathF.Min(gb, gc)) > level + 0.15f) return;
            float depth = level - (ga + gb + gc) / 3f;
            color = ColorMath.Mix(look.Shallow, look.Deep, Math.Clamp(depth / deepAt, 0f, 1f));
        }
        mb.AddOutward(a, b, c, a - Vector3.UnitY, color);
    }
}
