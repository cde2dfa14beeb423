/*
 * Keeps one water mesh per WaterSurface and draws those the current frame's scan found. Sync runs
 * first each frame: it refreshes placements, builds or rebuilds sheets and drops destroyed waters;
 * Draw then runs once per view with the same frame number. WorldRenderer syncs the terrain before
 * the water, because building a sheet samples the ground heights under it.
 */
using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using EngineColor = Wildkin.Engine.Numerics.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The see-through water sheets, drawn last in every view. Each sheet is built in its object's
/// frame (so it moves and turns with it), once, with the ground under it shading the shallows.
/// </summary>
internal sealed class WaterLayer : IDisposable
{
    private const int MaxCellsPerSide = 48;
    private static readonly Vector3 ShallowTone = new(0.55f, 0.86f, 0.9f);

    /// <summary>
    /// Both collections hold the same entries, the dictionary for lookup and the list for drawing
    /// and removal, so add and remove in both.
    /// </summary>
    private readonly Dictionary<WaterSurface, Entry> _byWater = new();
    private readonly List<Entry> _entries = new();

    public void Sync(List<WaterSurface> seen, TerrainLayer terrain, long frame)
    {
        foreach (var water in seen)
        {
            if (!_byWater.TryGetValue(water, out var entry))
            {
                entry = new Entry(water);
                _byWater.Add(water, entry);
                _entries.Add(entry);
            }
            entry.SeenFrame = frame;
            entry.World = Placement(water);
            // Moving or turning only changes World; a new size or colour forces a rebuild. A size
            // with a zero or negative side leaves Sheet null, so Build is tried again on each
            // Sync.
            if (entry.Sheet is not null && entry.Size == water.Size && entry.Color == water.Color) continue;
            entry.Sheet?.Dispose();
            entry.Size = water.Size;
            entry.Color = water.Color;
            entry.Sheet = Build(water.Size, water.Color, entry.World, terrain, frame);
        }
        // Walking backwards makes the swap below work: the last entry, moved into the freed slot,
        // has already been checked.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            // A water that is merely unseen keeps its mesh for when it returns; it goes only once
            // destroyed.
            if (entry.SeenFrame == frame || !entry.Water.IsDestroyed) continue;
            entry.Sheet?.Dispose();
            _byWater.Remove(entry.Water);
            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
        }
    }

    public int Draw(LitShader shader, in Frustum frustum, Vector3 eye, int cullingMask, float maxDistance, float time, long frame)
    {
        int drawn = 0;
        foreach (var entry in _entries)
        {
            if (entry.SeenFrame != frame || entry.Sheet is null) continue;
            if (!Layers.Contains(cullingMask, entry.Water.GameObject.Layer)) continue;
            var centre = entry.World.Translation;
            // Half the diagonal bounds the sheet at any turn: a 6 by 8 sheet gets radius 5.
            float radius = entry.Size.Length() * 0.5f;
            if (Vector3.Distance(centre, eye) - radius > maxDistance || !frustum.Intersects(centre, radius)) continue;
            entry.Sheet.Draw(shader, time, entry.World);
            drawn++;
        }
        return drawn;
    }

    public void Dispose()
    {
        foreach (var entry in _entries) entry.Sheet?.Dispose();
        _entries.Clear();
        _byWater.Clear();
    }

    // The size is in metres, so the object's scale is left out.
    private static Matrix4x4 Placement(WaterSurface water) =>
        Matrix4x4.CreateFromQuaternion(water.Transform.Rotation) * Matrix4x4.CreateTranslation(water.Transform.Position);

    private static WaterMesh? Build(Vector2 size, EngineColor color, Matrix4x4 world, TerrainLayer terrain, long frame)
    {
        if (size.X <= 0f || size.Y <= 0f) return null;
        var half = size * 0.5f;
        // Cells are 1.5 wide until the longer side passes 72, then grow to keep within 48 per
        // side: a side of 96 gives cells of 2.
        float cell = MathF.Max(1.5f, MathF.Max(size.X, size.Y) / MaxCellsPerSide);
        float level = world.Translation.Y;
        // Heights in the sheet's own frame: the ground below a sheet point, relative to the surface.
        float Ground(float x, float z)
        {
            var p = Vector3.Transform(new Vector3(x, 0f, z), world);
            // Where the terrain gives no height, the ground counts as 100 below the surface.
            return terrain.TryGroundHeight(p.X, p.Z, frame, out float h) ? h - level : -100f;
        }
        var tone = RenderColors.ToVector(color);
        // Deep water is more opaque than the set colour and shallow water less: alpha 0.8 becomes
        // 0.92 and 0.56, and the clamp stops 0.9 from passing 1.
        var deep = RenderColors.FromVector(tone, Math.Clamp(color.A * 1.15f, 0f, 1f));
        var shallow = RenderColors.FromVector(Vector3.Lerp(tone, ShallowTone, 0.45f), color.A * 0.7f);
        return WaterMesh.Build(-half, half, 0f, cell, Ground, deep: deep, shallow: shallow);
    }

    private sealed class Entry(WaterSurface water)
    {
        public WaterSurface Water { get; } = water;
        public WaterMesh? Sheet;
        public Vector2 Size;
        public EngineColor Color;
        public Matrix4x4 World;
        public long SeenFrame;
    }
}
