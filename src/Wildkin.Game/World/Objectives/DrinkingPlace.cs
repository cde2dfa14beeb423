using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Game.World.Objectives;

/// <summary>
/// A water source whose water stands in a basin above the ground, a trough: where its surface is,
/// so that a drinking animal turns to it and puts its mouth in the water instead of in the grass.
/// The basin is centred on the object, turned by <see cref="yaw"/>.
/// </summary>
public sealed class DrinkingPlace : Component
{
    public float yaw;
    /// <summary>Height of the water above the ground the basin stands on.</summary>
    public float surfaceHeight = 0.58f;
    /// <summary>Half the water's length (along the basin's x) and width (along its z), a little inside its walls.</summary>
    public Vector2 halfSize = new(0.8f, 0.18f);

    /// <summary>The point of the water surface nearest to a place, seen from above.</summary>
    public Vector3 NearestWater(Vector3 from)
    {
        var turn = Rotation.Euler(0f, yaw, 0f);
        var local = Vector3.Transform(from - Transform.Position, Quaternion.Conjugate(turn));
        var onSurface = new Vector3(Math.Clamp(local.X, -halfSize.X, halfSize.X), surfaceHeight, Math.Clamp(local.Z, -halfSize.Y, halfSize.Y));
        return Transform.Position + Vector3.Transform(onSurface, turn);
    }
}
