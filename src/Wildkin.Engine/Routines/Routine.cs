using System.Collections;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Routines;

/// <summary>
/// A timed routine in flight. Yield <c>null</c> to wait for the next frame, a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/> or <see cref="WaitUntil"/>, another
/// <see cref="IEnumerator"/> to run it as a step, or a <see cref="Routine"/> to wait for it to end.
/// </summary>
public sealed class Routine
{
    // The step running now, and the ones it was called from: most routines never nest, so the stack
    // comes only with the first nested step and a routine's start allocates that much less.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _callers;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Until;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>The innermost step still running, or null when every step is done.</summary>
    internal IEnumerator? Top => _top;

    internal void Enter(IEnumerator nested)
    {
        (_callers ??= new Stack<IEnumerator>(2)).Push(_top!);
        _top = nested;
    }

    /// <summary>The innermost step ended: its caller goes on.</summary>
    internal void Leave() => _top = _callers is { Count: > 0 } callers ? callers.Pop() : null;

    public Component Owner { get; }
    public bool Finished { get; internal set; }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Until, Routine }
}
