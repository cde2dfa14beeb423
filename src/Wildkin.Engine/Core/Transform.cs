using System.Numerics;
using Wildkin.Engine.Numerics;
using Rot = Wildkin.Engine.Numerics.Rotation;

namespace Wildkin.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached
/// and recomputed only after this transform or one of its ancestors changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _dirty = true;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    // The local pose as the step before the last one left it, kept from the first change in a step, so that a drawn
    // frame between two steps can show the pose in between. Born in its step, a transform has nothing to blend from.
    private long _poseStep;
    private Vector3 _beforePosition, _afterPosition;
    private Quaternion _beforeRotation = Quaternion.Identity, _afterRotation;
    private Vector3 _beforeScale = Vector3.One, _afterScale;
    private bool _blended;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
        _poseStep = gameObject.Runtime.Time.FrameCount;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// Exposes the live list, so reparenting a child during a foreach over it makes the enumerator
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { RememberPose(); _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { RememberPose(); _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { RememberPose(); _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Angles are not stored: reading works them out from the quaternion, so they may differ from
    /// those set while meaning the same orientation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Rot.ToEuler(_localRotation);
        set => LocalRotation = Rot.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        // With a parent at x = 5 and scale 2, setting world x = 7 stores local x = (7 - 5) / 2 =
        // 1.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rot.ToEuler(Rotation);
        set => Rotation = Rot.Euler(value);
    }

    /// <summary>The world scale, ignoring any shear that rotated parents with uneven scale introduce.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Rotation.Rotate(Rot.Forward);
        set => Rotation = Rot.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Rot.Right);
    public Vector3 Up => Rotation.Rotate(Rot.Up);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Reparents this transform; by default it keeps its world placement.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        RememberPose();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, ps.X), SafeDivide(scale.Y, ps.Y), SafeDivide(scale.Z, ps.Z));
        }
        // The pose before was in the old parent's space: there is nothing to blend from.
        _beforePosition = _localPosition;
        _beforeRotation = _localRotation;
        _beforeScale = _localScale;
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>Drops a destroyed object from its parent's children without touching its placement.</summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A parent axis of zero keeps the world scale as the local one, avoiding infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>The first direct child with that name that is active in the hierarchy (or any child, when asked).</summary>
    public Transform? Find(string name, bool includeInactive = false)
    {
        foreach (var child in _children)
            if (child.GameObject.Name == name && (includeInactive || child.GameObject.ActiveInHierarchy) && !child.GameObject.IsDestroyed)
                return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree below this transform.</summary>
    public Transform? FindDeep(string name, bool includeInactive = false)
    {
        foreach (var child in _children)
        {
            // Descendants of an inactive child are inactive too, so the whole branch can be
            // skipped.
            if (!includeInactive && !child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.Name == name && !child.GameObject.IsDestroyed) return child;
            var found = child.FindDeep(name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Starts at this transform, so it counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// A point takes scale, rotation and position; a direction takes rotation alone; a vector takes
    /// scale and rotation. For an unrotated object at x = 5 with scale 2, local (1, 0, 0) becomes x
    /// = 7, 1 and 2 respectively.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Inverse(Rotation).Rotate(world);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // The inverse is worked out on each call, not cached.
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// A relative offset is turned by the rotation but not scaled, so its length is in world units.
    /// </summary>
    public void Translate(Vector3 offset, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler angles in degrees, about the local axes or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var delta = Rot.Euler(eulerDegrees);
        // The side of the product picks the axes: delta on the right turns about the object's own
        // axes, on the left about the world's.
        if (relativeToSelf) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rot.AngleAxis(degrees, axis);
        // Swings the offset from the pivot, then turns the object equally: half a turn about the
        // up axis through the origin takes (2, 0, 0) to (-2, 0, 0).
        Position = point + q.Rotate(Position - point);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Rot.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // was.
        if (direction.LengthSquared() > 1e-12f) Rotation = Rot.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    private void RememberPose()
    {
        var runtime = GameObject.Runtime;
        long step = runtime.Time.FrameCount;
        if (_poseStep == step) return;
        _poseStep = step;
        _beforePosition = _localPosition;
        _beforeRotation = _localRotation;
        _beforeScale = _localScale;
        runtime.Moved.Add(this);
    }

    // A move this long in one step, or a turn this sharp, is a cut (a respawn, a camera cut), not motion to smooth.
    private const float CutDistance = 4f;
    private const float CutTurnCosine = 0.9f;

    /// <summary>Puts the local pose part of the way from where the step before left it to where it is now (1 = now).</summary>
    internal void Blend(float amount)
    {
        if (_blended) return;
        if (Vector3.DistanceSquared(_beforePosition, _localPosition) > CutDistance * CutDistance
            || MathF.Abs(Quaternion.Dot(_beforeRotation, _localRotation)) < CutTurnCosine) return;
        _afterPosition = _localPosition;
        _afterRotation = _localRotation;
        _afterScale = _localScale;
        _localPosition = Vector3.Lerp(_beforePosition, _afterPosition, amount);
        _localRotation = Quaternion.Slerp(_beforeRotation, _afterRotation, amount);
        _localScale = Vector3.Lerp(_beforeScale, _afterScale, amount);
        _blended = true;
        MarkDirty();
    }

    /// <summary>Back to the pose the last step left, after a blended drawing.</summary>
    internal void Unblend()
    {
        if (!_blended) return;
        _localPosition = _afterPosition;
        _localRotation = _afterRotation;
        _localScale = _afterScale;
        _blended = false;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Can stop here because the descendants of a dirty transform are dirty already: refreshing
        // a child refreshes its parent first, so a clean child never sits under a dirty parent.
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics matrices act on row vectors, so the product applies left to right:
        // scale, rotation, translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            // Quaternions compose the other way round, parent first. Keeping the rotation
            // separately avoids extracting it from a matrix that may contain shear.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
