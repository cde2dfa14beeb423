using System.Collections;

namespace Wildkin.Autoplay.Acting;

/// <summary>
/// The bot's plans as nested step-by-step routines: a routine yields null to end the bot's turn for
/// this frame, or another routine to run it to its end first. Unlike the game's timed routines
/// these run on the bot's own turn, before the frame, and they never wait on game time by themselves.
/// </summary>
public sealed class Routines
{
    // A routine that never yields a frame would hang the game; this many steps in one turn is a bug.
    private const int MaxStepsPerTurn = 1000;
    private readonly Stack<IEnumerator> _stack = new();

    public void Start(IEnumerator routine)
    {
        _stack.Clear();
        _stack.Push(routine);
    }

    public void Stop() => _stack.Clear();

    /// <summary>Runs the routines until one yields the frame; false once the outermost has ended.</summary>
    public bool Step()
    {
        for (int steps = 0; _stack.Count > 0; steps++)
        {
            if (steps > MaxStepsPerTurn) throw new InvalidOperationException("An autoplay routine never yields a frame.");
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // The routine stopped or restarted its own runner (a block does): what is left decides.
            if (_stack.Count == 0 || _stack.Peek() != top) return _stack.Count > 0;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator child) _stack.Push(child);
            else return true;
        }
        return false;
    }
}
