using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// One shadow quality's four lit programs (flat, skinned, soft, soft skinned) with their uniform locations,
/// looked up once. See <see cref="LitShader"/>.
/// </summary>
internal sealed unsafe class LitPrograms : IDisposable
{
    // Raylib binds each material map with a texture to the unit of its index before a draw; this
    // one is otherwise unused by the lit look, and is not a cube map slot.
    private const MaterialMapIndex ShadowMapSlot = MaterialMapIndex.Height;
    // Raylib's MAX_MATERIAL_MAPS: the maps a material carries.
    private const int MaterialMaps = 12;

    private readonly Locations _plain;
    private readonly Locations _skinned;
    private readonly Locations _soft;
    private readonly Locations _softSkinned;
    private readonly int _bones, _softBones;
    private readonly int _instanceTints, _softInstanceTints;
    private readonly int _wave;
    private readonly int _emission;
    private Material _plainMaterial;
    private Material _skinnedMaterial;
    private Material _softMaterial;
    private Material _softSkinnedMaterial;
    private Vector4 _wind;

    private LitPrograms(Material plain, Material skinned, Material soft, Material softSkinned, int instances)
    {
        Instances = instances;
        _plainMaterial = plain;
        _skinnedMaterial = skinned;
        _softMaterial = soft;
        _softSkinnedMaterial = softSkinned;
        _plain = new Locations(plain.Shader);
        _skinned = new Locations(skinned.Shader);
        _soft = new Locations(soft.Shader);
        _softSkinned = new Locations(softSkinned.Shader);
        _softBones = Raylib.GetShaderLocation(softSkinned.Shader, "bones");
        _softInstanceTints = Raylib.GetShaderLocation(softSkinned.Shader, "instanceTint");
        _bones = Raylib.GetShaderLocation(skinned.Shader, "bones");
        _instanceTints = Raylib.GetShaderLocation(skinned.Shader, "instanceTint");
        _wave = Raylib.GetShaderLocation(soft.Shader, "wave");
        _emission = Raylib.GetShaderLocation(plain.Shader, "emission");
    }

    /// <summary>The programs for drawing casters into the shadow map: positions only.</summary>
    public static LitPrograms CompileDepth() => Compile(LitShaderSource.With(LitShaderSource.Vertex, "DEPTH"), LitShaderSource.With(LitShaderSource.Fragment, "DEPTH"));

    /// <summary>The programs that read the sun's shadow map, or those that light every face in full sun.</summary>
    public static LitPrograms Compile(bool shadows) => shadows
        ? Compile(LitShaderSource.With(LitShaderSource.Vertex, "SHADOWS"), LitShaderSource.With(LitShaderSource.Fragment, "SHADOWS"))
        : Compile(LitShaderSource.Vertex, LitShaderSource.Fragment);

    /// <summary>Animals one skinned draw takes where the driver links arrays that long (every desktop GL does).</summary>
    public const int MostInstances = 16;

    /// <summary>Animals one skinned draw takes: <see cref="MostInstances"/>, or 1 on a driver with few uniforms.</summary>
    public int Instances { get; }

    private static LitPrograms Compile(string v, string f)
    {
        // A driver that cannot hold the instances' arrays falls back on its default program: then one animal a draw.
        int instances = MostInstances;
        if (TryCreateMaterial(LitShaderSource.Skinned(v, instances), f) is not { } skinned)
        {
            instances = 1;
            skinned = CreateMaterial(LitShaderSource.Skinned(v, instances), f);
        }
        var softVertex = LitShaderSource.With(v, "SOFT");
        var softFragment = LitShaderSource.With(f, "SOFT");
        return new LitPrograms(
            CreateMaterial(v, f),
            skinned,
            CreateMaterial(softVertex, softFragment),
            CreateMaterial(LitShaderSource.Skinned(softVertex, instances), softFragment),
            instances);
    }

