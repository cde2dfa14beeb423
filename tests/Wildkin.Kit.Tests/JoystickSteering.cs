using Wildkin.Engine.Core;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests;

/// <summary>
/// What a game's player controller does with its movement joystick, for the kit's own scenes: every
/// frame the stick's push steers the body's motor. It goes on the body ahead of the motor, so the
/// motor moves on the push of the same frame.
/// </summary>
public sealed class JoystickSteering : Component
{
    public VirtualJoystick Stick = null!;
    private CharacterMotor _motor = null!;

    /// <summary>Gives the body a motor steered by the stick.</summary>
    public static CharacterMotor Attach(GameObject body, VirtualJoystick stick)
    {
        body.AddComponent<JoystickSteering>().Stick = stick;
        return body.AddComponent<CharacterMotor>();
    }

    protected override void Start() => _motor = GetComponent<CharacterMotor>()!;

    protected override void Update() => _motor.Steering = Stick.Value;
}
