/*
 * Checks by frame number that two ways of waiting end together. Pair starts both in its first
 * Update; the routine is resumed by the runtime, while the hand-kept wait has to be polled in
 * LateUpdate. Each end writes the frame count into its own field, and 0 there means not ended yet.
 * The tests step the runtime with a fixed delta and compare the two fields.
 */
using System.Collections;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;

namespace Wildkin.Engine.Tests.Core;

/// <summary>A hand-kept wait asked from a late update ends on the frame a routine's wait of the same length ends.</summary>
public class TimedWaitTests
{
    /// <summary>Starts a routine wait and a hand-kept one side by side in the same update, and notes the frame each ends on.</summary>
    private sealed class Pair : Component
    {
        public float Seconds;
        public long RoutineEnded, WaitEnded;
        private TimedWait _wait;
        private bool _started;

        protected override void Update()
        {
            if (_started) return;
            _started = true;
            StartRoutine(Wait());
            _wait.Start(Time, Seconds);
        }

        protected override void LateUpdate()
        {
            if (_wait.Ends(Time)) WaitEnded = Time.FrameCount;
        }

        private IEnumerator Wait()
        {
            yield return new WaitForSeconds(Seconds);
            RoutineEnded = Time.FrameCount;
        }
    }

    [Theory]
    [InlineData(0f, 1f / 60f)]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(1f, 1f / 60f)]
    [InlineData(2.3f, 1f / 60f)]
    [InlineData(1f, 1f / 30f)]
    [InlineData(1f, 0.013f)]
    public void EndsOnTheFrameARoutinesWaitEnds(float seconds, float frame)
    {
        var runtime = new Runtime();
        Pair pair = null!;
        runtime.Scenes.Register("t", s => (pair = s.Create("pair").AddComponent<Pair>()).Seconds = seconds);
        runtime.Scenes.LoadScene("t");
        // The scene is built in the first step, so pair is null until then and i == 0 keeps the
        // condition from reading it. The longest wait, 2.3 seconds at 1/60, takes about 138 of the
        // 400 frames.
        for (int i = 0; i < 400 && (i == 0 || pair.RoutineEnded == 0); i++) runtime.Step(frame);
        Assert.True(pair.RoutineEnded > 0);
        Assert.Equal(pair.RoutineEnded, pair.WaitEnded);
    }

    [Fact]
    public void NeverPassesAtTimeScaleZeroAndEndsOnce()
    {
        var runtime = new Runtime();
        Pair pair = null!;
        runtime.Scenes.Register("t", s => (pair = s.Create("pair").AddComponent<Pair>()).Seconds = 0.5f);
        runtime.Scenes.LoadScene("t");
        runtime.Step(0.1f);
        runtime.Time.TimeScale = 0f;
        for (int i = 0; i < 100; i++) runtime.Step(0.1f);
        Assert.Equal(0, pair.WaitEnded);
        Assert.Equal(0, pair.RoutineEnded);
        runtime.Time.TimeScale = 1f;
        // The wait of 0.5 ends after about five of these steps. If Ends were true again in a later
        // one, WaitEnded would be overwritten and differ from RoutineEnded.
        for (int i = 0; i < 10; i++) runtime.Step(0.1f);
        Assert.True(pair.WaitEnded > 0);
        Assert.Equal(pair.RoutineEnded, pair.WaitEnded);
    }
}
