using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Physics;

internal enum ShapeKind : byte
{
    /// <summary>A terrain collider without a height field: it touches nothing.</summary>
    Empty,
    /// <summary>A segment swept by a radius; a sphere is a capsule whose ends coincide.</summary>
    Capsule,
    Box,
    Terrain,
}

/// <summary>
/// A collider's shape placed in the world, rebuilt whenever its transform or parameters change,
/// so that the narrow phase and the ray tests never touch transforms.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Box centre; capsule mid-point; terrain offset from its field's own placement.</summary>
    public Vector3 Center;
    public Vector3 P0, P1;
    public float Radius;
    public Quaternion Rotation, InverseRotation;
    public Vector3 HalfExtents;
    public HeightField? Field;

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) =>
        new() { Kind = ShapeKind.Capsule, P0 = p0, P1 = p1, Center = (p0 + p1) * 0.5f, Radius = radius };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new()
        {
            Kind = ShapeKind.Box, Center = center, Rotation = rotation,
            InverseRotation = Quaternion.Conjugate(rotation), HalfExtents = halfExtents,
        };

    public static WorldShape Terrain(HeightField? field, Vector3 offset) =>
        new() { Kind = field is null ? ShapeKind.Empty : ShapeKind.Terrain, Field = field, Center = offset };

    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.P0 += offset;
        moved.P1 += offset;
        return moved;
    }

    public readonly Bounds ComputeBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Capsule:
                var r = new Vector3(Radius);
                return new Bounds(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
            case ShapeKind.Box:
                var extents = Vector3.Abs(Rotation.Rotate(new Vector3(HalfExtents.X, 0f, 0f)))
                    + Vector3.Abs(Rotation.Rotate(new Vector3(0f, HalfExtents.Y, 0f)))
                    + Vector3.Abs(Rotation.Rotate(new Vector3(0f, 0f, HalfExtents.Z)));
                return Bounds.FromCenter(Center, extents);
            case ShapeKind.Terrain:
                var f = Field!;
                return new Bounds(
                    Center + new Vector3(f.Origin.X, f.MinHeight, f.Origin.Z),
                    Center + new Vector3(f.Origin.X + f.Width, f.MaxHeight, f.Origin.Z + f.Depth));
            default:
                return new Bounds(Center, Center);
        }
    }
}
