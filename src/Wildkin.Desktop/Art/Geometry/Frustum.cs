/*
 * Tests whether boxes and spheres may be in view, using planes read straight from a
 * view-projection matrix. FromViewProjection is the way to a filled instance, and both Intersects
 * overloads then measure signed distances to its six planes, stopping at the first that rejects. A
 * shape outside the volume near an edge or corner can still pass, because no single plane rejects
 * it.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>Six world-space planes (inside where dot(plane, (p, 1)) >= 0) for culling chunks and props.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        _left = left; _right = right; _bottom = bottom; _top = top; _near = near; _far = far;
    }

    /// <summary>Planes of a world-to-clip matrix in row-vector order with GL depth (-w..w).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors each clip coordinate is the dot product of (p, 1) with a matrix column,
        // so -w <= x becomes c4 + c1 >= 0 and x <= w becomes c4 - c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(
            Normalize(c4 + c1), Normalize(c4 - c1),
            Normalize(c4 + c2), Normalize(c4 - c2),
            Normalize(c4 + c3), Normalize(c4 - c3));
    }

    public bool Intersects(in BoundingBox box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) &&
        Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    /// <summary>
    /// Needs unit normals to compare with a radius: at radius 2, a centre 1.5 behind a plane still
    /// passes.
    /// </summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius &&
        Distance(_bottom, centre) >= -radius && Distance(_top, centre) >= -radius &&
        Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;

    /// <summary>
    /// Dividing W along with the normal leaves the plane where it was.
    /// </summary>
    private static Vector4 Normalize(Vector4 plane) =>
        plane / new Vector3(plane.X, plane.Y, plane.Z).Length();

    private static float Distance(Vector4 plane, Vector3 p) =>
        plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    // Tests the box corner furthest along the plane normal: if even that is outside, all are.
    private static bool Inside(Vector4 plane, in BoundingBox box)
    {
        var p = new Vector3(
            plane.X >= 0 ? box.Max.X : box.Min.X,
            plane.Y >= 0 ? box.Max.Y : box.Min.Y,
            plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Distance(plane, p) >= 0;
    }
}
