namespace Wildkin.Desktop.Hosting;

/// <summary>
/// Tells, per mouse button, the clicks the window library never showed: the display's own record of
/// presses and releases comes in beside the library's per-frame button state, one or the other a frame
/// earlier, and only a click whose press the library never showed down (or pressed) was missed.
/// </summary>
internal sealed class MissedClicks
{
    public const int Buttons = 3;
    private readonly bool[] _open = new bool[Buttons];
    private readonly bool[] _seen = new bool[Buttons];
    private readonly bool[] _closed = new bool[Buttons];

    public void Pressed(int button)
    {
        _open[button] = true;
        _seen[button] = false;
    }

    public void Released(int button)
    {
        if (!_open[button]) return;
        _open[button] = false;
        _closed[button] = true;
    }

    /// <summary>After this frame's presses and releases: <paramref name="shown"/> is the library's state now, <paramref name="missed"/> the clicks it missed.</summary>
    public void Settle(ReadOnlySpan<bool> shown, Span<bool> missed)
    {
        for (int b = 0; b < Buttons; b++)
        {
            if (shown[b]) _seen[b] = true;
            missed[b] = _closed[b] && !_seen[b];
            _closed[b] = false;
        }
    }
}
