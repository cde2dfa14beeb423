using System.Diagnostics;
using System.Globalization;
using Wildkin.Desktop.Capture;
using Wildkin.Engine.Hosting;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// The headless run's benchmark: from the second half of the run (at least past the warm-up frames),
/// steps per second of wall time, microseconds and managed bytes per step on the stepping thread.
/// </summary>
public sealed class StepStats
{
    private readonly long _from;
    private long _startTicks;
    private long _startBytes;
    private long _startFrame = -1;

    public StepStats(HeadlessHost host, long? frames)
    {
        _from = Math.Max(FrameStats.WarmUpFrames, (frames ?? 0) / 2);
        host.BeforeFrame += Begin;
    }

    private void Begin(long frame)
    {
        if (frame != _from + 1) return;
        _startFrame = frame - 1;
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>The figures over the steps since the measured part began, or why there are none.</summary>
    public string Report(long lastFrame)
    {
        long steps = lastFrame - _startFrame;
        if (_startFrame < 0 || steps <= 0) return $"step time: too few steps to measure (more than {_from} are needed)";
        double seconds = Stopwatch.GetElapsedTime(_startTicks).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        return string.Create(CultureInfo.InvariantCulture,
            $"step time: {steps / seconds:F0} steps per second, {seconds * 1e6 / steps:F1} µs per step, {bytes / (double)steps:F1} bytes per step over the last {steps} steps");
    }
}