    public void SetFrame(in LitFrame frame)
    {
        _wind = new Vector4(frame.WindTime, frame.WindStrength, 0f, 0f);
        _plain.SetFrame(frame);
        _skinned.SetFrame(frame);
        _soft.SetFrame(frame);
        _softSkinned.SetFrame(frame);
    }

    public void SetPointLights(ReadOnlySpan<Vector4> lights)
    {
        _plain.SetPointLights(lights);
        _skinned.SetPointLights(lights);
        _soft.SetPointLights(lights);
        _softSkinned.SetPointLights(lights);
    }

    public void SetShadow(in ShadowFrame? shadow)
    {
        var texture = shadow is { } s ? new Texture2D { Id = s.Texture, Width = s.Size, Height = s.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 } : default;
        _plainMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        _skinnedMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        _softMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        _softSkinnedMaterial.Maps[(int)ShadowMapSlot].Texture = texture;
        if (shadow is not { } frame) return;
        _plain.SetShadow(frame);
        _skinned.SetShadow(frame);
        _soft.SetShadow(frame);
        _softSkinned.SetShadow(frame);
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

    /// <summary>
    /// Draws up to <see cref="Instances"/> animals of one rig mesh: per animal, three rows of each
    /// bone's bone-to-world matrix (<see cref="LitShaderSource.MaxBones"/> bones) and a tint; a
    /// <paramref name="soft"/> mesh (from <see cref="MeshBuilder.ToSoftMesh"/>) blends its colours across its faces.
    /// </summary>
    public void DrawSkinned(in Mesh mesh, ReadOnlySpan<Vector4> boneRows, ReadOnlySpan<Vector4> tints, bool soft)
    {
        int count = Math.Min(tints.Length, Instances);
        if (count == 0) return;
        ref var material = ref soft ? ref _softSkinnedMaterial : ref _skinnedMaterial;
        var shader = material.Shader;
        fixed (Vector4* rows = boneRows) Raylib.SetShaderValueV(shader, soft ? _softBones : _bones, rows, ShaderUniformDataType.Vec4, count * LitShaderSource.MaxBones * 3);
        fixed (Vector4* colours = tints) Raylib.SetShaderValueV(shader, soft ? _softInstanceTints : _instanceTints, colours, ShaderUniformDataType.Vec4, count);
        DrawInstances(ref material, mesh, count);
    }

    public void Dispose()
    {
        // UnloadMaterial also unloads a material's non-default shader; the shadow map is not its to free.
        SetShadow(null);
        Raylib.UnloadMaterial(_plainMaterial);
        Raylib.UnloadMaterial(_skinnedMaterial);
        Raylib.UnloadMaterial(_softMaterial);
        Raylib.UnloadMaterial(_softSkinnedMaterial);
        _plainMaterial = default;
        _skinnedMaterial = default;
        _softMaterial = default;
        _softSkinnedMaterial = default;
    }

    private static void Draw(ref Material material, in Mesh mesh, in Matrix4x4 world, Color tint)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        Raylib.DrawMesh(mesh, material, WorldSpace.ToRaylib(world));
    }

    // What DrawMesh does for one copy, for several: the placement is in the instances' arrays, so
    // the model matrix is the identity and the tint white.
    private static void DrawInstances(ref Material material, in Mesh mesh, int count)
    {
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        var white = Vector4.One;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Identity);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        for (int i = 0; i < MaterialMaps; i++)
        {
            uint texture = material.Maps[i].Texture.Id;
            if (texture == 0) continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.EnableTexture(texture);
            Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo + i], &i, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        // Soft meshes come unindexed, one vertex per corner.
        if (mesh.Indices == null) Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        else Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        for (int i = 0; i < MaterialMaps; i++)
        {
            if (material.Maps[i].Texture.Id == 0) continue;
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
    }

    private static Material CreateMaterial(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The lit shader did not compile; see the raylib log.");
        return WithShader(shader);
    }

    // Raylib hands back its default program for one that does not compile or link.
    private static Material? TryCreateMaterial(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? WithShader(shader) : null;
    }

    private static Material WithShader(Shader shader)
    {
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
