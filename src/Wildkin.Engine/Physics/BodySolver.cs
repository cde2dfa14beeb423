using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Moves dynamic rigid bodies: gravity, then the velocity in sub-steps no longer than half the
/// body's smallest size, pushing the body out of whatever it overlaps and dropping the velocity
/// that points into it. A body resting on the ground therefore settles and stays put.
/// </summary>
internal sealed class BodySolver
{
    private const int MaxSubSteps = 16;
    // Fraction of sliding speed lost per second on contact, so a landed body comes to rest.
    private const float Friction = 6f;
    private readonly PhysicsWorld _world;
    private readonly List<Collider> _obstacles = new();

    public BodySolver(PhysicsWorld world) => _world = world;

    public void Integrate(Rigidbody body, float dt)
    {
        if (body.UseGravity) body.Velocity += _world.Gravity * dt;
        var colliders = body.Colliders;
        float size = float.PositiveInfinity;
        for (int i = 0; i < colliders.Count; i++)
            if (!colliders[i].IsTrigger) size = MathF.Min(size, SmallestExtent(colliders[i].Shape));
        if (float.IsPositiveInfinity(size)) return;
        var delta = body.Velocity * dt;
        int steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / MathF.Max(size, 0.01f)), 1, MaxSubSteps);
        var transform = body.Transform;
        var step = delta / steps;
        for (int s = 0; s < steps; s++)
        {
            transform.Position += step;
            SyncColliders(colliders);
            var push = Vector3.Zero;
            for (int i = 0; i < colliders.Count; i++)
                if (!colliders[i].IsTrigger) push += Separate(body, colliders[i], dt);
            if (push == Vector3.Zero) continue;
            transform.Position += push;
            SyncColliders(colliders);
        }
    }

    private Vector3 Separate(Rigidbody body, Collider collider, float dt)
    {
        _world.Query(collider.CachedBounds, _obstacles);
        var push = Vector3.Zero;
        var shape = collider.Shape;
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (o.IsTrigger || o.Body == body) continue;
            if (!Narrowphase.Contact(shape, o.Shape, out var normal, out float depth) || depth <= 0f) continue;
            push += normal * depth;
            shape = shape.Translated(normal * depth);
            var v = body.Velocity;
            float into = Vector3.Dot(v, normal);
            if (into < 0f) v -= normal * into;
            var sliding = v - normal * Vector3.Dot(v, normal);
            body.Velocity = v - sliding * MathF.Min(1f, Friction * dt);
        }
        return push;
    }

    private void SyncColliders(List<Collider> colliders)
    {
        for (int i = 0; i < colliders.Count; i++) _world.Sync(colliders[i]);
    }

    private static float SmallestExtent(in WorldShape shape) => shape.Kind switch
    {
        ShapeKind.Capsule => shape.Radius,
        ShapeKind.Box => MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z)),
        _ => float.PositiveInfinity,
    };
}
