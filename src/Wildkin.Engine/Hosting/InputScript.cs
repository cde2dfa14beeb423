using System.Numerics;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Scripted input by frame number (the first frame is 1): key presses and holds, pointer moves and
/// clicks, gamepad axes and typed text. A press holds the key for exactly one frame.
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> _steps = new();

    public InputScript Press(Key key, long frame) => Hold(key, frame, frame);

    /// <summary>Holds the key from the first frame through the last, both included.</summary>
    public InputScript Hold(Key key, long firstFrame, long lastFrame)
    {
        _steps.Add(new Step(firstFrame, input => input.SetKey(key, true)));
        _steps.Add(new Step(lastFrame + 1, input => input.SetKey(key, false)));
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

    public InputScript GamepadAxis(int axis, float value, long firstFrame, long lastFrame)
    {
        _steps.Add(new Step(firstFrame, input => input.SetGamepadAxis(axis, value)));
        _steps.Add(new Step(lastFrame + 1, input => input.SetGamepadAxis(axis, 0f)));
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

    internal void Apply(long frame, InputState input)
    {
        foreach (var step in _steps)
            if (step.Frame == frame) step.Action(input);
    }

    private readonly record struct Step(long Frame, Action<InputState> Action);
}
