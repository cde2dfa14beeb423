using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Motion;

/// <summary>Spins the object about its own axes.</summary>
public sealed class RotateObjectC : Component
{
    /// <summary>Degrees per second about the object's own X, Y and Z.</summary>
    public float rotateX, rotateY = 5f, rotateZ;

    protected override void Update() => Transform.Rotate(new Vector3(rotateX, rotateY, rotateZ) * Time.DeltaTime);
}
