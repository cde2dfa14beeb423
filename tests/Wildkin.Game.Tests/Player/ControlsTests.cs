/*
 * Drives a player rig with scripted keys and pad axes and checks what reaches the character motor,
 * with and without a joystick bound. Without one, the standard axes end up in the motor's
 * InputMoveDirection; with one, that input stays zero and the body moves by what the joystick
 * reports. Input is scripted for frames still to come, so it has to be set before the Wait that
 * plays them.
 */
using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Player;

public sealed class ControlsTests
{
    [Fact]
    public void WithAJoystickBoundTheKeysMoveTheAnimalOnceThroughTheJoystick()
    {
        var rig = new PlayerRig(joystick: true);
        // The joystick moves nothing itself; alone, the animal would walk what its reports ask for.
        float joystickAlone = 0f;
        // Adds up the forward part of each report times the frame's length, which is the distance
        // the reports alone ask for. A second push from the axes would carry the body further than
        // this sum.
        JoystickEvents.In(rig.Runtime).Move += m => joystickAlone += m.Value.Y * rig.Runtime.Time.DeltaTime;
        var before = rig.Position;
        rig.Host.Script.Hold(Key.W, rig.Host.Frame + 1, rig.Host.Frame + 40);
        for (int i = 0; i < 40; i++)
        {
            rig.Wait(1);
            Assert.Equal(Vector3.Zero, rig.Motor.InputMoveDirection);
        }

        // Without this, the comparison below would also pass if the joystick stayed silent and the
        // animal stood still.
        Assert.True(joystickAlone > 1f);
        Assert.Equal(joystickAlone, Vector3.Distance(before, rig.Position), 0.01f);
    }

    [Fact]
    public void AHiddenJoystickStillOwnsTheKeys()
    {
        var rig = new PlayerRig(joystick: true);
        // Hiding the object does not unbind the joystick, so the held key must move nothing
        // instead of falling through to the standard axes.
        rig.Joystick!.GameObject.SetActive(false);
        var before = rig.Position;
        rig.Host.Script.Hold(Key.W, rig.Host.Frame + 1, rig.Host.Frame + 30);
        rig.Wait(30);
        Assert.Equal(0f, Vector3.Distance(before, rig.Position), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // control something else took, as the child's night does, stays taken
    public void AFreezeLetsGoOfTheJoystickAndTakesTheMotorsControlUntilItEnds(bool control)
    {
        var rig = new PlayerRig(joystick: true);
        rig.Motor.CanControl = control;
        rig.Stats.Freeze = true;
        rig.Wait(1);
        Assert.False(rig.Motor.CanControl);
        Assert.False(rig.Joystick!.Enabled);

        rig.Stats.Freeze = false;
        rig.Wait(1);
        // The value from before the freeze has to come back. An end of the freeze that simply set
        // true would fail the row that starts with false.
        Assert.Equal(control, rig.Motor.CanControl);
        Assert.True(rig.Joystick.Enabled);
    }

    /// <summary>
    /// The columns are the keys, the left stick's push, the body's yaw in degrees and the expected
    /// X and Z. W with D would add up to (1, 1), so it is cut to length 1, about 0.707 each way; at
    /// yaw 90 the animal's forward is the world's +X.
    /// </summary>
    public static TheoryData<Key[], float, float, float, float> Walks => new()
    {
        { [Key.W], 0f, 0f, 0f, 1f },
        { [Key.W, Key.D], 0f, 0f, MathF.Sqrt(0.5f), MathF.Sqrt(0.5f) }, // never faster than full
        { [Key.S], 0f, 0f, 0f, -1f },
        { [Key.W], 0f, 90f, 1f, 0f },                                    // in the animal's own frame
        { [], 0.5f, 0f, 0f, 0.25f },                                     // half a stick walks at a quarter
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void WithoutAJoystickTheStandardAxesFeedTheMotor(Key[] keys, float stick, float yaw, float x, float z)
    {
        var rig = new PlayerRig();
        rig.Body.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        // Keys and stick share one frame, so the single step below sees them together.
        long next = rig.Host.Frame + 1;
        foreach (var key in keys) rig.Host.Script.Press(key, next);
        if (stick != 0f) rig.Host.Script.GamepadAxis(Engine.Input.PadAxis.LeftY, stick, next, next);
        rig.Wait(1);

        var input = rig.Motor.InputMoveDirection;
        Assert.Equal(x, input.X, 1e-4f);
        Assert.Equal(0f, input.Y, 1e-4f);
        Assert.Equal(z, input.Z, 1e-4f);
    }

    [Fact]
    public void SpaceAsksTheMotorToJump()
    {
        var rig = new PlayerRig();
        // Held for one frame only: the jump request is up in that frame and gone in the next, so
        // it does not linger after the key.
        rig.Host.Script.Hold(Key.Space, rig.Host.Frame + 1, rig.Host.Frame + 1);
        rig.Wait(1);
        Assert.True(rig.Motor.InputJump);
        rig.Wait(1);
        Assert.False(rig.Motor.InputJump);
    }
}
