using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// An upright capsule moved only by explicit displacement. <see cref="Move"/> slides along what it
/// hits, climbs steps up to <see cref="StepOffset"/>, will not walk up slopes steeper than
/// <see cref="SlopeLimit"/>, and reports which sides touched. The capsule ignores the transform's
/// rotation and scale. While disabled it neither moves nor blocks anything.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _fallSpeed;

    /// <summary>Capsule centre relative to the object's position.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0.001f, value); ShapeChanged(); }
    }

    /// <summary>Full height, caps included.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>
    /// The layers, as a mask, whose colliders this controller's own moves pass through; colliders
    /// moving themselves still meet it.
    /// </summary>
    public int ExcludeLayers { get; set; }

    /// <summary>Steepest walkable ground, in degrees from level.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Tallest ledge the controller steps onto while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Contacts closer than this count as touching, so resting on the ground stays grounded.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The displacement of the last move divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by a displacement in metres; returns the sides that touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || World is null) return CollisionFlags.None;
        var start = Transform.Position;
        CollisionFlags = World.Controllers.Move(this, start, motion, IsGrounded, out var end);
        Transform.Position = end;
        World.Sync(this);
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return CollisionFlags;
    }

    /// <summary>
    /// Walks at a horizontal speed in metres per second (its vertical part is ignored) while gravity
    /// pulls the controller down; returns whether it is grounded afterwards.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!IsActiveAndEnabled || World is null) return false;
        float dt = Time.DeltaTime;
        if (IsGrounded) _fallSpeed = 0f;
        _fallSpeed += World.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, _fallSpeed * dt, speed.Z * dt));
        return IsGrounded;
    }

    internal override bool IsMover => true;

    internal override WorldShape BuildShape() => ShapeAt(Transform.Position, 0f);

    /// <summary>The capsule with the object at <paramref name="position"/>, its radius grown by <paramref name="inflate"/>.</summary>
    internal WorldShape ShapeAt(Vector3 position, float inflate)
    {
        var c = position + _center;
        var half = new Vector3(0f, MathF.Max(0f, _height * 0.5f - _radius), 0f);
        return WorldShape.Capsule(c - half, c + half, _radius + inflate);
    }
}
