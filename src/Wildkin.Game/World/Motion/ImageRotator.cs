using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Motion;

/// <summary>Spins the object about its forward axis, as a wheel turns in the screen's plane.</summary>
public sealed class ImageRotator : Component
{
    /// <summary>Degrees per second about the forward axis.</summary>
    public float MoveDirectionSpeed;
    public Vector3 rotationEuler;

    protected override void Update()
    {
        rotationEuler.Z += MoveDirectionSpeed * Time.DeltaTime;
        Transform.LocalEulerAngles = rotationEuler;
    }
}
