using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

/// <summary>
/// The runtime's colliders and bodies. Each frame's step re-places moving colliders, lets dynamic
/// bodies fall, and sends trigger enter and exit events; between steps it answers ray casts and
/// overlap queries. Colliders live in a uniform grid over the x-z plane (<see cref="CellSize"/>).
/// </summary>
public sealed class PhysicsWorld
{
    public const float DefaultCellSize = 8f;

    private readonly Runtime _runtime;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _reattach = new();
    // Every registered collider by its object's layer (the five bits a mask tests), so that a query
    // narrowed to a thinly held layer, as hundreds of creatures watching for the player ask, reads a
    // short list instead of the grid.
    private readonly List<Collider>[] _byLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Collider>())];
    private readonly BroadphaseGrid _grid = new(DefaultCellSize);
    private readonly TriggerTracker _triggers = new();
    private readonly BodySolver _bodySolver;
    private int _nextId;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Controllers = new ControllerSolver(this);
        _bodySolver = new BodySolver(this);
    }

    internal ControllerSolver Controllers { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Edge of a broad-phase cell in metres; changing it re-bins every collider.</summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set => _grid.Rebuild(value, _colliders);
    }

    // ---- queries ----

    /// <summary>The nearest collider along a ray. The ignore-ray-cast layer is outside the default mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false)
    {
        hit = default;
        if (!TryDirection(direction, out var unit)) return false;
        var rays = CastRay(origin, unit, maxDistance, new QueryFilter(layerMask, hitTriggers), null);
        hit = rays.Nearest;
        return rays.Count > 0;
    }

    /// <summary>The colliders along a ray, nearest first; with more than fit, the nearest ones are kept.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false)
    {
        if (results.Length == 0 || !TryDirection(direction, out var unit)) return 0;
        return CastRay(origin, unit, maxDistance, new QueryFilter(layerMask, hitTriggers), results).Count;
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, hitTriggers);

    /// <summary>Colliders touching a sphere, up to the length of <paramref name="results"/>; returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        CollectOverlaps(center, radius, new QueryFilter(layerMask, includeTriggers));
        int count = Math.Min(_candidates.Count, results.Length);
        _candidates.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with the colliders touching a sphere.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        CollectOverlaps(center, radius, new QueryFilter(layerMask, includeTriggers));
        results.Clear();
        for (int i = 0; i < _candidates.Count; i++) results.Add(_candidates[i]);
        return results.Count;
    }

    /// <summary>
    /// Re-places every collider from its transform now, static ones included. Moving colliders are
    /// re-placed by each step anyway; this is for static ones that moved, or for queries that must
    /// see a move made earlier in the same frame.
    /// </summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _colliders.Count; i++) Sync(_colliders[i]);
    }

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    private RayCollector CastRay(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[]? all)
    {
        var rays = new RayCollector(origin, direction, maxDistance, filter, all);
        if (!(maxDistance >= 0f)) return rays;
        var large = _grid.Large;
        for (int i = 0; i < large.Count; i++) rays.Offer(large[i]);
        if (!_grid.ClipRay(origin, direction, rays.Limit, out float start, out float end)) return rays;
        // Cells come in order along the ray: once one starts beyond the limit, none can do better.
        int stamp = _grid.NextStamp();
        var walk = GridWalk.Start(origin, direction, start, end, _grid.CellSize);
        while (walk.Next(out int x, out int z, out float enter, out _) && enter <= rays.Limit)
        {
            if (!_grid.TryGetCell(x, z, out var cell)) continue;
            var items = cell.Items;
            for (int i = 0; i < cell.Count; i++)
            {
                var c = items[i];
                if (c.Stamp == stamp) continue;
                c.Stamp = stamp;
                rays.Offer(c);
            }
        }
        return rays;
    }

    /// <summary>Leaves in the candidate list exactly the accepted colliders that touch the sphere.</summary>
    private void CollectOverlaps(Vector3 center, float radius, QueryFilter filter)
    {
        var sphere = WorldShape.Capsule(center, center, MathF.Max(radius, 0f));
        var bounds = sphere.ComputeBounds();
        if (!QueryByLayer(bounds, filter.LayerMask)) Query(bounds, _candidates);
        int kept = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (filter.Accepts(c) && Narrowphase.Overlaps(sphere, c.Shape)) _candidates[kept++] = c;
        }
        _candidates.RemoveRange(kept, _candidates.Count - kept);
    }

    internal void Query(in Bounds bounds, List<Collider> results, bool triggersOnly = false) =>
        _grid.Query(bounds, _colliders, results, triggersOnly);

    /// <summary>
    /// Leaves in the candidate list the colliders of the mask's layers whose bounds meet
    /// <paramref name="bounds"/>, when those layers hold fewer colliders than the grid has cells
    /// there; answers whether it did.
    /// </summary>
    private bool QueryByLayer(in Bounds bounds, int layerMask)
    {
        if (layerMask == Layers.Everything) return false;
        // Counting stops as soon as the grid would do, which for a broad mask is at once.
        long cells = _grid.CellsUnder(bounds);
        long held = 0;
        for (int layer = 0; layer < _byLayer.Length && held < cells; layer++)
            if ((layerMask & (1 << layer)) != 0) held += _byLayer[layer].Count;
        if (held >= cells) return false;
        _candidates.Clear();
        for (int layer = 0; layer < _byLayer.Length; layer++)
        {
            if ((layerMask & (1 << layer)) == 0) continue;
            var list = _byLayer[layer];
            for (int i = 0; i < list.Count; i++)
                if (list[i].CachedBounds.Intersects(bounds)) _candidates.Add(list[i]);
        }
        return true;
    }

    // ---- the step ----

    internal void Step(float deltaTime)
    {
        long frame = _runtime.Time.FrameCount;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // A collider at a far rate is checked on its own frames only: between them nothing of its own moves it.
            if ((!c.IsStatic || c.IsMover) && !c.SkipsFrame(frame)) Sync(c);
        }
        if (deltaTime > 0f)
            for (int i = 0; i < _bodies.Count; i++)
                if (!_bodies[i].IsKinematic) _bodySolver.Integrate(_bodies[i], deltaTime);
        FindTriggerPairs();
        _triggers.Dispatch(_runtime.Lifecycle);
    }

    /// <summary>
    /// Only pairs with a moving side (a controller, or a collider on a body) are looked for, from
    /// that side's bounds, so two static colliders are never even compared.
    /// </summary>
    private void FindTriggerPairs()
    {
        _triggers.Begin();
        long frame = _runtime.Time.FrameCount;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var mover = _colliders[i];
            if (!mover.IsMover) continue;
            if (mover.TriggerPartnersKept && mover.SkipsFrame(frame))
            {
                var kept = mover.TriggerPartners!;
                // Between its own frames a far mover keeps the pairs of its last search: it has not moved since.
                for (int j = 0; j < kept.Count; j++)
                    if (kept[j].World == this) _triggers.Add(mover, kept[j]);
                continue;
            }
            // Only a mover at a far rate keeps what it found, for the frames it will skip.
            mover.TriggerPartnersKept = mover.UpdateEvery > 1;
            if (mover.TriggerPartnersKept) (mover.TriggerPartners ??= new List<Collider>(4)).Clear();
            // A solid mover can only pair with triggers, so it reads the grid's trigger lists alone.
            Query(mover.CachedBounds, _candidates, triggersOnly: !mover.IsTrigger);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var other = _candidates[j];
                if (other == mover || !(mover.IsTrigger || other.IsTrigger)) continue;
                // Two movers find each other twice; the one with the lower id owns the pair.
                if (other.IsMover && other.Id < mover.Id) continue;
                if (SameBody(mover, other) || !Narrowphase.Overlaps(mover.Shape, other.Shape)) continue;
                _triggers.Add(mover, other);
                if (mover.TriggerPartnersKept) mover.TriggerPartners!.Add(other);
            }
        }
    }

    /// <summary>A body never triggers itself: same object, same rigid body, or one inside the other's hierarchy.</summary>
    private static bool SameBody(Collider a, Collider b) =>
        a.GameObject == b.GameObject
        || (a.Body is not null && a.Body == b.Body)
        || a.Transform.IsChildOf(b.Transform)
        || b.Transform.IsChildOf(a.Transform);

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.World is not null) return;
        // Ids stay with the collider for life, so a pair keeps its identity across disable and enable.
        if (c.Id == 0) c.Id = ++_nextId;
        c.World = this;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        FileByLayer(c);
        c.Shape = c.BuildShape();
        c.CachedBounds = c.Shape.ComputeBounds();
        _grid.Add(c);
        Attach(c, FindBody(c));
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        _grid.Drop(c);
        SwapRemove(_colliders, c.Slot).Slot = c.Slot;
        c.Slot = -1;
        SwapRemove(_byLayer[c.LayerIndex], c.LayerSlot).LayerSlot = c.LayerSlot;
        c.LayerSlot = -1;
        c.World = null;
        Attach(c, null);
    }

    internal void LayerChanged(Collider c)
    {
        SwapRemove(_byLayer[c.LayerIndex], c.LayerSlot).LayerSlot = c.LayerSlot;
        FileByLayer(c);
    }

    internal void TriggerChanged(Collider c) => _grid.TriggerChanged(c);

    private void FileByLayer(Collider c)
    {
        c.LayerIndex = c.GameObject.Layer & (_byLayer.Length - 1);
        var list = _byLayer[c.LayerIndex];
        c.LayerSlot = list.Count;
        list.Add(c);
    }

    /// <summary>Takes out the entry at a slot by moving the last one into it; answers the one moved, whose slot the caller sets.</summary>
    private static Collider SwapRemove(List<Collider> list, int slot)
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        list.RemoveAt(last);
        return moved;
    }

    internal void Register(Rigidbody body)
    {
        body.Registered = true;
        _bodies.Add(body);
        _reattach.Clear();
        body.GameObject.GetComponentsInChildren(_reattach);
        Reattach();
    }

    internal void Unregister(Rigidbody body)
    {
        body.Registered = false;
        _bodies.Remove(body);
        _reattach.Clear();
        _reattach.AddRange(body.Colliders);
        Reattach();
    }

    /// <summary>Re-pairs the colliders in the scratch list with the nearest enabled body above them.</summary>
    private void Reattach()
    {
        for (int i = 0; i < _reattach.Count; i++)
            if (_reattach[i].World == this) Attach(_reattach[i], FindBody(_reattach[i]));
        _reattach.Clear();
    }

    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Registered: true } body) return body;
        }
        return null;
    }

    private static void Attach(Collider c, Rigidbody? body)
    {
        if (c.Body == body) return;
        c.Body?.Colliders.Remove(c);
        c.Body = body;
        body?.Colliders.Add(c);
    }

    /// <summary>Rebuilds a collider's placed shape; it changes cells only when its bounds moved.</summary>
    internal void Sync(Collider c)
    {
        c.Shape = c.BuildShape();
        var bounds = c.Shape.ComputeBounds();
        if (bounds == c.CachedBounds) return;
        c.CachedBounds = bounds;
        _grid.Move(c);
    }
}
