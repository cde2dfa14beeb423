using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The chunked meshes of every <see cref="TerrainRenderer"/>, built once per component and kept
/// until it is destroyed. A new <see cref="TerrainRenderer.Heights"/> array (or any other look
/// setting) rebuilds; editing the array in place does not, as the component documents.
/// </summary>
internal sealed class TerrainLayer : IDisposable
{
    private const int ChunkCells = 32;
    private readonly Dictionary<TerrainRenderer, Entry> _byRenderer = new();
    private readonly List<Entry> _entries = new();
    private readonly Action<string> _log;

    public TerrainLayer(Action<string> log) => _log = log;

    /// <summary>
    /// Distance to a chunk's bounds, in cells of its height field, beyond which it drops to its
    /// second and third level. Counted in cells, so a coarse field keeps its detail further out
    /// and its triangles look about the same size on screen as a fine one's.
    /// </summary>
    public float Lod1Cells { get; set; } = 18f;
    public float Lod2Cells { get; set; } = 40f;

    /// <summary>
    /// Starts building, on a worker thread, every terrain that is new or changed, so that the
    /// renderer can go on with the rest of the frame; <see cref="Sync"/> then only uploads.
    /// </summary>
    public void Prepare(List<TerrainRenderer> seen)
    {
        foreach (var renderer in seen)
        {
            var entry = EntryOf(renderer);
            var look = Look.Of(renderer);
            if ((entry.Mesh is not null && look == entry.Built) || (entry.Preparing is not null && look == entry.PreparingLook)) continue;
            entry.PreparingLook = look;
            entry.Preparing = StartPreparing(look, CheckedMask(renderer, look), Colors(renderer, look));
        }
    }

