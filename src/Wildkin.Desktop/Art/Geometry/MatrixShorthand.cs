using System.Numerics;

namespace Wildkin.Desktop.Art.Geometry;

/// <summary>Terse row-vector transforms for procedural modelling (apply left to right).</summary>
internal static class MatrixShorthand
{
    public static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
    public static Matrix4x4 T(Vector3 v) => Matrix4x4.CreateTranslation(v);
    public static Matrix4x4 S(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);
    public static Matrix4x4 S(float s) => Matrix4x4.CreateScale(s);
    public static Matrix4x4 RX(float radians) => Matrix4x4.CreateRotationX(radians);
    public static Matrix4x4 RY(float radians) => Matrix4x4.CreateRotationY(radians);
    public static Matrix4x4 RZ(float radians) => Matrix4x4.CreateRotationZ(radians);

    /// <summary>A rotation taking +Y onto <paramref name="up"/> (a unit vector).</summary>
    public static Matrix4x4 Align(Vector3 up)
    {
        var axis = Vector3.Cross(Vector3.UnitY, up);
        float length = axis.Length();
        if (length < 1e-6f) return up.Y >= 0 ? Matrix4x4.Identity : RX(MathF.PI);
        return Matrix4x4.CreateFromAxisAngle(axis / length, MathF.Atan2(length, up.Y));
    }

    /// <summary>Radians from degrees, for readable model code.</summary>
    public static float Deg(float degrees) => degrees * (MathF.PI / 180f);
}
