namespace Wildkin.Engine.Physics;

/// <summary>
/// Colliders binned by their bounds into square cells of the x-z plane, hashed so the world needs no
/// fixed extent; a cell that empties is kept as a spare, so herds roaming over new ground allocate
/// nothing. A collider that would cover too many cells (the terrain) sits in a short list that
/// every query tests instead. Queries stamp colliders so one spanning several cells is seen once.
/// Each cell and the long-collider list also keep their triggers apart, in the same order, for the
/// trigger search of solid movers, which can meet nothing else.
/// </summary>
internal sealed class BroadphaseGrid
{
    /// <summary>Colliders covering more cells than this go to the always-tested list.</summary>
    public const int LargeCellLimit = 64;

    private readonly Dictionary<long, Cell> _cells = new();
    private readonly Stack<Cell> _spare = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _largeTriggers = new();
    private float _cellSize;
    private float _inverse;
    private int _stamp;
    // Cells that ever held a collider; rays are clipped to this rectangle.
    private int _minX = int.MaxValue, _minZ = int.MaxValue, _maxX = int.MinValue, _maxZ = int.MinValue;

    public BroadphaseGrid(float cellSize) => SetCellSize(cellSize);

    public float CellSize => _cellSize;
    public List<Collider> Large => _large;
    public bool IsEmpty => _minX > _maxX;

