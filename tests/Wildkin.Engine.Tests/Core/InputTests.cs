/*
 * Feeds key, pointer and gamepad events into a world's input state and reads the result after
 * host.Step. Events set between two steps become visible together in the next frame, so each test
 * sets, steps and then asserts. The cases cover press and release edges, pointer motion, named
 * axes and buttons, gamepad removal and the device used last.
 */
using System.Numerics;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Tests.Core;

public class InputTests
{
    [Fact]
    public void KeyEdgesLastOneFrameAndATapBetweenFramesCounts()
    {
        var host = TestWorld.Start(_ => { });
        var input = host.Runtime.Input;
        // Both events arrive before a step. The tap is spread over frames: down and held in the
        // first, up in the second, nothing in the third.
        input.SetKey(Key.E, true);
        input.SetKey(Key.E, false);
        host.Step();
        Assert.True(input.GetKeyDown(Key.E));
        Assert.True(input.GetKey(Key.E));
        host.Step();
        Assert.True(input.GetKeyUp(Key.E));
        Assert.False(input.GetKey(Key.E));
        host.Step();
        Assert.False(input.GetKeyUp(Key.E));
    }

    [Fact]
    public void MouseMotionSumsOverAFrameAndPlacingThePointerIsNone()
    {
        var host = TestWorld.Start(_ => { });
        var input = host.Runtime.Input;
        input.AddPointerMotion(new Vector2(3f, -1f));
        input.AddPointerMotion(new Vector2(4f, 2f));
        input.SetPointerPosition(new Vector2(200f, 100f));
        host.Step();
        // The two motions add up to (3 + 4, -1 + 2) = (7, 1); the placement adds nothing to them.
        Assert.Equal(new Vector2(7f, 1f), input.PointerMotion);
        // The delta follows the position instead: the pointer started at (0, 0), so it equals the
        // new position.
        Assert.Equal(new Vector2(200f, 100f), input.PointerDelta);

        input.SetPointerPosition(new Vector2(10f, 10f));
        host.Step();
        Assert.Equal(Vector2.Zero, input.PointerMotion);
    }

    [Fact]
    public void NamedAxesAndButtonsCombineKeysPointerAndGamepad()
    {
        var host = TestWorld.Start(_ => { });
        var input = host.Runtime.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.Left, true);
        input.SetPointerButton(PointerButton.Right, true);
        host.Step();
        Assert.Equal(1f, input.GetAxis(DefaultBindings.Vertical));
        Assert.Equal(-1f, input.GetAxis(DefaultBindings.Horizontal));
        Assert.True(input.GetButtonDown(DefaultBindings.Fire2));

        // Drops W, Left and the right button before the step, so the stick alone decides the
        // horizontal axis below.
        input.ReleaseAll();
        input.SetGamepadAxis(PadAxis.LeftX, 0.5f);
        input.SetKey(Key.Q, true);
        host.Step();
        Assert.Equal(0.5f, input.GetAxis(DefaultBindings.Horizontal));
        Assert.True(input.GetButton(DefaultBindings.Fire2));
        // Fire2 passes from the right button to Q within one frame. The button as a whole was
        // never up, so it stays held without a new press.
        Assert.False(input.GetButtonDown(DefaultBindings.Fire2));
    }

    [Fact]
    public void APadPulledOutLetsGoOfWhatItHeld()
    {
        var host = TestWorld.Start(_ => { });
        var input = host.Runtime.Input;
        input.SetGamepad("Pad One");
        input.SetGamepadAxis(PadAxis.LeftY, 1f);
        input.SetGamepadButton(PadButton.LeftShoulder, true);
        host.Step();
        Assert.Equal(1f, input.GetAxis(DefaultBindings.Vertical));

        // No release or centring event is sent: removing the pad must itself clear the axis and
        // the button.
        input.SetGamepad(null);
        host.Step();
        Assert.False(input.GamepadConnected);
        Assert.Equal(0f, input.GetAxis(DefaultBindings.Vertical));
        Assert.False(input.GetGamepadButton(PadButton.LeftShoulder));
    }

    // Each row: what the player did in one frame, and the device the input then says was used last.
    public static TheoryData<Action<InputState>, InputDevice> Devices => new()
    {
        { i => i.SetKey(Key.W, true), InputDevice.Keyboard },
        { i => i.SetPointerPosition(new System.Numerics.Vector2(40f, 30f)), InputDevice.Pointer },
        { i => i.SetPointerButton(PointerButton.Left, true), InputDevice.Pointer },
        { i => i.SetGamepadButton(PadButton.North, true), InputDevice.Gamepad },
        { i => i.SetGamepadAxis(PadAxis.RightX, -0.8f), InputDevice.Gamepad },
        { i => i.SetGamepadAxis(PadAxis.LeftX, 0.3f), InputDevice.Keyboard },   // a thumb resting on the stick is no change of hands
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheLastDeviceIsTheOneThatLastMovedOrPressed(Action<InputState> act, InputDevice expected)
    {
        var host = TestWorld.Start(_ => { });
        var input = host.Runtime.Input;
        // Makes the keyboard the last device first. The row with the stick at 0.3 expects it to
        // stay so, while -0.8 is enough to switch to the gamepad.
        input.SetKey(Key.A, true);
        host.Step();
        act(input);
        host.Step();
        Assert.Equal(expected, input.LastDevice);
    }
}
