using System.Numerics;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Hosting;

/// <summary>
/// Scripted input by frame number (the first frame is 1): key presses and holds, pointer moves and
/// clicks, gamepad axes and typed text. A press holds the key for exactly one frame; holds of one key
/// that meet or overlap hold it through all of them, in whatever order they were given.
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> _steps = new();
    private readonly List<KeyHold> _holds = new();

    public InputScript Press(Key key, long frame) => Hold(key, frame, frame);

    /// <summary>Holds the key from the first frame through the last, both included.</summary>
    public InputScript Hold(Key key, long firstFrame, long lastFrame)
    {
        _holds.Add(new KeyHold(key, firstFrame, lastFrame));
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

    /// <summary>Writes what falls due at the start of that frame; for hosts that step the runtime themselves.</summary>
    public void Apply(long frame, InputState input)
    {
        foreach (var hold in _holds)
            if (hold.Last + 1 == frame && !Holds(hold.Key, frame)) input.SetKey(hold.Key, false);
        foreach (var hold in _holds)
            if (hold.First == frame) input.SetKey(hold.Key, true);
        foreach (var step in _steps)
            if (step.Frame == frame) step.Action(input);
    }

    private bool Holds(Key key, long frame)
    {
        foreach (var hold in _holds)
            if (hold.Key == key && hold.First <= frame && frame <= hold.Last) return true;
        return false;
    }

    private readonly record struct Step(long Frame, Action<InputState> Action);

    private readonly record struct KeyHold(Key Key, long First, long Last);
}
