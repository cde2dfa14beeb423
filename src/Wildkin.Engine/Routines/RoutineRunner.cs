/*
 * Drives iterator-based routines from one list kept in start order. Start runs a routine at once
 * up to its first wait; after that Step resumes it when IsDue finds its wait over, and Advance
 * runs it on to the next wait. Stopping only sets Finished, and finished entries are swept out
 * later, so a routine can stop itself or others while the list is being walked.
 */
using System.Collections;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Routines;

/// <summary>
/// Steps every timed routine once per frame, after the frame updates, in the order they were started.
/// Waits count game time, so a routine waiting for seconds holds while the time scale is 0.
/// </summary>
public sealed class RoutineRunner
{
    // A frame-time sum can fall a hair short of a whole wait; this keeps a 0.5 s wait at 30 frames of 1/60 s.
    internal const double Epsilon = 1e-6;
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// True while Step walks the list by index; removing entries then would shift those still to be
    /// visited.
    /// </summary>
    private bool _stepping;

    internal RoutineRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// May include finished routines that have not been swept out yet.
    /// </summary>
    public int Count => _routines.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so the routine handed back may
    /// already be finished.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Warning($"Routine not started: {owner} is inactive.");
            routine.Finished = true;
            return routine;
        }
        // Added before its first step, so that a StopAll called from within the body finds it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is not null) routine.Finished = true;
        CompactIfIdle();
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Finished = true;
        CompactIfIdle();
    }

    internal void StopAll(GameObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.Finished = true;
        CompactIfIdle();
    }

    internal void StopAllInScene(Scenes.Scene scene)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject.Scene == scene) r.Finished = true;
        CompactIfIdle();
    }

    internal void Step()
    {
        _stepping = true;
        try
        {
            // Routines started during this walk ran their first step already; they wait for the next frame.
            int end = _routines.Count;
            for (int i = 0; i < end; i++)
            {
                var r = _routines[i];
                if (!r.Finished && IsDue(r)) Advance(r);
            }
        }
        finally
        {
            // Reset even when an exception leaves the walk, or later stops would no longer compact
            // the list.
            _stepping = false;
        }
        _routines.RemoveAll(static r => r.Finished);
    }

    private void CompactIfIdle()
    {
        if (!_stepping) _routines.RemoveAll(static r => r.Finished);
    }

    /// <summary>
    /// The frame check holds even a zero-second wait until the next frame. Waiting on a routine has
    /// no such check: if the awaited one ends earlier in the same walk, the waiter goes on in that
    /// walk, otherwise at the next Step.
    /// </summary>
    private bool IsDue(Routine r) => r.Wait switch
    {
        Routine.WaitKind.NextFrame => _runtime.Time.FrameCount >= r.ResumeFrame,
        Routine.WaitKind.GameTime => _runtime.Time.FrameCount >= r.ResumeFrame && _runtime.Time.Time + Epsilon >= r.ResumeAt,
        Routine.WaitKind.RealTime => _runtime.Time.FrameCount >= r.ResumeFrame && _runtime.Time.UnscaledTime + Epsilon >= r.ResumeAt,
        Routine.WaitKind.Until => _runtime.Time.FrameCount >= r.ResumeFrame && Check(r),
        Routine.WaitKind.Routine => r.Awaited is null || r.Awaited.Finished,
        _ => true,
    };

    /// <summary>
    /// A condition that throws is logged and ends its routine; false keeps Step from advancing it.
    /// </summary>
    private bool Check(Routine r)
    {
        try { return r.Until!(); }
        catch (Exception e)
        {
            _runtime.Log.Exception(e, r.Owner.ToString());
            r.Finished = true;
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait (or its end).</summary>
    private void Advance(Routine r)
    {
        // Waits set during frame 10 cannot end before frame 11.
        long next = _runtime.Time.FrameCount + 1;
        while (r.Top is { } top && !r.Finished)
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (LifecycleException) { throw; }
            catch (Exception e)
            {
                _runtime.Log.Exception(e, r.Owner.ToString());
                r.Finished = true;
                return;
            }
            // The body may have stopped its own routine while running; whatever it yielded is then
            // ignored.
            if (r.Finished) return;
            if (!moved)
            {
                // A nested step that ends hands control back to its caller within the same frame;
                // with no caller left, Top becomes null and the loop ends.
                r.Leave();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = Routine.WaitKind.NextFrame;
                    r.ResumeFrame = next;
                    return;
                case WaitForSeconds w:
                    r.Wait = Routine.WaitKind.GameTime;
                    // Counted from the current time: a 0.5 s wait begun at 2.0 is due at 2.5.
                    r.ResumeAt = _runtime.Time.Time + w.Seconds;
                    r.ResumeFrame = next;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = Routine.WaitKind.RealTime;
                    r.ResumeAt = _runtime.Time.UnscaledTime + w.Seconds;
                    r.ResumeFrame = next;
                    return;
                case WaitUntil w:
                    r.Wait = Routine.WaitKind.Until;
                    r.Until = w.Condition;
                    r.ResumeFrame = next;
                    return;
                case Routine other:
                    r.Wait = Routine.WaitKind.Routine;
                    r.Awaited = other;
                    // An awaited routine that has already ended costs no frame.
                    if (other.Finished) continue;
                    return;
                case IEnumerator nested:
                    // The nested body starts in this same pass, without waiting a frame.
                    r.Enter(nested);
                    continue;
                default:
                    // Any other value behaves as a wait for the next frame.
                    r.Wait = Routine.WaitKind.NextFrame;
                    r.ResumeFrame = next;
                    return;
            }
        }
        r.Finished = true;
    }
}