    public void Sync(List<TerrainRenderer> seen, long frame)
    {
        foreach (var renderer in seen)
        {
            var entry = EntryOf(renderer);
            entry.SeenFrame = frame;
            var look = Look.Of(renderer);
            if (entry.Mesh is not null && look == entry.Built) continue;
            var prepared = entry.Preparing is { } task && look == entry.PreparingLook
                ? task.GetAwaiter().GetResult()
                : Prepare(look, CheckedMask(renderer, look), Colors(renderer, look));
            entry.Preparing = null;
            entry.Mesh?.Dispose();
            entry.Mesh = prepared?.Upload();
            entry.Built = look;
        }
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!entry.Renderer.IsDestroyed) continue;
            entry.Mesh?.Dispose();
            _byRenderer.Remove(entry.Renderer);
            _entries.RemoveAt(i);
        }
    }

    /// <summary>Draws the terrains shown this frame.</summary>
    public int Draw(LitShader shader, in Frustum frustum, Vector3 eye, int cullingMask, float maxDistance, long frame)
    {
        int drawn = 0;
        foreach (var entry in _entries)
        {
            if (entry.SeenFrame != frame || entry.Mesh is null) continue;
            if (!Layers.Contains(cullingMask, entry.Renderer.GameObject.Layer)) continue;
            var chunks = entry.Mesh.Chunks;
            float lod1 = Lod1Cells * entry.Built.CellSize, lod2 = Lod2Cells * entry.Built.CellSize;
            for (int i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                var bounds = chunk.Bounds;
                float distance = Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
                if (distance > maxDistance || !frustum.Intersects(bounds)) continue;
                int level = distance < lod1 ? 0 : distance < lod2 ? 1 : 2;
                shader.Draw(chunk.Lod(level), Matrix4x4.Identity, Color.White);
                drawn++;
            }
        }
        return drawn;
    }

    /// <summary>Ground height under a world point from the terrains shown this frame.</summary>
    public bool TryGroundHeight(float x, float z, long frame, out float height)
    {
        foreach (var entry in _entries)
        {
            if (entry.SeenFrame != frame || entry.Mesh is null) continue;
            var look = entry.Built;
            float gx = (x - look.Origin.X) / look.CellSize, gz = (z - look.Origin.Z) / look.CellSize;
            if (gx < 0f || gz < 0f || gx > look.Heights.GetLength(0) - 1 || gz > look.Heights.GetLength(1) - 1) continue;
            height = Terrain.SampleHeight(look.Heights, look.CellSize, look.Origin, x, z);
            return true;
        }
        height = 0f;
        return false;
    }

    /// <summary>The field and colours of the terrain shown this frame under a world point.</summary>
    public bool TryField(float x, float z, long frame, out TerrainField field, out TerrainColors colors)
    {
        foreach (var entry in _entries)
        {
            if (entry.SeenFrame != frame || entry.Mesh is null) continue;
            var look = entry.Built;
            field = new TerrainField(look.Heights, look.CellSize, look.Origin, MatchingMask(look));
            if (!field.Contains(x, z)) continue;
            colors = Colors(entry.Renderer, look);
            return true;
        }
        field = default;
        colors = default;
        return false;
    }

    public void Dispose()
    {
        foreach (var entry in _entries) entry.Mesh?.Dispose();
        _entries.Clear();
        _byRenderer.Clear();
    }

    private Entry EntryOf(TerrainRenderer renderer)
    {
        if (_byRenderer.TryGetValue(renderer, out var entry)) return entry;
        entry = new Entry(renderer);
        _byRenderer.Add(renderer, entry);
        _entries.Add(entry);
        return entry;
    }

    // Its own method, so that the closure is only allocated when there is work to start.
    private static Task<PreparedTerrain?> StartPreparing(Look look, float[,]? mask, TerrainColors colors) =>
        Task.Run(() => Prepare(look, mask, colors));

    // Runs on worker threads: reads only the look's arrays, which the component promises not to swap mid-frame.
    private static PreparedTerrain? Prepare(Look look, float[,]? mask, TerrainColors colors)
    {
        if (look.Heights.GetLength(0) < 2 || look.Heights.GetLength(1) < 2 || look.CellSize <= 0f) return null;
        return Terrain.Prepare(look.Heights, look.CellSize, look.Origin, colors, mask, ChunkCells);
    }

    private static float[,]? MatchingMask(in Look look)
    {
        var mask = look.PathMask;
        return mask is not null && mask.GetLength(0) == look.Heights.GetLength(0) && mask.GetLength(1) == look.Heights.GetLength(1) ? mask : null;
    }

    private float[,]? CheckedMask(TerrainRenderer renderer, in Look look)
    {
        var mask = look.PathMask;
        if (mask is null || MatchingMask(look) is not null) return mask;
        _log($"Terrain '{renderer.Name}': the path mask does not match the height field; drawing it without paths.");
        return null;
    }

    /// <summary>The colours the terrain's faces are drawn in, from its component's settings.</summary>
    public static TerrainColors Colors(TerrainRenderer renderer) => Colors(renderer, Look.Of(renderer));

    private static TerrainColors Colors(TerrainRenderer renderer, in Look look) => new(
        Grass: RenderColors.ToRaylib(renderer.GrassColor),
        GrassAlt: RenderColors.FromVector(RenderColors.ToVector(renderer.GrassColor) * new Vector3(1.28f, 1.1f, 1.08f)),
        Dirt: RenderColors.ToRaylib(renderer.DirtColor),
        Sand: RenderColors.ToRaylib(renderer.SandColor),
        Rock: RenderColors.ToRaylib(renderer.RockColor),
        // Sun-dried grass and the moss on steep banks follow the grass the scene chose.
        DryGrass: RenderColors.FromVector(RenderColors.ToVector(renderer.GrassColor) * new Vector3(1.62f, 1.05f, 1.3f)),
        Moss: RenderColors.FromVector(RenderColors.ToVector(renderer.GrassColor) * new Vector3(0.82f, 0.76f, 0.95f)),
        WaterLevel: look.WaterLevel,
        SandHeight: look.SandBand,
        RockSlope: MathF.Cos(Math.Clamp(look.RockSlope, 0f, 90f) * (MathF.PI / 180f)));

    private sealed class Entry(TerrainRenderer renderer)
    {
        public TerrainRenderer Renderer { get; } = renderer;
        public TerrainMesh? Mesh;
        public Look Built;
        public long SeenFrame;
        public Task<PreparedTerrain?>? Preparing;
        public Look PreparingLook;
    }

    /// <summary>Everything a terrain mesh is built from; arrays compare by instance.</summary>
    private readonly record struct Look(
        float[,] Heights, float[,]? PathMask, float CellSize, Vector3 Origin, float WaterLevel, float SandBand, float RockSlope,
        uint Grass, uint Dirt, uint Sand, uint Rock)
    {
        public static Look Of(TerrainRenderer r) => new(
            r.Heights, r.PathMask, r.CellSize, r.Origin, r.WaterLevel, r.SandBand, r.RockSlope,
            RenderColors.Pack(r.GrassColor), RenderColors.Pack(r.DirtColor), RenderColors.Pack(r.SandColor), RenderColors.Pack(r.RockColor));
    }
}
