using System.Numerics;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// A capsule along the object's local up axis. <see cref="Height"/> is the full length, caps
/// included; the radius scales with the larger horizontal scale, the height with the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float radius = _radius * MathF.Max(s.X, s.Z);
        float half = MathF.Max(0f, _height * s.Y * 0.5f - radius);
        var c = t.TransformPoint(_center);
        var axis = t.Rotation.Rotate(Vector3.UnitY) * half;
        return WorldShape.Capsule(c - axis, c + axis, radius);
    }
}
