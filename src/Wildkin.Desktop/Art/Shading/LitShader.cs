using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// The lit look for everything in the world: sun, hemispheric ambient, distance fog, vertex
/// colours times a tint. Three programs share one source: flat meshes from
/// <see cref="MeshBuilder.ToMesh"/>, rigidly skinned rigs, and soft meshes from
/// <see cref="MeshBuilder.ToSoftMesh"/> (gradients, water). Uniform locations are looked up once;
/// per-frame and per-draw calls allocate nothing.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly Locations _plain;
    private readonly Locations _skinned;
    private readonly Locations _soft;
    private readonly int _bones;
    private readonly int _wave;
    private readonly int _emission;
    private Material _plainMaterial;
    private Material _skinnedMaterial;
    private Material _softMaterial;

    private LitShader(Material plain, Material skinned, Material soft)
    {
        _plainMaterial = plain;
        _skinnedMaterial = skinned;
        _softMaterial = soft;
        _plain = new Locations(plain.Shader);
        _skinned = new Locations(skinned.Shader);
        _soft = new Locations(soft.Shader);
        _bones = Raylib.GetShaderLocation(skinned.Shader, "bones");
        _wave = Raylib.GetShaderLocation(soft.Shader, "wave");
        _emission = Raylib.GetShaderLocation(plain.Shader, "emission");
    }

    /// <summary>Compiles the programs; needs an open window (a GL context).</summary>
    public static LitShader Load()
    {
        var v = LitShaderSource.Vertex;
        var f = LitShaderSource.Fragment;
        return new LitShader(
            CreateMaterial(v, f),
            CreateMaterial(LitShaderSource.With(v, "SKINNED"), f),
            CreateMaterial(LitShaderSource.With(v, "SOFT"), LitShaderSource.With(f, "SOFT")));
    }

    public void SetFrame(in LitFrame frame)
    {
        _plain.SetFrame(frame);
        _skinned.SetFrame(frame);
        _soft.SetFrame(frame);
    }

    /// <summary>
    /// Point lights for the next draws: two entries per light, (position, reach in metres) then
    /// (colour times intensity, unused); at most <see cref="MaxPointLights"/>, an empty span for none.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<Vector4> lights)
    {
        _plain.SetPointLights(lights);
        _skinned.SetPointLights(lights);
        _soft.SetPointLights(lights);
    }

    public const int MaxPointLights = LitShaderSource.MaxPointLights;

    /// <summary>Water waves for the next soft draws; amplitude 0 turns them off.</summary>
    public void SetWave(float amplitude, float waveNumber, float time, float glint) =>
        Raylib.SetShaderValue(_softMaterial.Shader, _wave,
            new Vector4(amplitude, waveNumber, time, glint), ShaderUniformDataType.Vec4);

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToMesh"/>.</summary>
    public void Draw(in Mesh mesh, in Matrix4x4 world, Color tint) => Draw(ref _plainMaterial, mesh, world, tint);

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToMesh"/> in its own colours, unlit; fog still falls on it.</summary>
    public void DrawEmissive(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        Raylib.SetShaderValue(_plainMaterial.Shader, _emission, 1f, ShaderUniformDataType.Float);
        Draw(ref _plainMaterial, mesh, world, tint);
        Raylib.SetShaderValue(_plainMaterial.Shader, _emission, 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Draws a mesh from <see cref="MeshBuilder.ToSoftMesh"/>.</summary>
    public void DrawSoft(in Mesh mesh, in Matrix4x4 world, Color tint) => Draw(ref _softMaterial, mesh, world, tint);

    /// <summary>Draws a rig mesh whose vertices carry bone indices; joints map bone space to model space.</summary>
    public void DrawSkinned(in Mesh mesh, in Matrix4x4 world, ReadOnlySpan<Matrix4x4> joints, Color tint)
    {
        int count = Math.Min(joints.Length, LitShaderSource.MaxBones);
        Span<Vector4> rows = stackalloc Vector4[LitShaderSource.MaxBones * 3];
        for (int i = 0; i < count; i++)
        {
            ref readonly var m = ref joints[i];
            rows[i * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            rows[i * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            rows[i * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
        Raylib.SetShaderValueV(_skinnedMaterial.Shader, _bones, rows[..(count * 3)], ShaderUniformDataType.Vec4, count * 3);
        Draw(ref _skinnedMaterial, mesh, world, tint);
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads a material's non-default shader.
        Raylib.UnloadMaterial(_plainMaterial);
        Raylib.UnloadMaterial(_skinnedMaterial);
        Raylib.UnloadMaterial(_softMaterial);
        _plainMaterial = default;
        _skinnedMaterial = default;
        _softMaterial = default;
    }

    private static void Draw(ref Material material, in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, material, WorldSpace.ToRaylib(world));
    }

    private static Material CreateMaterial(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The lit shader did not compile; see the raylib log.");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    private readonly struct Locations
    {
        private readonly Shader _shader;
        private readonly int _sunDir, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _camera;
        private readonly int _points, _pointCount;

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
            _points = Raylib.GetShaderLocation(shader, "pointLights");
            _pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        }

        public void SetPointLights(ReadOnlySpan<Vector4> lights)
        {
            int count = Math.Min(lights.Length / 2, LitShaderSource.MaxPointLights);
            if (count > 0)
            {
                fixed (Vector4* data = lights) Raylib.SetShaderValueV(_shader, _points, data, ShaderUniformDataType.Vec4, count * 2);
            }
            Raylib.SetShaderValue(_shader, _pointCount, count, ShaderUniformDataType.Int);
        }

        public void SetFrame(in LitFrame f)
        {
            Raylib.SetShaderValue(_shader, _sunDir, Vector3.Normalize(f.SunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _sunColor, f.SunColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _ambientSky, f.AmbientSky, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _ambientGround, f.AmbientGround, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _fogColor, f.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _fogRange, new Vector2(f.FogStart, MathF.Max(f.FogEnd, f.FogStart + 0.01f)), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _camera, f.CameraPosition, ShaderUniformDataType.Vec3);
        }
    }
}
