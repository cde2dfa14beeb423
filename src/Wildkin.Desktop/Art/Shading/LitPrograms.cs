using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// One shadow quality's three lit programs (flat, skinned, soft) with their uniform locations,
/// looked up once. See <see cref="LitShader"/>.
/// </summary>
internal sealed unsafe class LitPrograms : IDisposable
{
    // Raylib binds each material map with a texture to the unit of its index before a draw; this
    // one is otherwise unused by the lit look, and is not a cube map slot.
    private const MaterialMapIndex ShadowMapSlot = MaterialMapIndex.Height;

    private readonly Locations _plain;
    private readonly Locations _skinned;
    private readonly Locations _soft;
    private readonly int _bones;
    private readonly int _wave;
    private readonly int _emission;
    private Material _plainMaterial;
    private Material _skinnedMaterial;
    private Material _softMaterial;
    private Vector4 _wind;

    private LitPrograms(Material plain, Material skinned, Material soft)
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

    /// <summary>The programs for drawing casters into the shadow map: positions only.</summary>
    public static LitPrograms CompileDepth() => Compile(LitShaderSource.With(LitShaderSource.Vertex, "DEPTH"), LitShaderSource.With(LitShaderSource.Fragment, "DEPTH"));

    /// <summary>The programs that read the sun's shadow map, or those that light every face in full sun.</summary>
    public static LitPrograms Compile(bool shadows) => shadows
        ? Compile(LitShaderSource.With(LitShaderSource.Vertex, "SHADOWS"), LitShaderSource.With(LitShaderSource.Fragment, "SHADOWS"))
        : Compile(LitShaderSource.Vertex, LitShaderSource.Fragment);

    private static LitPrograms Compile(string v, string f)
    {
        return new LitPrograms(
            CreateMaterial(v, f),
            CreateMaterial(LitShaderSource.With(v, "SKINNED"), f),
            CreateMaterial(LitShaderSource.With(v, "SOFT"), LitShaderSource.With(f, "SOFT")));
    }

    public void SetFrame(in LitFrame frame)
    {
        _wind = new Vector4(frame.WindTime, frame.WindStrength, 0f, 0f);
        _plain.SetFrame(frame);
        _skinned.SetFrame(frame);
        _soft.SetFrame(frame);
    }

    public void SetPointLights(ReadOnlySpan<Vector4> lights)
    {
        _plain.SetPointLights(lights);
        _skinned.SetPointLights(lights);
        _soft.SetPointLights(lights);
    }

    public void SetShadow(in ShadowFrame? shadow)
    {
        var texture = shadow is { } s ? new Texture2D { Id = s.Texture, Width = s.Size, Height = s.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 } : default;
        _plainMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        _skinnedMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        _softMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        if (shadow is not { } frame) return;
        _plain.SetShadow(frame);
        _skinned.SetShadow(frame);
        _soft.SetShadow(frame);
    }

    public void SetWave(float amplitude, float waveNumber, float time, float glint) =>
        Raylib.SetShaderValue(_softMaterial.Shader, _wave, new Vector4(amplitude, waveNumber, time, glint), ShaderUniformDataType.Vec4);

    public void Draw(in Mesh mesh, in Matrix4x4 world, Color tint) => Draw(ref _plainMaterial, mesh, world, tint);

    public void DrawEmissive(in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        Raylib.SetShaderValue(_plainMaterial.Shader, _emission, 1f, ShaderUniformDataType.Float);
        Draw(ref _plainMaterial, mesh, world, tint);
        Raylib.SetShaderValue(_plainMaterial.Shader, _emission, 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Draws near plants that sink into the ground from <paramref name="fadeStart"/> metres from the eye to <paramref name="fadeEnd"/>.</summary>
    public void DrawFading(in Mesh mesh, in Matrix4x4 world, Color tint, float fadeStart, float fadeEnd)
    {
        _plain.SetWind(_wind with { Z = fadeStart, W = 1f / MathF.Max(fadeEnd - fadeStart, 0.01f) });
        Draw(ref _plainMaterial, mesh, world, tint);
        _plain.SetWind(_wind);
    }

    public void DrawSoft(in Mesh mesh, in Matrix4x4 world, Color tint) => Draw(ref _softMaterial, mesh, world, tint);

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
        // UnloadMaterial also unloads a material's non-default shader; the shadow map is not its to free.
        SetShadow(null);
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
        // The map's sampler takes the unit raylib binds the shadow slot's texture to.
        shader.Locs[(int)ShaderLocationIndex.MapHeight] = Raylib.GetShaderLocation(shader, "shadowMap");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    private readonly struct Locations
    {
        private readonly Shader _shader;
        private readonly int _sunDir, _sunColor, _ambientSky, _ambientGround, _fogColor, _fogRange, _camera;
        private readonly int _points, _pointCount;
        private readonly int _lightVP, _shadowTexel;
        private readonly int _wind;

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
            _lightVP = Raylib.GetShaderLocation(shader, "lightVP");
            _shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
            _wind = Raylib.GetShaderLocation(shader, "wind");
        }

        public void SetWind(Vector4 wind) => Raylib.SetShaderValue(_shader, _wind, wind, ShaderUniformDataType.Vec4);

        public void SetShadow(in ShadowFrame s)
        {
            Raylib.SetShaderValueMatrix(_shader, _lightVP, WorldSpace.ToRaylib(s.LightViewProjection));
            Raylib.SetShaderValue(_shader, _shadowTexel, s.TexelMetres, ShaderUniformDataType.Float);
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
            SetWind(new Vector4(f.WindTime, f.WindStrength, 0f, 0f));
        }
    }
}
