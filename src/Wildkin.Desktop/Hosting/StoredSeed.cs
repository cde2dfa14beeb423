using System.Globalization;

namespace Wildkin.Desktop.Hosting;

/// <summary>A stored value seeded from the command line: <c>KEY=12</c> is an integer, <c>KEY="text"</c> a text.</summary>
public readonly record struct StoredSeed(string Key, int Number, string? Text)
{
    public static bool TryParse(string? argument, out StoredSeed seed)
    {
        seed = default;
        int eq = argument?.IndexOf('=') ?? -1;
        if (argument is null || eq <= 0) return false;
        string key = argument[..eq], value = argument[(eq + 1)..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            seed = new StoredSeed(key, 0, value[1..^1]);
            return true;
        }
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
        seed = new StoredSeed(key, n, null);
        return true;
    }
}
