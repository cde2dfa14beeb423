using System.Globalization;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Number strings made once and then reused, so that an overlay redrawing changing figures every frame
/// allocates only the first time each figure appears. Frame times and counts repeat a narrow range.
/// </summary>
internal sealed class NumberLabels
{
    private const int Limit = 4096;
    private readonly Dictionary<int, string> _whole = [];
    private readonly Dictionary<int, string> _tenths = [];

    public string Whole(int value) => Cached(_whole, value, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>The value to one decimal place.</summary>
    public string Tenths(double value) =>
        Cached(_tenths, (int)Math.Round(value * 10), static v => (v / 10.0).ToString("0.0", CultureInfo.InvariantCulture));

    private static string Cached(Dictionary<int, string> cache, int key, Func<int, string> format)
    {
        if (cache.TryGetValue(key, out var text)) return text;
        // A run that somehow sees thousands of distinct figures starts the cache afresh rather than growing it forever.
        if (cache.Count >= Limit) cache.Clear();
        text = format(key);
        cache.Add(key, text);
        return text;
    }
}
