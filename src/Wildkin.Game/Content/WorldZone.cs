using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>
/// A rectangular area of the world map on the ground plane. <see cref="Centre"/> and
/// <see cref="Size"/> are in metres, their X along world x and their Y along world z.
/// </summary>
public readonly record struct WorldZone(string Name, Vector2 Centre, Vector2 Size)
{
    public Vector2 Min => Centre - Size * 0.5f;
    public Vector2 Max => Centre + Size * 0.5f;

    public bool Contains(float x, float z) => x >= Min.X && x <= Max.X && z >= Min.Y && z <= Max.Y;

    /// <summary>How far a point lies outside the rectangle; 0 inside it.</summary>
    public float DistanceOutside(float x, float z)
    {
        float dx = MathF.Max(MathF.Max(Min.X - x, x - Max.X), 0f);
        float dz = MathF.Max(MathF.Max(Min.Y - z, z - Max.Y), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
