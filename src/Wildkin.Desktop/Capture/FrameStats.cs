namespace Wildkin.Desktop.Capture;

/// <summary>
/// Frame times of a run: the last few seconds for the F3 overlay, and, when benchmarking, every frame
/// for the median and 99th percentile (an ordinary run keeps no history, so a long session never grows it).
/// </summary>
public sealed class FrameStats(bool keepAll)
{
    private readonly double[] _recent = new double[240];
    private readonly List<double> _all = new(keepAll ? 4096 : 0);
    private int _next;
    private int _filled;

    public void Add(double milliseconds)
    {
        _recent[_next] = milliseconds;
        _next = (_next + 1) % _recent.Length;
        if (_filled < _recent.Length) _filled++;
        if (keepAll) _all.Add(milliseconds);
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

    /// <summary>Frames at the start that include loading and first-use work, left out of the percentiles.</summary>
    public const int WarmUpFrames = 10;

    /// <summary>How many of the kept frames the percentiles cover: all of a short run, else all but the warm-up.</summary>
    public int Measured => _all.Count > WarmUpFrames * 2 ? _all.Count - WarmUpFrames : _all.Count;

    /// <summary>A percentile (0 to 100) over the measured frames.</summary>
    public double Percentile(double percent)
    {
        var sample = _all.Skip(_all.Count - Measured).ToArray();
        if (sample.Length == 0) return 0;
        Array.Sort(sample);
        int index = (int)Math.Ceiling(percent / 100.0 * sample.Length) - 1;
        return sample[Math.Clamp(index, 0, sample.Length - 1)];
    }
}
