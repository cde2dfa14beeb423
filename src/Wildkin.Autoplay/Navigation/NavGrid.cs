using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Autoplay.Navigation;

/// <summary>
/// Where the animal can walk in the loaded level, in square cells over the terrain. A cell is shut
/// under water, where the ground is steeper than the animal climbs, and where a solid prop stands
/// within the animal's radius; cells next to a shut one cost more, so paths keep off walls. Shut
/// cells can be added while playing, for what blocked the animal but is on no map (a herd, say).
/// </summary>
public sealed class NavGrid
{
    public const float CellSize = 1f;
    /// <summary>Ground this far under the water line is water the animal keeps out of.</summary>
    public const float WaterMargin = 0.2f;
    /// <summary>Steepest ground the animal walks up, a little under its controller's slope limit.</summary>
    public const float SteepestDegrees = 38f;
    public const byte Shut = 0;
    public const byte Open = 1;
    public const byte NearWall = 4;

    private readonly byte[] _cost;
    // The level's own map, before anything was shut while playing.
    private readonly byte[] _mapped;
    private bool _shutWhilePlaying;
    // The mapping's work lists, kept with the grid so that mapping level after level allocates nothing.
    private readonly List<GameObject> _objects = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _touching = new();
    private readonly List<int> _near = new();

    private NavGrid(int columns, int rows, Vector2 origin)
    {
        Columns = columns;
        Rows = rows;
        Origin = origin;
        _cost = new byte[columns * rows];
        _mapped = new byte[columns * rows];
    }

    public int Columns { get; }
    public int Rows { get; }
    /// <summary>The ground position (x, z) of cell (0, 0)'s lower corner.</summary>
    public Vector2 Origin { get; }
    public int Count => _cost.Length;

    /// <summary>An open grid of that size, for tests and as the start of <see cref="Build"/>.</summary>
    public static NavGrid Empty(int columns, int rows, Vector2 origin)
    {
        var grid = new NavGrid(columns, rows, origin);
        Array.Fill(grid._cost, Open);
        grid.KeepAsMapped();
        return grid;
    }

    /// <summary>
    /// Maps the level: the terrain's height field under water and slope, then every active solid
    /// static collider that <paramref name="blocks"/> accepts, tested cell by cell with a sphere of
    /// the animal's size at walking height. A <paramref name="reuse"/> grid of the same extent is
    /// mapped afresh in place, so a long session keeps one grid for all its levels.
    /// </summary>
    public static NavGrid Build(Runtime runtime, float radius, float waterLevel, Func<Collider, bool> blocks, NavGrid? reuse = null)
    {
        var terrain = runtime.FindObjectOfType<TerrainCollider>();
        var field = terrain?.HeightField ?? throw new InvalidOperationException("The level has no terrain to walk on.");
        int columns = (int)(field.Width / CellSize), rows = (int)(field.Depth / CellSize);
        var origin = new Vector2(field.Origin.X, field.Origin.Z);
        var grid = reuse is not null && reuse.Columns == columns && reuse.Rows == rows && reuse.Origin == origin
            ? reuse
            : new NavGrid(columns, rows, origin);
        float minUp = MathF.Cos(SteepestDegrees * MathF.PI / 180f);
        for (int z = 0; z < grid.Rows; z++)
        for (int x = 0; x < grid.Columns; x++)
        {
            var p = grid.Centre(x, z);
            bool dry = terrain.SampleHeight(p.X, p.Y) > waterLevel + WaterMargin;
            bool flat = terrain.SampleNormal(p.X, p.Y).Y >= minUp;
            grid._cost[z * grid.Columns + x] = dry && flat ? Open : Shut;
        }
        grid.ShutSolids(runtime, terrain, radius, blocks);
        grid.MarkWalls();
        grid.KeepAsMapped();
        return grid;
    }

