using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// The lit look for everything in the world: sun, hemispheric ambient, distance fog, vertex
/// colours times a tint, and the sun's shadow where a map is set. Drawing without a map, with one,
/// and into one each has its own set of four programs (flat meshes from <see cref="MeshBuilder.ToMesh"/>,
/// rigidly skinned rigs, soft meshes from <see cref="MeshBuilder.ToSoftMesh"/>, and soft ones placed
/// per instance like the rigs, for the blob shadows), compiled the first
/// time it is asked for: a software rasteriser runs both sides of every branch in a fragment
/// program, so shadows are a program of their own rather than a uniform switch. Per-frame and
/// per-draw calls allocate nothing.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxPointLights = LitShaderSource.MaxPointLights;

    // Without the map, with it, and the casters' depth-only set.
    private readonly LitPrograms?[] _sets = new LitPrograms?[3];
    private const int ShadowedSet = 1, DepthSet = 2;
    private LitPrograms _current;

    private LitShader(LitPrograms unshadowed)
    {
        _sets[0] = _current = unshadowed;
    }

    /// <summary>Compiles the unshadowed programs; needs an open window (a GL context).</summary>
    public static LitShader Load() => new(LitPrograms.Compile(shadows: false));

    /// <summary>
    /// The sun's shadow map for the next draws, or null to light every face in full sun (as while
    /// drawing into the map). Picks the programs, so set it before <see cref="SetFrame"/>.
    /// </summary>
    public void SetShadow(in ShadowFrame? shadow)
    {
        _current = shadow is null ? _sets[0]! : _sets[ShadowedSet] ??= LitPrograms.Compile(shadows: true);
        _current.SetShadow(shadow);
    }

    /// <summary>Draws only depth until the next <see cref="SetShadow"/>: for casters going into the shadow map.</summary>
    public void BeginDepth()
    {
        _current = _sets[DepthSet] ??= LitPrograms.CompileDepth();
        _current.SetShadow(null);
    }

    /// <summary>Mesh draw calls made through these programs since they were loaded (the shadow map's pass included).</summary>
    public int Draws { get; private set; }

    public void SetFrame(in LitFrame frame) => _current.SetFrame(frame);

    /// <summary>
    /// Point lights for the next draws: two entries per light, (position, reach in metres) then
    /// (colour times intensity, unused); at most <see cref="MaxPointLights"/>, an empty span for none.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<Vector4> lights) => _current.SetPointLights(lights);

    /// <summary>Water waves for the next soft draws; amplitude 0 turns them off.</summary>
    public void SetWave(float amplitude, float waveNumber, float time, float glint) => _current.SetWave(amplitude, waveNumber, time, glint);

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToMesh"/>.</summary>
    public void Draw(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        Draws++;
        _current.Draw(mesh, world, tint);
    }

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToMesh"/> in its own colours, unlit; fog still falls on it.</summary>
    public void DrawEmissive(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        Draws++;
        _current.DrawEmissive(mesh, world, tint);
    }

    /// <summary>
    /// Draws near plants (a mesh from <see cref="MeshBuilder.ToMesh"/> whose vertices sway) that sink
    /// into the ground between <paramref name="fadeStart"/> and <paramref name="fadeEnd"/> metres from the eye.
    /// </summary>
    public void DrawFading(in Mesh mesh, in Matrix4x4 world, Color tint, float fadeStart, float fadeEnd)
    {
        Draws++;
        _current.DrawFading(mesh, world, tint, fadeStart, fadeEnd);
    }

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToSoftMesh"/>.</summary>
    public void DrawSoft(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        Draws++;
        _current.DrawSoft(mesh, world, tint);
    }

    /// <summary>Vectors one instance of <see cref="DrawSkinned"/> takes: three rows of each bone's matrix.</summary>
    public const int RowsPerInstance = LitShaderSource.MaxBones * 3;

    /// <summary>
    /// Draws every instance of a rig mesh whose vertices carry bone indices, as few draws as the
    /// programs allow: per instance <see cref="RowsPerInstance"/> rows of bone-to-world matrices
    /// (each row x, y, z, 1 dotted gives a world coordinate) and a tint (0..1); <paramref name="soft"/>
    /// for a mesh from <see cref="MeshBuilder.ToSoftMesh"/>.
    /// </summary>
    public void DrawSkinned(in Mesh mesh, ReadOnlySpan<Vector4> boneRows, ReadOnlySpan<Vector4> tints, bool soft = false)
    {
        int each = _current.Instances;
        for (int first = 0; first < tints.Length; first += each)
        {
            int count = Math.Min(each, tints.Length - first);
            Draws++;
            _current.DrawSkinned(mesh, boneRows.Slice(first * RowsPerInstance, count * RowsPerInstance), tints.Slice(first, count), soft);
        }
    }

    public void Dispose()
    {
        foreach (var set in _sets) set?.Dispose();
        Array.Clear(_sets);
    }
}
