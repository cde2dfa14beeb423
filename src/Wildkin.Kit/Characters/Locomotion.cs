using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>Moving and turning a character's body the way the kit's AIs do, shared so they feel alike.</summary>
internal static class Locomotion
{
    /// <summary>
    /// Walks the body at a horizontal speed: through its motor when it has one (the body's one
    /// mover), else through its controller (with gravity), else by hand.
    /// </summary>
    public static void Walk(Transform body, CharacterMotor? motor, CharacterController? controller, Vector3 velocity, float dt)
    {
        if (motor is not null) motor.Drive(velocity);
        else if (controller is not null) controller.SimpleMove(velocity);
        else body.Position += velocity * dt;
    }

    /// <summary>Turns the body's yaw towards a direction at up to <paramref name="degreesPerSecond"/>.</summary>
    public static void TurnTowards(Transform body, Vector3 direction, float degreesPerSecond, float dt)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f) return;
        var euler = body.EulerAngles;
        float yaw = MathX.MoveTowardsAngle(euler.Y, Rotation.Yaw(direction), degreesPerSecond * dt);
        body.EulerAngles = euler with { Y = yaw };
    }

    /// <summary>The unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when it has no length.</summary>
    public static Vector3 DirectionOr(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-4f ? v / length : fallback;
    }

    /// <summary>The flat offset from one point to another.</summary>
    public static Vector3 Flat(Vector3 from, Vector3 to) => new(to.X - from.X, 0f, to.Z - from.Z);

    /// <summary>Whether a target object can still be followed or attacked.</summary>
    public static bool IsAlive(GameObject? target) =>
        target is not null && !target.IsDestroyed && target.ActiveInHierarchy && target.GetComponent<CharacterStats>() is not { IsDead: true };
}
