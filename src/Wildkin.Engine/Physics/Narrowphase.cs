using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Exact contact between two placed shapes: whether they touch, and the shortest push (unit normal
/// times depth) that moves the first out of the second.
/// </summary>
internal static class Narrowphase
{
    private const float Epsilon = 1e-12f;

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Contact(a, b, out _, out _);

    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        bool hit;
        switch (a.Kind)
        {
            case ShapeKind.Capsule when b.Kind == ShapeKind.Capsule:
                return CapsuleCapsule(a, b, out normal, out depth);
            case ShapeKind.Capsule when b.Kind == ShapeKind.Box:
                return CapsuleBox(a, b, out normal, out depth);
            case ShapeKind.Box when b.Kind == ShapeKind.Capsule:
                hit = CapsuleBox(b, a, out normal, out depth);
                normal = -normal;
                return hit;
            case ShapeKind.Box when b.Kind == ShapeKind.Box:
                return BoxBox(a, b, out normal, out depth);
            case ShapeKind.Capsule or ShapeKind.Box when b.Kind == ShapeKind.Terrain:
                return AgainstTerrain(a, b, out normal, out depth);
            case ShapeKind.Terrain when b.Kind is ShapeKind.Capsule or ShapeKind.Box:
                hit = AgainstTerrain(b, a, out normal, out depth);
                normal = -normal;
                return hit;
            default:
                normal = default;
                depth = 0f;
                return false;
        }
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestOnSegments(a.P0, a.P1, b.P0, b.P1, out var pa, out var pb);
        return Separate(pa - pb, a.Radius + b.Radius, a.Center - b.Center, out normal, out depth);
    }

    /// <summary>Contact from the closest points' offset; when they coincide, fall back to the centres.</summary>
    private static bool Separate(Vector3 offset, float radius, Vector3 fallback, out Vector3 normal, out float depth)
    {
        float distSq = offset.LengthSquared();
        if (distSq > radius * radius)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float dist = MathF.Sqrt(distSq);
        if (dist > 1e-6f) normal = offset / dist;
        else normal = fallback.LengthSquared() > Epsilon ? Vector3.Normalize(fallback) : Vector3.UnitY;
        depth = radius - dist;
        return true;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        // In the box's frame the box is an axis-aligned extent around the origin.
        var a = box.InverseRotation.Rotate(capsule.P0 - box.Center);
        var b = box.InverseRotation.Rotate(capsule.P1 - box.Center);
        var h = box.HalfExtents;
        var e = b - a;
        float ee = e.LengthSquared();
        // Alternate between the closest point of the box to the segment and back: both sets are
        // convex, so this converges on the closest pair, usually within two rounds.
        float t = ee > Epsilon ? MathX.Clamp01(-Vector3.Dot(a, e) / ee) : 0f;
        for (int i = 0; i < 8; i++)
        {
            var q = Vector3.Clamp(a + e * t, -h, h);
            float next = ee > Epsilon ? MathX.Clamp01(Vector3.Dot(q - a, e) / ee) : 0f;
            if (MathF.Abs(next - t) < 1e-6f) break;
            t = next;
        }
        var p = a + e * t;
        var offset = p - Vector3.Clamp(p, -h, h);
        if (offset.LengthSquared() > Epsilon)
        {
            bool touching = Separate(offset, capsule.Radius, offset, out var local, out depth);
            normal = box.Rotation.Rotate(local);
            return touching;
        }
        // The segment runs through the box: leave by the nearest face.
        var gap = h - Vector3.Abs(p);
        Vector3 face;
        float inside;
        if (gap.X <= gap.Y && gap.X <= gap.Z) { face = new Vector3(p.X >= 0f ? 1f : -1f, 0f, 0f); inside = gap.X; }
        else if (gap.Y <= gap.Z) { face = new Vector3(0f, p.Y >= 0f ? 1f : -1f, 0f); inside = gap.Y; }
        else { face = new Vector3(0f, 0f, p.Z >= 0f ? 1f : -1f); inside = gap.Z; }
        normal = box.Rotation.Rotate(face);
        depth = capsule.Radius + inside;
        return true;
    }

    /// <summary>Separating-axis test over the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var frameA = new BoxFrame(a);
        var frameB = new BoxFrame(b);
        var offset = a.Center - b.Center;
        normal = default;
        depth = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(frameA.Axis(i), frameA, frameB, offset, 1f, ref normal, ref depth)) return false;
            if (!TestAxis(frameB.Axis(i), frameA, frameB, offset, 1f, ref normal, ref depth)) return false;
        }
        // Edge axes must beat a face axis clearly, or resting boxes would jitter between them.
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
            if (!TestAxis(Vector3.Cross(frameA.Axis(i), frameB.Axis(j)), frameA, frameB, offset, 0.95f, ref normal, ref depth))
                return false;
        return true;
    }

    private static bool TestAxis(Vector3 axis, in BoxFrame a, in BoxFrame b, Vector3 offset, float preference, ref Vector3 normal, ref float depth)
    {
        float lengthSq = axis.LengthSquared();
        if (lengthSq < 1e-8f) return true;
        axis /= MathF.Sqrt(lengthSq);
        float distance = Vector3.Dot(offset, axis);
        float overlap = a.Project(axis) + b.Project(axis) - MathF.Abs(distance);
        if (overlap < 0f) return false;
        if (overlap < depth * preference)
        {
            depth = overlap;
            normal = distance >= 0f ? axis : -axis;
        }
        return true;
    }

    /// <summary>The deepest point of a capsule or box below the ground, measured along the ground's normal.</summary>
    private static bool AgainstTerrain(in WorldShape shape, in WorldShape terrain, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.NegativeInfinity;
        if (shape.Kind == ShapeKind.Capsule)
        {
            // An upright capsule's ends share the ground under them, and the upper end is never the deeper:
            // its lower end alone answers, as every character's capsule does.
            if (shape.P0.X == shape.P1.X && shape.P0.Z == shape.P1.Z)
                Probe(shape.P0.Y <= shape.P1.Y ? shape.P0 : shape.P1, shape.Radius, terrain, ref normal, ref depth);
            else
            {
                Probe(shape.P0, shape.Radius, terrain, ref normal, ref depth);
                Probe(shape.P1, shape.Radius, terrain, ref normal, ref depth);
            }
        }
        else
        {
            var frame = new BoxFrame(shape);
            for (int corner = 0; corner < 8; corner++)
                Probe(frame.Corner(shape.Center, corner), 0f, terrain, ref normal, ref depth);
        }
        return depth >= 0f;
    }

    private static void Probe(Vector3 point, float radius, in WorldShape terrain, ref Vector3 normal, ref float depth)
    {
        var local = point - terrain.Center;
        var field = terrain.Field!;
        if (!field.Contains(local.X, local.Z)) return;
        field.Sample(local.X, local.Z, out float height, out var up);
        // Distance to the tangent plane under the point: exact on planar slopes, close on curved ones.
        float d = radius - (local.Y - height) * up.Y;
        if (d > depth)
        {
            depth = d;
            normal = up;
        }
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float abab = ab.LengthSquared();
        return abab > Epsilon ? a + ab * MathX.Clamp01(Vector3.Dot(point - a, ab) / abab) : a;
    }

    private static void ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) { s = 0f; t = 0f; }
        else if (a <= Epsilon) { s = 0f; t = MathX.Clamp01(f / e); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon) { t = 0f; s = MathX.Clamp01(-c / a); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon ? MathX.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = MathX.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = MathX.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>A box's unit axes in world space, with its half extents along them.</summary>
    private readonly struct BoxFrame
    {
        private readonly Vector3 _x, _y, _z, _half;

        public BoxFrame(in WorldShape box)
        {
            _x = box.Rotation.Rotate(Vector3.UnitX);
            _y = box.Rotation.Rotate(Vector3.UnitY);
            _z = box.Rotation.Rotate(Vector3.UnitZ);
            _half = box.HalfExtents;
        }

        public Vector3 Axis(int i) => i == 0 ? _x : i == 1 ? _y : _z;

        /// <summary>Corner i of eight: bit 0 picks the x side, bit 1 the y side, bit 2 the z side.</summary>
        public Vector3 Corner(Vector3 center, int i) =>
            center
            + _x * ((i & 1) == 0 ? -_half.X : _half.X)
            + _y * ((i & 2) == 0 ? -_half.Y : _half.Y)
            + _z * ((i & 4) == 0 ? -_half.Z : _half.Z);

        public float Project(Vector3 axis) =>
            _half.X * MathF.Abs(Vector3.Dot(_x, axis)) + _half.Y * MathF.Abs(Vector3.Dot(_y, axis)) + _half.Z * MathF.Abs(Vector3.Dot(_z, axis));
    }
}
