using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Motion;

/// <summary>A steady turn about the vertical axis, keeping the pitch and roll it started with.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The orientation in degrees (pitch, yaw, roll), taken at start.</summary>
    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.LocalEulerAngles = angle;
    }
}