    private void ShutSolids(Runtime runtime, TerrainCollider terrain, float radius, Func<Collider, bool> blocks)
    {
        _objects.Clear();
        runtime.AllObjects(_objects);
        foreach (var obj in _objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            _colliders.Clear();
            obj.GetComponents(_colliders);
            foreach (var solid in _colliders)
            {
                if (!IsSolid(solid, terrain, blocks)) continue;
                var b = solid.Bounds;
                Cell(new Vector2(b.Min.X - radius, b.Min.Z - radius), out int x0, out int z0);
                Cell(new Vector2(b.Max.X + radius, b.Max.Z + radius), out int x1, out int z1);
                for (int z = Math.Max(z0, 0); z <= Math.Min(z1, Rows - 1); z++)
                for (int x = Math.Max(x0, 0); x <= Math.Min(x1, Columns - 1); x++)
                {
                    int i = z * Columns + x;
                    if (_cost[i] == Shut) continue;
                    var p = Centre(x, z);
                    float ground = terrain.SampleHeight(p.X, p.Y);
                    // Walking height: clear of the ground and of low steps, up to the animal's back.
                    var at = new Vector3(p.X, ground + 0.4f + radius, p.Y);
                    runtime.Physics.OverlapSphere(at, radius, _touching, includeTriggers: false);
                    if (_touching.Contains(solid)) _cost[i] = Shut;
                }
            }
        }
        // The level's objects are not held past its mapping.
        _objects.Clear();
        _colliders.Clear();
        _touching.Clear();
    }

    private static bool IsSolid(Collider c, TerrainCollider terrain, Func<Collider, bool> blocks) =>
        c != terrain && c.Enabled && !c.IsTrigger && c.IsStatic && blocks(c);

    // Cells beside a shut cell cost more: the planner then leaves the animal's flank some room.
    private void MarkWalls()
    {
        _near.Clear();
        for (int z = 0; z < Rows; z++)
        for (int x = 0; x < Columns; x++)
        {
            if (_cost[z * Columns + x] != Open) continue;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
                if (!IsOpen(x + dx, z + dz)) { _near.Add(z * Columns + x); dz = dx = 2; }
        }
        foreach (int i in _near) _cost[i] = NearWall;
    }

    private void KeepAsMapped()
    {
        _cost.CopyTo(_mapped, 0);
        _shutWhilePlaying = false;
    }

    /// <summary>Opens again what was shut while playing; false when nothing was.</summary>
    public bool Reopen()
    {
        if (!_shutWhilePlaying) return false;
        _mapped.CopyTo(_cost, 0);
        _shutWhilePlaying = false;
        return true;
    }

    public byte Cost(int x, int z) => Inside(x, z) ? _cost[z * Columns + x] : Shut;

    public bool IsOpen(int x, int z) => Cost(x, z) != Shut;

    public bool IsOpen(Vector2 p) => Cell(p, out int x, out int z) && IsOpen(x, z);

    public bool Inside(int x, int z) => x >= 0 && z >= 0 && x < Columns && z < Rows;

    /// <summary>The cell under a ground position; false (with the clamped cell) outside the grid.</summary>
    public bool Cell(Vector2 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((p.Y - Origin.Y) / CellSize);
        bool inside = Inside(x, z);
        x = Math.Clamp(x, 0, Columns - 1);
        z = Math.Clamp(z, 0, Rows - 1);
        return inside;
    }

    public Vector2 Centre(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    public Vector2 Centre(int index) => Centre(index % Columns, index / Columns);

    /// <summary>Shuts every cell whose centre lies within the circle.</summary>
    public void ShutCircle(Vector2 centre, float radius)
    {
        Cell(centre - new Vector2(radius), out int x0, out int z0);
        Cell(centre + new Vector2(radius), out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
            if (Vector2.DistanceSquared(Centre(x, z), centre) <= radius * radius)
            {
                _cost[z * Columns + x] = Shut;
                _shutWhilePlaying = true;
            }
    }

    /// <summary>The open cell nearest a ground position, searched in growing rings; -1 when none is near.</summary>
    public int NearestOpen(Vector2 p, int maxRing = 40)
    {
        Cell(p, out int cx, out int cz);
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int ring = 0; ring <= maxRing && best < 0; ring++)
        for (int z = cz - ring; z <= cz + ring; z++)
        for (int x = cx - ring; x <= cx + ring; x++)
        {
            if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !IsOpen(x, z)) continue;
            float d = Vector2.DistanceSquared(Centre(x, z), p);
            if (d < bestDistance) { bestDistance = d; best = z * Columns + x; }
        }
        return best;
    }

    /// <summary>Whether the straight line between two ground positions crosses open cells only.</summary>
    public bool ClearLine(Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.4f)));
        for (int i = 0; i <= steps; i++)
            if (!IsOpen(Vector2.Lerp(from, to, i / (float)steps))) return false;
        return true;
    }
}
