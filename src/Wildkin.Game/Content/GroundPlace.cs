using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>A place on the ground (X is world x, Y is world z) and a heading in degrees (0 faces +z, 90 faces +x).</summary>
public readonly record struct GroundPlace(Vector2 Position, float Yaw)
{
    public GroundPlace(float x, float z, float yaw) : this(new Vector2(x, z), yaw) { }
}
