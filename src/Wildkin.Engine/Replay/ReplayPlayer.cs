using System.Buffers.Binary;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.Replay;

/// <summary>
/// Plays a replay's input back into a runtime, a step at a time, as the recording host fed it: called before each
/// step, it writes the raw input, focus and window size that make the step latch what the recorded one latched,
/// and repeats the host's clicks on controls by name through the same hands.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly byte[] _steps;
    private readonly Action<Runtime, string> _click;
    private int _at;
    private int _idle;
    private int _pointerX, _pointerY;

    /// <param name="click">How the host clicks a control by name, as it did when the run was recorded.</param>
    public ReplayPlayer(Replay replay, Action<Runtime, string> click)
    {
        Replay = replay;
        _steps = replay.StepBytes;
        _click = click;
    }

    public Replay Replay { get; }
    /// <summary>Steps fed so far.</summary>
    public long Step { get; private set; }
    public bool Finished => Step >= Replay.StepCount;

    /// <summary>Puts the engine where the recorded run began: its window, focus and pad, before the first step.</summary>
    public void Begin(Runtime runtime) => Replay.Header.Screen.ApplyTo(runtime);

    /// <summary>Feeds the next recorded step; past the last one, nothing.</summary>
    public void Feed(Runtime runtime)
    {
        if (Finished) return;
        Step++;
        if (_idle > 0)
        {
            _idle--;
            return;
        }
        byte first = _steps[_at];
        if (first >= 0x80)
        {
            _at++;
            _idle = (first & 0x7F) - 1;
            return;
        }
        Apply(_steps, ref _at, runtime, this);
    }

    /// <summary>How many steps a stretch of recorded steps holds; -1 when it does not decode.</summary>
    internal static long CountSteps(ReadOnlySpan<byte> steps)
    {
        long count = 0;
        int at = 0;
        while (at < steps.Length)
        {
            byte first = steps[at];
            if (first >= 0x80)
            {
                if (first == 0x80) return -1;
                count += first & 0x7F;
                at++;
                continue;
            }
            if (!Apply(steps, ref at, null)) return -1;
            count++;
        }
        return count;
    }

    // One step's items up to its end; with no runtime, only checks that they decode.
    private static bool Apply(ReadOnlySpan<byte> s, ref int at, Runtime? runtime, ReplayPlayer? player = null)
    {
        var input = runtime?.Input;
        while (at < s.Length)
        {
            var tag = (ReplayTag)s[at++];
            switch (tag)
            {
                case ReplayTag.EndOfStep:
                    return true;
                case ReplayTag.KeyDown or ReplayTag.KeyUp:
                    if (at >= s.Length || s[at] >= InputState.KeyCount) return false;
                    input?.SetKey((Key)s[at], tag == ReplayTag.KeyDown);
                    at++;
                    break;
                case ReplayTag.ButtonDown or ReplayTag.ButtonUp:
                    if (at >= s.Length || s[at] >= InputState.PointerButtons) return false;
                    input?.SetPointerButton((PointerButton)s[at], tag == ReplayTag.ButtonDown);
                    at++;
                    break;
                case ReplayTag.PadDown or ReplayTag.PadUp:
                    if (at >= s.Length || s[at] >= InputState.GamepadButtons) return false;
                    input?.SetGamepadButton((PadButton)s[at], tag == ReplayTag.PadDown);
                    at++;
                    break;
                case ReplayTag.Pointer:
                    if (!ReplayBytes.TryReadSigned(s, ref at, out int dx) || !ReplayBytes.TryReadSigned(s, ref at, out int dy)) return false;
                    if (player is not null && runtime is not null)
                    {
                        player._pointerX += dx;
                        player._pointerY += dy;
                        runtime.Input.SetPointerPosition(PointerGrid.Position(player._pointerX, player._pointerY, runtime.Screen.Width, runtime.Screen.Height));
                    }
                    break;
                case ReplayTag.Motion:
                    if (!ReplayBytes.TryReadSigned(s, ref at, out int mx) || !ReplayBytes.TryReadSigned(s, ref at, out int my)) return false;
                    input?.AddPointerMotion(new System.Numerics.Vector2(mx, my));
                    break;
                case ReplayTag.MotionExact:
                    if (at + 8 > s.Length) return false;
                    input?.AddPointerMotion(new System.Numerics.Vector2(BinaryPrimitives.ReadSingleLittleEndian(s[at..]), BinaryPrimitives.ReadSingleLittleEndian(s[(at + 4)..])));
                    at += 8;
                    break;
                case ReplayTag.Scroll:
                    if (at + 4 > s.Length) return false;
                    input?.AddScroll(BinaryPrimitives.ReadSingleLittleEndian(s[at..]));
                    at += 4;
                    break;
                case ReplayTag.Typed:
                    if (!ReplayBytes.TryRead(s, ref at, out uint c) || c > char.MaxValue) return false;
                    input?.TypeCharacter((char)c);
                    break;
                case ReplayTag.Axis:
                    if (at >= s.Length || s[at] >= InputState.GamepadAxes) return false;
                    int axis = s[at++];
                    if (at + 4 > s.Length) return false;
                    input?.SetGamepadAxis((PadAxis)axis, BinaryPrimitives.ReadSingleLittleEndian(s[at..]));
                    at += 4;
                    break;
                case ReplayTag.PadConnected or ReplayTag.PadDisconnected:
                    input?.SetGamepad(tag == ReplayTag.PadConnected ? ScreenState.ReplayedPadName : null);
                    break;
                case ReplayTag.FocusGained or ReplayTag.FocusLost:
                    if (runtime is not null) runtime.Application.Focused = tag == ReplayTag.FocusGained;
                    break;
                case ReplayTag.ScreenSize:
                    if (!ReplayBytes.TryRead(s, ref at, out uint width) || !ReplayBytes.TryRead(s, ref at, out uint height)
                        || width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue) return false;
                    runtime?.Screen.SetSize((int)width, (int)height);
                    break;
                case ReplayTag.Click:
                    if (!ReplayBytes.TryReadText(s, ref at, out string name)) return false;
                    if (runtime is not null) player?._click(runtime, name);
                    break;
                default:
                    return false;
            }
        }
        return false;
    }
}