    /// <summary>Re-bins every collider for a new cell size.</summary>
    public void Rebuild(float cellSize, List<Collider> colliders)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        _cells.Clear();
        _large.Clear();
        _largeTriggers.Clear();
        _minX = _minZ = int.MaxValue;
        _maxX = _maxZ = int.MinValue;
        SetCellSize(cellSize);
        for (int i = 0; i < colliders.Count; i++) Insert(colliders[i]);
    }

    private void SetCellSize(float cellSize)
    {
        _cellSize = cellSize;
        _inverse = 1f / cellSize;
    }

    public int NextStamp() => ++_stamp;

    /// <summary>
    /// Files a collider that joined the world. It brings a spare cell along, so that a herd spreading
    /// over ground nobody held finds its cells waiting instead of allocating them mid-frame.
    /// </summary>
    public void Add(Collider c)
    {
        Insert(c);
        _spare.Push(new Cell());
    }

    /// <summary>Takes out a collider that left the world, and the spare cell it brought.</summary>
    public void Drop(Collider c)
    {
        Remove(c);
        _spare.TryPop(out _);
    }

    public void Insert(Collider c)
    {
        Range(c.CachedBounds, out c.CellX0, out c.CellZ0, out c.CellX1, out c.CellZ1);
        c.InLargeList = IsLarge(c.CellX0, c.CellZ0, c.CellX1, c.CellZ1);
        if (c.InLargeList)
        {
            _large.Add(c);
            if (c.IsTrigger) _largeTriggers.Add(c);
            return;
        }
        for (int x = c.CellX0; x <= c.CellX1; x++)
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
        {
            if (!_cells.TryGetValue(Key(x, z), out var cell))
            {
                cell = _spare.Count > 0 ? _spare.Pop() : new Cell();
                _cells.Add(Key(x, z), cell);
            }
            cell.Add(c);
        }
        _minX = Math.Min(_minX, c.CellX0);
        _minZ = Math.Min(_minZ, c.CellZ0);
        _maxX = Math.Max(_maxX, c.CellX1);
        _maxZ = Math.Max(_maxZ, c.CellZ1);
    }

    public void Remove(Collider c)
    {
        if (c.InLargeList)
        {
            _large.Remove(c);
            if (c.IsTrigger) _largeTriggers.Remove(c);
            return;
        }
        for (int x = c.CellX0; x <= c.CellX1; x++)
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
        {
            if (!_cells.TryGetValue(Key(x, z), out var cell)) continue;
            cell.Remove(c);
            if (cell.Count > 0) continue;
            _cells.Remove(Key(x, z));
            _spare.Push(cell);
        }
    }

    /// <summary>A registered collider became a trigger or stopped being one: the trigger lists it is in are made again.</summary>
    public void TriggerChanged(Collider c)
    {
        if (c.InLargeList)
        {
            _largeTriggers.Clear();
            for (int i = 0; i < _large.Count; i++)
                if (_large[i].IsTrigger) _largeTriggers.Add(_large[i]);
            return;
        }
        for (int x = c.CellX0; x <= c.CellX1; x++)
        for (int z = c.CellZ0; z <= c.CellZ1; z++)
            if (_cells.TryGetValue(Key(x, z), out var cell)) cell.RefreshTriggers();
    }

    /// <summary>Re-bins a collider whose bounds changed, only when it changed cells.</summary>
    public void Move(Collider c)
    {
        Range(c.CachedBounds, out int x0, out int z0, out int x1, out int z1);
        bool large = IsLarge(x0, z0, x1, z1);
        if (large && c.InLargeList) return;
        if (!large && !c.InLargeList && x0 == c.CellX0 && z0 == c.CellZ0 && x1 == c.CellX1 && z1 == c.CellZ1) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>
    /// Every collider (or, with <paramref name="triggersOnly"/>, every trigger) whose bounds meet
    /// <paramref name="bounds"/>, once each. A query wider than the number of colliders scans
    /// <paramref name="all"/> instead of the cells.
    /// </summary>
    public void Query(in Bounds bounds, List<Collider> all, List<Collider> results, bool triggersOnly = false)
    {
        results.Clear();
        long cells = OccupiedRange(bounds, out int x0, out int z0, out int x1, out int z1);
        if (cells > all.Count)
        {
            for (int i = 0; i < all.Count; i++)
                if ((!triggersOnly || all[i].IsTrigger) && all[i].CachedBounds.Intersects(bounds)) results.Add(all[i]);
            return;
        }
        var large = triggersOnly ? _largeTriggers : _large;
        for (int i = 0; i < large.Count; i++)
            if (large[i].CachedBounds.Intersects(bounds)) results.Add(large[i]);
        if (cells == 0) return;
        int stamp = NextStamp();
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue(Key(x, z), out var cell)) continue;
            var items = triggersOnly ? cell.Triggers : cell.Items;
            int count = triggersOnly ? cell.TriggerCount : cell.Count;
            for (int i = 0; i < count; i++)
            {
                var c = items[i];
                if (c.Stamp == stamp) continue;
                c.Stamp = stamp;
                if (c.CachedBounds.Intersects(bounds)) results.Add(c);
            }
        }
    }

    /// <summary>How many cells a query of these bounds would visit.</summary>
    public long CellsUnder(in Bounds bounds) => OccupiedRange(bounds, out _, out _, out _, out _);

    /// <summary>The cells under the bounds within those that ever held a collider, and their number.</summary>
    private long OccupiedRange(in Bounds bounds, out int x0, out int z0, out int x1, out int z1)
    {
        Range(bounds, out x0, out z0, out x1, out z1);
        x0 = Math.Max(x0, _minX);
        z0 = Math.Max(z0, _minZ);
        x1 = Math.Min(x1, _maxX);
        z1 = Math.Min(z1, _maxZ);
        return x0 > x1 || z0 > z1 ? 0 : (long)(x1 - x0 + 1) * (z1 - z0 + 1);
    }

    public bool TryGetCell(int x, int z, out Cell cell) => _cells.TryGetValue(Key(x, z), out cell!);

    /// <summary>The part of a ray, from its origin up to <paramref name="maxDistance"/>, over cells that ever held a collider.</summary>
    public bool ClipRay(System.Numerics.Vector3 origin, System.Numerics.Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        if (IsEmpty) return false;
        return ClipAxis(origin.X, direction.X, _minX * _cellSize, (_maxX + 1) * _cellSize, ref enter, ref exit)
            && ClipAxis(origin.Z, direction.Z, _minZ * _cellSize, (_maxZ + 1) * _cellSize, ref enter, ref exit);
    }

    private static bool ClipAxis(float o, float d, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static bool IsLarge(int x0, int z0, int x1, int z1) => (long)(x1 - x0 + 1) * (z1 - z0 + 1) > LargeCellLimit;

    private void Range(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = ToCell(b.Min.X);
        z0 = ToCell(b.Min.Z);
        x1 = ToCell(b.Max.X);
        z1 = ToCell(b.Max.Z);
    }

    // Clamped so that huge or infinite bounds still give valid cell numbers.
    private int ToCell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverse, -1e9f, 1e9f));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    internal sealed class Cell
    {
        // Room for a crowd, so that herds of thousands bunching up seldom grow a cell mid-frame.
        public Collider[] Items = new Collider[32];
        public int Count;
        /// <summary>The triggers among the items, in the items' order.</summary>
        public Collider[] Triggers = [];
        public int TriggerCount;

        public void Add(Collider c)
        {
            Append(ref Items, ref Count, c);
            if (c.IsTrigger) Append(ref Triggers, ref TriggerCount, c);
        }

        public void Remove(Collider c)
        {
            int i = Array.IndexOf(Items, c, 0, Count);
            if (i < 0) return;
            Items[i] = Items[--Count];
            Items[Count] = null!;
            // The last item moved into the gap, so the triggers' order may have changed with it.
            if (TriggerCount > 0) RefreshTriggers();
        }

        public void RefreshTriggers()
        {
            Array.Clear(Triggers, 0, TriggerCount);
            TriggerCount = 0;
            for (int i = 0; i < Count; i++)
                if (Items[i].IsTrigger) Append(ref Triggers, ref TriggerCount, Items[i]);
        }

        private static void Append(ref Collider[] items, ref int count, Collider c)
        {
            if (count == items.Length) Array.Resize(ref items, Math.Max(4, count * 2));
            items[count++] = c;
        }
    }
}
