using System.Numerics;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Scripted input by frame number (the first frame is 1): key presses and holds, pointer moves and
/// clicks, gamepad buttons and axes, and typed text. A press holds the key for exactly one frame;
/// holds of one key, pad button or pad axis that meet or overlap hold it through all of them, in
/// whatever order they were given (an axis at the value of the hold that began last).
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> _steps = new();
    private readonly List<Held> _holds = new();

    public InputScript Press(Key key, long frame) => Hold(key, frame, frame);

    /// <summary>Holds the key from the first frame through the last, both included.</summary>
    public InputScript Hold(Key key, long firstFrame, long lastFrame) => Add(new Held(Control.Of(key), 1f, firstFrame, lastFrame));

    public InputScript Press(PadButton button, long frame) => Hold(button, frame, frame);

    /// <summary>Holds the pad's button from the first frame through the last, both included.</summary>
    public InputScript Hold(PadButton button, long firstFrame, long lastFrame) => Add(new Held(Control.Of(button), 1f, firstFrame, lastFrame));

    /// <summary>Holds the pad's axis at the value (in the engine's terms) from the first frame through the last; then it rests.</summary>
    public InputScript GamepadAxis(PadAxis axis, float value, long firstFrame, long lastFrame) =>
        Add(new Held(Control.Of(axis), value, firstFrame, lastFrame));

    private InputScript Add(Held hold)
    {
        _holds.Add(hold);
        return this;
    }

    public InputScript Pointer(Vector2 position, long frame)
    {
        _steps.Add(new Step(frame, input => input.SetPointerPosition(position)));
        return this;
    }

    /// <summary>Moves the pointer there, presses the button in that frame and releases it in the next.</summary>
    public InputScript Click(Vector2 position, long frame, PointerButton button = Input.PointerButton.Left)
    {
        _steps.Add(new Step(frame, input =>
        {
            input.SetPointerPosition(position);
            input.SetPointerButton(button, true);
        }));
        _steps.Add(new Step(frame + 1, input => input.SetPointerButton(button, false)));
        return this;
    }

    public InputScript SetPointerButton(PointerButton button, bool down, long frame)
    {
        _steps.Add(new Step(frame, input => input.SetPointerButton(button, down)));
        return this;
    }

    public InputScript Type(string text, long frame)
    {
        _steps.Add(new Step(frame, input => { foreach (char c in text) input.TypeCharacter(c); }));
        return this;
    }

    /// <summary>Runs any action at the start of that frame, before the engine latches input.</summary>
    public InputScript At(long frame, Action<InputState> action)
    {
        _steps.Add(new Step(frame, action));
        return this;
    }

    /// <summary>Writes what falls due at the start of that frame; for hosts that step the runtime themselves.</summary>
    public void Apply(long frame, InputState input)
    {
        foreach (var hold in _holds)
            if (hold.Last + 1 == frame && !Holds(hold.Control, frame)) hold.Control.Write(input, 0f);
        foreach (var hold in _holds)
            if (hold.First == frame) hold.Control.Write(input, hold.Value);
        foreach (var step in _steps)
            if (step.Frame == frame) step.Action(input);
    }

    private bool Holds(Control control, long frame)
    {
        foreach (var hold in _holds)
            if (hold.Control == control && hold.First <= frame && frame <= hold.Last) return true;
        return false;
    }

    private readonly record struct Step(long Frame, Action<InputState> Action);

    private readonly record struct Held(Control Control, float Value, long First, long Last);

    /// <summary>One key, pad button or pad axis; a value of 0 lets it go.</summary>
    private readonly record struct Control(Key Key, PadButton? Button, PadAxis? Axis)
    {
        public static Control Of(Key key) => new(key, null, null);
        public static Control Of(PadButton button) => new(Key.None, button, null);
        public static Control Of(PadAxis axis) => new(Key.None, null, axis);

        public void Write(InputState input, float value)
        {
            if (Axis is { } axis) input.SetGamepadAxis(axis, value);
            else if (Button is { } button) input.SetGamepadButton(button, value != 0f);
            else input.SetKey(Key, value != 0f);
        }
    }
}
