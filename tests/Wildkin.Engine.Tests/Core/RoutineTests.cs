/*
 * Pins down when routines advance and what ends them. Each test builds a world with one bare owner
 * component, starts iterator methods on it, and steps the headless host frame by frame. The
 * iterators append to lists or counters captured by the test, which are then compared with the
 * exact frame or order expected. The numbers rest on a frame lasting 1/60 s of game time.
 */
using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Routines;

namespace Wildkin.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static (HeadlessHost host, Host owner) World()
    {
        Host owner = null!;
        // The build callback has to run before Start returns, since it is what assigns owner.
        var host = TestWorld.Start(s => owner = s.Create("owner").AddComponent<Host>());
        return (host, owner);
    }

    private static IEnumerator Timed(List<long> marks, Runtime rt, float seconds)
    {
        marks.Add(rt.Time.FrameCount);
        yield return new WaitForSeconds(seconds);
        marks.Add(rt.Time.FrameCount);
    }

    /// <summary>
    /// Waits convert at 60 frames a second: 0.5 s is 30 frames and 2 s is 120. A wait of zero still
    /// gives up the current frame and resumes in the next, hence 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    [InlineData(0f, 1)]
    public void FirstStepRunsAtOnceAndWaitsCountGameTime(float seconds, int frames)
    {
        var (host, owner) = World();
        var marks = new List<long>();
        long started = host.Frame;
        owner.StartRoutine(Timed(marks, host.Runtime, seconds));
        Assert.Equal([started], marks);
        host.Run(frames - 1);
        Assert.Single(marks);
        host.Step();
        Assert.Equal([started, started + frames], marks);
    }

    [Fact]
    public void WaitsHoldAtTimeScaleZeroButRealtimeWaitsDoNot()
    {
        var (host, owner) = World();
        var marks = new List<string>();
        owner.StartRoutine(Mark(marks, "game", new WaitForSeconds(0.1f)));
        owner.StartRoutine(Mark(marks, "real", new WaitForSecondsRealtime(0.1f)));
        host.Runtime.Time.TimeScale = 0f;
        host.Run(60);
        Assert.Equal(["real"], marks);
        host.Runtime.Time.TimeScale = 1f;
        host.Run(6);
        Assert.Equal(["real", "game"], marks);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivatedOrDestroyed()
    {
        var (host, owner) = World();
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        owner.StartRoutine(Tick());
        host.Run(3);
        // One tick comes from StartRoutine itself and three from the frames.
        Assert.Equal(4, ticks);
        owner.GameObject.SetActive(false);
        // Switching the object back on must not revive the routine, so the count stays at 4.
        owner.GameObject.SetActive(true);
        host.Run(3);
        Assert.Equal(4, ticks);

        owner.StartRoutine(Tick());
        owner.Destroy(owner.GameObject);
        host.Run(3);
        Assert.Equal(6, ticks); // the destroy lands at the end of the frame, after that frame's step

        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void NestedRoutinesUntilAndStop()
    {
        var (host, owner) = World();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner-done"); }
        IEnumerator Outer()
        {
            // A yielded enumerator runs as a nested routine, and the outer one resumes in the same
            // frame the inner one ends, so a single Step logs both "inner-done" and "outer".
            yield return Inner();
            log.Add("outer");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }
        owner.StartRoutine(Outer());
        Assert.Equal(["inner"], log);
        host.Step();
        Assert.Equal(["inner", "inner-done", "outer"], log);
        host.Run(5);
        gate = true;
        host.Step();
        Assert.Equal(["inner", "inner-done", "outer", "gate"], log);

        var stopped = owner.StartRoutine(Timed(new List<long>(), host.Runtime, 0.1f));
        owner.StopRoutine(stopped);
        Assert.True(stopped.Finished);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        var (host, owner) = World();
        // Yielding first moves the throw out of StartRoutine and into the host's Step, which must
        // log it and carry on.
        IEnumerator Fails() { yield return null; throw new InvalidOperationException("broken step"); }
        var r = owner.StartRoutine(Fails());
        host.Step();
        Assert.True(r.Finished);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("broken step"));
    }

    private static IEnumerator Mark(List<string> marks, string name, object wait)
    {
        yield return wait;
        marks.Add(name);
    }
}
