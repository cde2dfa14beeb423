using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Art.Props;

/// <summary>
/// Merges static props into meshes per square area of the world, built once at scene build at
/// every level of detail. A few large meshes with bounds give the software rasteriser few draw
/// calls, let whole areas drop out by frustum and distance, and let far areas cost a fraction
/// of their triangles.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    // Keeps each mesh well inside raylib's 16-bit indices and gives culling finer pieces.
    private const int TrianglesPerMesh = 20000;
    private readonly float _areaSize;
    private readonly Dictionary<(int, int), MeshBuilder[]> _pending = [];
    private readonly List<MeshBuilder[]> _filled = [];
    private readonly List<(PreparedMesh?[] Levels, BoundingBox Bounds)> _prepared = [];
    private readonly List<Area> _areas = [];

    public StaticBatch(float areaSize = 16f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(areaSize);
        _areaSize = areaSize;
    }

    /// <summary>Distance (m) from the camera to an area's bounds per step down in detail.</summary>
    public float DetailDistance { get; set; } = 28f;

    public int MeshCount => _areas.Count;
    /// <summary>Triangles at the finest level.</summary>
    public int TriangleCount { get; private set; }
    /// <summary>Triangles at the coarsest level.</summary>
    public int FarTriangleCount { get; private set; }
    /// <summary>Triangles submitted by the last <see cref="Draw"/>, for performance overlays.</summary>
    public int DrawnTriangles { get; private set; }

    /// <summary>
    /// Adds a named prop (see <see cref="ModelNames"/>), its colours times <paramref name="tint"/>
    /// (white when null), so props of every tint share the area's meshes; its area is where its origin lands.
    /// </summary>
    public void Add(string prop, in Matrix4x4 transform, int seed = 0, Color? tint = null)
    {
        foreach (var level in AreaOf(transform.Translation))
        {
            int first = level.VertexCount;
            PropLibrary.Build(prop, level, transform, seed);
            if (tint is { } t) level.Tint(first, t);
        }
    }

    /// <summary>Adds ready-made geometry, the same at every level of detail, its colours times <paramref name="tint"/>.</summary>
    public void Add(MeshBuilder geometry, in Matrix4x4 transform, Color? tint = null)
    {
        foreach (var level in AreaOf(transform.Translation))
        {
            int first = level.VertexCount;
            level.Append(geometry, transform);
            if (tint is { } t) level.Tint(first, t);
        }
    }

    /// <summary>Uploads everything added so far; later additions go into new meshes.</summary>
    public void Build()
    {
        Prepare();
        Upload();
    }

    /// <summary>
    /// The CPU half of <see cref="Build"/>: shares the vertices of everything added so far without
    /// touching GL, so batches may prepare side by side on worker threads.
    /// </summary>
    public void Prepare()
    {
        foreach (var levels in _filled.Concat(_pending.Values))
        {
            if (levels[0].VertexCount == 0) continue;
            TriangleCount += levels[0].TriangleCount;
            FarTriangleCount += levels[^1].TriangleCount;
            // A level can be empty when all its props are too small to see from that far.
            var meshes = levels.Select(b => b.VertexCount > 0 ? b.Prepare() : null).ToArray();
            _prepared.Add((meshes, levels[0].Bounds));
        }
        _pending.Clear();
        _filled.Clear();
    }

    /// <summary>The GL half of <see cref="Build"/>: uploads what <see cref="Prepare"/> made.</summary>
    public void Upload()
    {
        foreach (var (levels, bounds) in _prepared)
            _areas.Add(new Area(Array.ConvertAll(levels, static m => m?.Upload()), bounds));
        _prepared.Clear();
    }

    /// <summary>
    /// Draws the areas in view and nearer than <paramref name="maxDistance"/>; returns the draw count.
    /// Areas outside <paramref name="seen"/>, when given, draw a level coarser: drawing into the sun's
    /// map, they only cast onto what the camera sees, never shade themselves in its sight.
    /// </summary>
    public int Draw(LitShader shader, in Frustum frustum, Vector3 eye, float maxDistance, in Frustum? seen = null)
    {
        int drawn = 0, triangles = 0;
        foreach (var area in _areas)
        {
            float distance = Vector3.Distance(Vector3.Clamp(eye, area.Bounds.Min, area.Bounds.Max), eye);
            if (distance > maxDistance || !frustum.Intersects(area.Bounds)) continue;
            int level = (int)(distance / DetailDistance);
            if (seen is { } camera && !camera.Intersects(area.Bounds)) level++;
            level = Math.Min(level, area.Levels.Length - 1);
            if (area.Levels[level] is not { } mesh) continue;
            shader.Draw(mesh, Matrix4x4.Identity, Color.White);
            drawn++;
            triangles += mesh.TriangleCount;
        }
        DrawnTriangles = triangles;
        return drawn;
    }

    public void Dispose()
    {
        foreach (var area in _areas)
        foreach (var mesh in area.Levels)
            if (mesh is { } m) Raylib.UnloadMesh(m);
        _areas.Clear();
    }

    private MeshBuilder[] AreaOf(Vector3 position)
    {
        var key = ((int)MathF.Floor(position.X / _areaSize), (int)MathF.Floor(position.Z / _areaSize));
        if (_pending.TryGetValue(key, out var levels) && levels[0].TriangleCount < TrianglesPerMesh) return levels;
        if (levels is not null) _filled.Add(levels);
        levels = new MeshBuilder[MeshBuilder.DetailLevels];
        for (int i = 0; i < levels.Length; i++) levels[i] = new MeshBuilder { Detail = i };
        return _pending[key] = levels;
    }

    private readonly record struct Area(Mesh?[] Levels, BoundingBox Bounds);
}
