using System.Globalization;

namespace Wildkin.Desktop.Hosting;

/// <summary>
/// A stored value seeded from the command line: <c>KEY=12</c> is an integer, <c>KEY="12"</c> a text,
/// and anything else after the equals sign a text too (a shell has usually eaten the quotes by then).
/// </summary>
public readonly record struct StoredSeed(string Key, int Number, string? Text)
{
    public static bool TryParse(string? argument, out StoredSeed seed)
    {
        seed = default;
        int eq = argument?.IndexOf('=') ?? -1;
        if (argument is null || eq <= 0) return false;
        string key = argument[..eq], value = argument[(eq + 1)..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') seed = new StoredSeed(key, 0, value[1..^1]);
        else if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) seed = new StoredSeed(key, n, null);
        else seed = new StoredSeed(key, 0, value);
        return true;
    }
}
