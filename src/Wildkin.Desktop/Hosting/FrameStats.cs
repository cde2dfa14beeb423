namespace Wildkin.Desktop.Hosting;

/// <summary>Frame times of a run, for the F3 overlay and the --bench report.</summary>
public sealed class FrameStats
{
    private readonly double[] _recent = new double[240];
    private readonly List<double> _all = new(4096);
    private int _next;
    private int _filled;

    public void Add(double milliseconds)
    {
        _recent[_next] = milliseconds;
        _next = (_next + 1) % _recent.Length;
        if (_filled < _recent.Length) _filled++;
        _all.Add(milliseconds);
    }

    public int Count => _all.Count;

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

    /// <summary>A percentile (0 to 100) over the whole run, skipping the first frames, which include start-up work.</summary>
    public double Percentile(double percent, int skip = 10)
    {
        var sample = _all.Count > skip * 2 ? _all.Skip(skip).ToArray() : _all.ToArray();
        if (sample.Length == 0) return 0;
        Array.Sort(sample);
        int index = (int)Math.Ceiling(percent / 100.0 * sample.Length) - 1;
        return sample[Math.Clamp(index, 0, sample.Length - 1)];
    }
}
