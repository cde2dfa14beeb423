/*
 * Finds where a ray first enters a placed collider shape, giving the distance along the ray and
 * the outward surface normal. Cast picks the test from the shape's kind, and RayCollector calls it
 * with its current limit, so hits beyond that limit are rejected here. A capsule is tested as an
 * open cylinder plus a sphere at each end, with the smallest distance winning; a box is tested in
 * its own frame and a terrain is passed on to TerrainRaycast. Distance and normal mean something
 * only when the result is true.
 */
using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Ray tests against placed shapes, along a unit direction. A ray that starts inside a shape does
/// not hit it, so a ray cast from within a volume finds what lies outside.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Capsule:
                return Capsule(shape, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Box:
                return Box(shape, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Terrain:
                // Moving the origin by the collider's offset puts the ray in the field's own
                // placement; a pure shift leaves distance and normal valid in the world. Field is
                // set here, since WorldShape.Terrain gives this kind only to a non-null field.
                return TerrainRaycast.Cast(shape.Field!, origin - shape.Center, direction, maxDistance, out distance, out normal);
            default:
                distance = 0f;
                normal = default;
                return false;
        }
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // Infinity stands for no hit yet, so that Sphere can keep the smaller distance.
        distance = float.PositiveInfinity;
        normal = default;
        float r = capsule.Radius;
        Vector3 a = capsule.P0, b = capsule.P1;
        if (Vector3.DistanceSquared(origin, Narrowphase.ClosestOnSegment(origin, a, b)) <= r * r) return false;
        var axis = b - a;
        float axisSq = axis.LengthSquared();
        // A sphere has coinciding ends and no axis to divide by, so only the end spheres are
        // tested.
        if (axisSq > 1e-12f)
        {
            // The side: the infinite cylinder around the axis, kept where it lies between the caps.
            // Solved from the ray's closest approach to the axis, which keeps far rays precise.
            var m = origin - a;
            var mPerp = m - axis * (Vector3.Dot(m, axis) / axisSq);
            var dPerp = direction - axis * (Vector3.Dot(direction, axis) / axisSq);
            float qa = dPerp.LengthSquared();
            // A ray parallel to the axis can't enter through the side, only through an end.
            if (qa > 1e-12f)
            {
                float closest = -Vector3.Dot(mPerp, dPerp) / qa;
                var offset = mPerp + dPerp * closest;
                float disc = r * r - offset.LengthSquared();
                if (disc >= 0f)
                {
                    float back = MathF.Sqrt(disc / qa);
                    float t = closest - back;
                    float along = Vector3.Dot(m + direction * t, axis) / axisSq;
                    if (t >= 0f && along >= 0f && along <= 1f)
                    {
                        distance = t;
                        normal = Vector3.Normalize(offset - dPerp * back);
                    }
                }
            }
        }
        Sphere(a, r, origin, direction, ref distance, ref normal);
        Sphere(b, r, origin, direction, ref distance, ref normal);
        // The finite check matters when maxDistance is itself infinite, as a miss would otherwise
        // pass.
        return distance <= maxDistance && float.IsFinite(distance);
    }

    private static void Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var m = origin - center;
        // Holds only for a unit direction, as there is no division by its squared length.
        float closest = -Vector3.Dot(m, direction);
        var offset = m + direction * closest;
        float disc = radius * radius - offset.LengthSquared();
        if (disc < 0f) return;
        float back = MathF.Sqrt(disc);
        float t = closest - back;
        if (t < 0f || t >= distance) return;
        distance = t;
        normal = Vector3.Normalize(offset - direction * back);
    }

    /// <summary>Slab test in the box's own frame.</summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.InverseRotation.Rotate(origin - box.Center);
        var d = box.InverseRotation.Rotate(direction);
        var h = box.HalfExtents;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oi = o[axis], di = d[axis], hi = h[axis];
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to this pair of faces stays between them or never gets there;
                // dividing by its near-zero component is avoided.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // With half extent 1, origin 5 and direction -1, the values are 6 and 4, swapped to
            // enter at 4 and leave at 6.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative entry means the ray starts inside the box or has it behind.
        if (enter < 0f || enter > maxDistance) return false;
        var local = Vector3.Zero;
        // The face that was entered last is the one hit, and its normal points against the ray.
        local[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = enter;
        normal = box.Rotation.Rotate(local);
        return true;
    }
}
