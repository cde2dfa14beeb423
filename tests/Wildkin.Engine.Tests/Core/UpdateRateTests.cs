using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Core;

/// <summary>A component updating on one frame in several: which frames, and the time each of its updates sees.</summary>
public class UpdateRateTests
{
    private sealed class Clock : Component
    {
        public readonly List<(long Frame, float Delta, float Unscaled)> Seen = new();
        public bool Throw;

        protected override void Update()
        {
            Seen.Add((Time.FrameCount, Time.DeltaTime, Time.UnscaledDeltaTime));
            if (Throw) throw new InvalidOperationException("thrown on purpose");
        }
    }

    private static (Runtime, Clock[]) World(int count)
    {
        var runtime = new Runtime();
        var clocks = new Clock[count];
        runtime.Scenes.Register("t", s =>
        {
            for (int i = 0; i < count; i++) clocks[i] = s.Create("c" + i).AddComponent<Clock>();
        });
        runtime.Scenes.LoadScene("t");
        runtime.Step(0.01f);
        foreach (var c in clocks) c.Seen.Clear();
        return (runtime, clocks);
    }

    [Fact]
    public void EachUpdateCoversTheFramesLeftOutAndGoingBackToEveryFrameHandsOverTheRest()
    {
        var (runtime, clocks) = World(1);
        var clock = clocks[0];
        runtime.Time.TimeScale = 0.5f;
        // Frame 1 ran while building; frames 2 to 9 follow with these deltas.
        float[] deltas = [0.01f, 0.02f, 0.03f, 0.04f, 0.05f, 0.06f, 0.07f, 0.08f];
        clock.SetUpdateRate(3, phase: 1);
        for (int i = 0; i < 6; i++) runtime.Step(deltas[i]);
        // Frames 2 and 5 are the ones whose number plus 1 divides by 3; frame 2's update covers frame 2 alone.
        Assert.Equal([2L, 5L], clock.Seen.Select(s => s.Frame));
        Assert.Equal(0.01f * 0.5f, clock.Seen[0].Delta, 6);
        Assert.Equal((0.02f + 0.03f + 0.04f) * 0.5f, clock.Seen[1].Delta, 6);
        Assert.Equal(0.02f + 0.03f + 0.04f, clock.Seen[1].Unscaled, 6);

        clock.SetUpdateRate(1);
        runtime.Step(deltas[6]);
        runtime.Step(deltas[7]);
        // Frames 6 and 7 were left out: frame 8's update takes them, frame 9's its own time only.
        Assert.Equal([2L, 5L, 8L, 9L], clock.Seen.Select(s => s.Frame));
        Assert.Equal((0.05f + 0.06f + 0.07f) * 0.5f, clock.Seen[2].Delta, 6);
        Assert.Equal(0.08f * 0.5f, clock.Seen[3].Delta, 6);
        Assert.Equal(0.08f * 0.5f, runtime.Time.DeltaTime, 6);
    }

    [Fact]
    public void PhasesSpreadTheUpdatesOverTheFrames()
    {
        var (runtime, clocks) = World(8);
        for (int i = 0; i < clocks.Length; i++) clocks[i].SetUpdateRate(4, phase: i);
        for (int i = 0; i < 8; i++) runtime.Step(0.01f);
        // Two on each frame, every one twice in eight frames, each covering four frames' time.
        for (long frame = 2; frame <= 9; frame++) Assert.Equal(2, clocks.Count(c => c.Seen.Any(s => s.Frame == frame)));
        Assert.All(clocks, c => Assert.Equal(2, c.Seen.Count));
        Assert.All(clocks, c => Assert.Equal(0.04f, c.Seen[^1].Delta, 5));
    }

    [Fact]
    public void AThrowingSlowUpdateLeavesTheFrameTimeAsItWas()
    {
        var (runtime, clocks) = World(2);
        clocks[0].SetUpdateRate(2);
        clocks[0].Throw = true;
        for (int i = 0; i < 4; i++) runtime.Step(0.01f);
        Assert.Equal(2, clocks[0].Seen.Count);
        Assert.Equal(0.02f, clocks[0].Seen[^1].Delta, 6);
        // The one after it in the walk sees its frame's own time, on every frame.
        Assert.All(clocks[1].Seen, s => Assert.Equal(0.01f, s.Delta, 6));
        Assert.Contains(runtime.Log.Lines, l => l.Contains("thrown on purpose"));
    }
}
