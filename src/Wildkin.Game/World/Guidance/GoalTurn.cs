using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Guidance;

/// <summary>
/// Turns an object about the vertical until it faces a goal, easing in so a new goal is swung to
/// rather than snapped to. It keeps its own heading, so a parent that turns (the animal under a
/// guide arrow) does not swing it away between frames.
/// </summary>
public sealed class GoalTurn
{
    /// <summary>Share of the remaining turn made per second.</summary>
    public const float Rate = 6f;

    private float? _yaw;

    public void Face(Transform transform, Vector3 goal, float deltaTime)
    {
        var to = goal - transform.Position;
        float yaw = _yaw ?? transform.EulerAngles.Y;
        if (to.X * to.X + to.Z * to.Z > 1e-6f) yaw += MathX.DeltaAngle(yaw, Rotation.Yaw(to)) * MathX.Clamp01(Rate * deltaTime);
        _yaw = yaw;
        transform.Rotation = Rotation.Euler(0f, yaw, 0f);
    }
}
