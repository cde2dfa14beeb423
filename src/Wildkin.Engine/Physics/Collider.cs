using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

/// <summary>
/// A physics shape on a scene object. While the component is enabled on an active object it is
/// registered with the runtime's <see cref="PhysicsWorld"/>: it blocks character controllers and
/// falling bodies, raises trigger events when <see cref="IsTrigger"/> is set, and is found by queries.
/// </summary>
public abstract class Collider : Component
{
    // World-side state, owned by PhysicsWorld and BroadphaseGrid.
    internal PhysicsWorld? World;
    internal WorldShape Shape;
    internal Bounds CachedBounds;
    internal int Id;
    internal int Slot = -1;
    internal int LayerIndex, LayerSlot = -1;
    internal int Stamp;
    internal int CellX0, CellZ0, CellX1, CellZ1;
    internal bool InLargeList;
    internal Rigidbody? Body;
    /// <summary>The triggers this mover paired with at its last search, for the frames a far rate lets it skip.</summary>
    internal List<Collider>? TriggerPartners;
    internal bool TriggerPartnersKept;

    private bool _isTrigger;

    /// <summary>A trigger blocks nothing; it reports what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.TriggerChanged(this);
        }
    }

    /// <summary>
    /// Promises that the collider does not move, so the world skips its per-step transform check.
    /// After moving a static collider anyway, call <see cref="PhysicsWorld.SyncTransforms"/>.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>The rigid body on this object or the nearest ancestor, while both are enabled.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World-space bounds; while registered, as of the last physics step or move.</summary>
    public Bounds Bounds => World is null ? BuildShape().ComputeBounds() : CachedBounds;

    /// <summary>Casts a ray against this collider alone, ignoring layers and the trigger flag.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        direction /= length;
        var shape = World is null ? BuildShape() : Shape;
        if (!ShapeRaycast.Cast(shape, origin, direction, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(origin + direction * distance, normal, distance, this);
        return true;
    }

    /// <summary>Whether the world must rebuild this collider's shape every step.</summary>
    internal virtual bool IsMover => Body is not null;

    internal abstract WorldShape BuildShape();

    internal void LayerChanged() => World?.LayerChanged(this);

    /// <summary>Shape parameters changed: a registered collider is re-placed at once.</summary>
    private protected void ShapeChanged() => World?.Sync(this);

    protected sealed override void OnEnable() => Runtime.Physics.Register(this);
    protected sealed override void OnDisable() => Runtime.Physics.Unregister(this);
}
