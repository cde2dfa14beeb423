using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Props;

namespace Wildkin.Desktop.Render;

/// <summary>
/// One look of a named model, uploaded at every level of detail and shared by every renderer that
/// shows it. Counted, so that the meshes go when the last renderer using them is destroyed.
/// </summary>
internal sealed class ModelAsset
{
    private readonly Mesh?[] _levels;
    private readonly MeshBuilder? _geometry;

    private ModelAsset(string name, int variant, Mesh?[] levels, BoundingBox bounds, MeshBuilder? geometry)
    {
        Name = name;
        Variant = variant;
        _levels = levels;
        _geometry = geometry;
        Centre = (bounds.Min + bounds.Max) * 0.5f;
        Radius = MathF.Max(0.05f, Vector3.Distance(bounds.Min, bounds.Max) * 0.5f);
        AverageColour = levels[0] is { } finest ? SurfaceColour(finest) : Vector3.One;
        Emissive = PropLibrary.IsEmissive(name);
    }

    public string Name { get; }
    public int Variant { get; }
    /// <summary>Centre and radius of a sphere round the model, in its own frame.</summary>
    public Vector3 Centre { get; }
    public float Radius { get; }
    public int Users { get; set; }
    /// <summary>The model's colour averaged over its surface, 0..1 RGB: what its fragments look like when it breaks.</summary>
    public Vector3 AverageColour { get; }
    /// <summary>Drawn unlit, on its own: a merged batch would light it.</summary>
    public bool Emissive { get; }

    /// <summary>A prop from the art library, in the look its seed gives.</summary>
    public static ModelAsset FromLibrary(string name, int variant) => PrepareLibrary(name, variant)();

    /// <summary>
    /// Models the prop and shares its vertices without touching GL, so it may run on a worker
    /// thread; returns the upload, which must run on the GL thread.
    /// </summary>
    public static Func<ModelAsset> PrepareLibrary(string name, int variant)
    {
        var levels = new PreparedMesh?[MeshBuilder.DetailLevels];
        BoundingBox bounds = default;
        for (int level = 0; level < levels.Length; level++)
        {
            var builder = new MeshBuilder { Detail = level };
            PropLibrary.Build(name, builder, Matrix4x4.Identity, variant);
            if (level == 0) bounds = builder.Bounds;
            // Far levels may drop a small prop altogether.
            levels[level] = builder.VertexCount > 0 ? builder.Prepare() : null;
        }
        return () => new ModelAsset(name, variant, Array.ConvertAll(levels, static m => m?.Upload()), bounds, null);
    }

    /// <summary>Ready-made geometry, the same at every distance.</summary>
    public static ModelAsset FromGeometry(string name, int variant, MeshBuilder geometry)
    {
        var mesh = geometry.ToMesh();
        return new ModelAsset(name, variant, [mesh, mesh, mesh], geometry.Bounds, geometry);
    }

    // Raylib keeps the uploaded arrays on the CPU side too, so the colours can be read back once.
    private static unsafe Vector3 SurfaceColour(in Mesh mesh)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var colours = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        Vector3 sum = Vector3.Zero;
        float area = 0f;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            float weight = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a).Length();
            var c = colours[indices[i]];
            sum += new Vector3(c.R, c.G, c.B) * (weight / 255f);
            area += weight;
        }
        return area > 0f ? sum / area : Vector3.One;
    }

    public Mesh? Level(int level) => _levels[Math.Clamp(level, 0, _levels.Length - 1)];

    /// <summary>Writes the model into a merged batch at <paramref name="world"/>, in its colours times <paramref name="tint"/>.</summary>
    public void AddTo(StaticBatch batch, in Matrix4x4 world, Color tint)
    {
        if (_geometry is not null) batch.Add(_geometry, world, tint);
        else batch.Add(Name, world, Variant, tint);
    }

    public void Unload()
    {
        // Ready-made geometry uploads one mesh and shows it at every level.
        if (_geometry is not null)
        {
            if (_levels[0] is { } single) Raylib.UnloadMesh(single);
            return;
        }
        foreach (var level in _levels)
            if (level is { } mesh) Raylib.UnloadMesh(mesh);
    }
}
