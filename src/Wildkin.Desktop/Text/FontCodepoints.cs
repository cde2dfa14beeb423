namespace Wildkin.Desktop.Text;

/// <summary>
/// The characters rasterised into the atlases: Latin-1, Latin Extended-A, common typography and every
/// symbol the game's own texts use (a test holds them to it). Anything else is loaded when first met.
/// </summary>
internal static class FontCodepoints
{
    public static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0x17F);
        codepoints.AddRange(
        [
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
            0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x27A0,
        ]);
        return [.. codepoints];
    }

    private static void AddRange(List<int> into, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            into.Add(c);
        }
    }
}
