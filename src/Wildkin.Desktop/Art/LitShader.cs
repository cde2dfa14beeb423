/*
 * Owns the two shader programs that light the world, one for plain meshes and one for rigs moved
 * by bones, each wrapped in its own material. Load builds both, then SetFrame passes sun, ambient,
 * fog and camera values to each program before the frame's draws. Every draw writes its tint into
 * the material and hands raylib a transposed world matrix. Uniforms and tints stay set until
 * overwritten, so the order of calls matters. World transforms rely on the mirrored view set up by
 * WorldSpace.BeginMode3D.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art;

/// <summary>
/// The lit look for everything in the world: sun, hemispheric ambient, distance fog, vertex
/// colours times a tint. Two programs share one source: plain meshes, and rigidly skinned rigs.
/// Uniform locations are looked up once; per-frame and per-draw calls allocate nothing.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly Locations _plain;
    private readonly Locations _skinned;
    private readonly int _bones;
    /// <summary>
    /// Not readonly, because Dispose resets both materials.
    /// </summary>
    private Material _plainMaterial;
    private Material _skinnedMaterial;

    private LitShader(Material plain, Material skinned)
    {
        _plainMaterial = plain;
        _skinnedMaterial = skinned;
        _plain = new Locations(plain.Shader);
        _skinned = new Locations(skinned.Shader);
        _bones = Raylib.GetShaderLocation(skinned.Shader, "bones");
    }

    public Shader Plain => _plainMaterial.Shader;
    public Shader Skinned => _skinnedMaterial.Shader;

    /// <summary>Compiles both programs; needs an open window (a GL context).</summary>
    public static LitShader Load() =>
        new(CreateMaterial(LitShaderSource.Vertex), CreateMaterial(LitShaderSource.SkinnedVertex));

    /// <summary>
    /// Uniform values belong to a program, so both need the same frame data or rigs and plain
    /// meshes would be lit differently.
    /// </summary>
    public void SetFrame(in LitFrame frame)
    {
        _plain.SetFrame(frame);
        _skinned.SetFrame(frame);
    }

    /// <summary>Water waves for the next draws of plain meshes; amplitude 0 turns them off.</summary>
    public void SetWave(float amplitude, float waveNumber, float time, float specular) =>
        Raylib.SetShaderValue(_plainMaterial.Shader, _plain.Wave,
            new Vector4(amplitude, waveNumber, time, specular), ShaderUniformDataType.Vec4);

    public void Draw(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        // Maps points to memory owned by the material, so the tint remains there after the call;
        // each draw must set its own.
        _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, _plainMaterial, WorldSpace.ToRaylib(world));
    }

    /// <summary>Draws a rig mesh whose vertices carry bone indices; joints map bone space to model space.</summary>
    public void DrawSkinned(in Mesh mesh, in Matrix4x4 world, ReadOnlySpan<Matrix4x4> joints, Color tint)
    {
        // Joints past MaxBones are ignored, which keeps the writes inside the stack buffer.
        int count = Math.Min(joints.Length, LitShaderSource.MaxBones);
        Span<Vector4> rows = stackalloc Vector4[LitShaderSource.MaxBones * 3];
        for (int i = 0; i < count; i++)
        {
            ref readonly var m = ref joints[i];
            // Each Vector4 is one column of the row-vector matrix, so a dot product with (x, y, z,
            // 1) yields one output coordinate. A move of 5 along X has M41 = 5 and gives (1, 0, 0,
            // 5) here. The fourth column is not sent, so joints must be affine.
            rows[i * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            rows[i * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            rows[i * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
        // The count is in vectors, three per joint. Bones beyond it keep the values of an earlier
        // upload, so a mesh should only refer to joints passed in this call.
        Raylib.SetShaderValueV(_skinnedMaterial.Shader, _bones, rows[..(count * 3)], ShaderUniformDataType.Vec4, count * 3);
        _skinnedMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, _skinnedMaterial, WorldSpace.ToRaylib(world));
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads a material's non-default shader.
        Raylib.UnloadMaterial(_plainMaterial);
        Raylib.UnloadMaterial(_skinnedMaterial);
        // Drops the freed handles, so Plain and Skinned return an empty shader from now on. The
        // Locations structs still hold the old one, so no frame or wave values may be set after
        // this.
        _plainMaterial = default;
        _skinnedMaterial = default;
    }

    private static Material CreateMaterial(string vertex)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The lit shader did not compile; see the raylib log.");
        // The default material brings its own map array, which the draw methods need for the tint;
        // only its shader is replaced.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>
    /// Pairs a program with its uniform locations, since the same name can sit at a different
    /// location in each program. The strings must match the uniform names in the shader source; a
    /// name the program lacks gives -1, and GL ignores writes to that location.
    /// </summary>
    private readonly struct Locations
    {
        private readonly Shader _shader;
        private readonly int _sunDir, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _camera;
        public readonly int Wave;

        public Locations(Shader shader)
        {
            _shader = shader;
            _sunDir = Raylib.GetShaderLocation(shader, "sunDir");
            _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
            _ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
            _ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
            _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
            _camera = Raylib.GetShaderLocation(shader, "cameraPos");
            Wave = Raylib.GetShaderLocation(shader, "wave");
        }

        public void SetFrame(in LitFrame f)
        {
            // Normalised here, so callers may pass any length except zero, which would give NaN.
            Raylib.SetShaderValue(_shader, _sunDir, Vector3.Normalize(f.SunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _sunColor, f.SunColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _ambientSky, f.AmbientSky, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _ambientGround, f.AmbientGround, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _fogColor, f.FogColor, ShaderUniformDataType.Vec3);
            // Keeps the fog end beyond its start, so the range is not empty or reversed: start 50
            // and end 50 are sent as 50 and 50.01.
            Raylib.SetShaderValue(_shader, _fogRange, new Vector2(f.FogStart, MathF.Max(f.FogEnd, f.FogStart + 0.01f)), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _camera, f.CameraPosition, ShaderUniformDataType.Vec3);
        }
    }
}
