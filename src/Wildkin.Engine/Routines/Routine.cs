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
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal WaitKind Wait;
    internal double ResumeAt;
    internal long ResumeFrame;
    internal Func<bool>? Until;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }
    public bool Finished { get; internal set; }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Until, Routine }
}
