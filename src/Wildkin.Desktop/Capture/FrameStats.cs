using Wildkin.Game.Hud;

namespace Wildkin.Desktop.Capture;

/// <summary>
/// Frame times of a run: the last few seconds for the F3 overlay, and, when benchmarking, every frame
/// with its kind, draws and managed bytes, for a row of figures per kind (an ordinary run keeps no
/// history, so a long session never grows it).
/// </summary>
public sealed class FrameStats(bool keepAll)
{
    private readonly record struct Sample(double Milliseconds, FrameKind Kind, int Draws, long Bytes);

    private readonly double[] _recent = new double[240];
    private readonly List<Sample> _all = new(keepAll ? 4096 : 0);
    private int _next;
    private int _filled;

    public void Add(double milliseconds, FrameKind kind = FrameKind.Menu, int draws = 0, long bytes = 0)
    {
        _recent[_next] = milliseconds;
        _next = (_next + 1) % _recent.Length;
        if (_filled < _recent.Length) _filled++;
        if (keepAll) _all.Add(new Sample(milliseconds, kind, draws, bytes));
        Count++;
    }

    public int Count { get; private set; }

    /// <summary>The mean of the last few seconds, for the overlay.</summary>
    public double RecentMean
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < _filled; i++) sum += _recent[i];
            return _filled == 0 ? 0 : sum / _filled;
        }
    }

    /// <summary>The slowest of the last few seconds, which shows hitches the mean hides.</summary>
    public double RecentMax
    {
        get
        {
            double max = 0;
            for (int i = 0; i < _filled; i++) max = Math.Max(max, _recent[i]);
            return max;
        }
    }

    /// <summary>Frames at the start that include loading and first-use work, left out of every row.</summary>
    public const int WarmUpFrames = 10;

    // All of a short run, else all but the warm-up.
    private int FirstMeasured => _all.Count > WarmUpFrames * 2 ? WarmUpFrames : 0;

    /// <summary>The figures over the measured frames of that kind; zero frames when the run had none.</summary>
    public FrameRow Row(FrameKind kind)
    {
        var frames = _all.Skip(FirstMeasured).Where(sample => sample.Kind == kind).ToArray();
        if (frames.Length == 0) return new FrameRow(kind, 0, 0, 0, 0, 0, 0);
        var times = frames.Select(sample => sample.Milliseconds).Order().ToArray();
        var later = frames[(frames.Length / 2)..];
        return new FrameRow(kind, frames.Length, Percentile(times, 50), Percentile(times, 99), times[^1],
            frames.Average(sample => sample.Draws), later.Average(sample => (double)sample.Bytes));
    }

    private static double Percentile(double[] sorted, double percent)
    {
        int index = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
