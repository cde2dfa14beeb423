using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// The ground of a height field. The field keeps its own placement; the object's position moves it
/// further (rotation and scale do not apply). The ground is solid below its surface.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? _field;

    public HeightField? HeightField
    {
        get => _field;
        set { _field = value; ShapeChanged(); }
    }

    /// <summary>Ground height under a world point; 0 without a field.</summary>
    public float SampleHeight(float x, float z)
    {
        if (_field is null) return 0f;
        var offset = Transform.Position;
        return offset.Y + _field.SampleHeight(x - offset.X, z - offset.Z);
    }

    /// <summary>Upward ground normal under a world point; straight up without a field.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        if (_field is null) return Vector3.UnitY;
        var offset = Transform.Position;
        return _field.SampleNormal(x - offset.X, z - offset.Z);
    }

    internal override WorldShape BuildShape() => WorldShape.Terrain(_field, Transform.Position);
}
