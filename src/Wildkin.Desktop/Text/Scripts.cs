namespace Wildkin.Desktop.Text;

/// <summary>The writing system of a character, named for the log line that says a font is missing, and its direction.</summary>
internal static class Scripts
{
    private static readonly (int First, int Last, string Name)[] Blocks =
    [
        (0x0370, 0x03FF, "Greek"), (0x1F00, 0x1FFF, "Greek"),
        (0x0400, 0x052F, "Cyrillic"),
        (0x0530, 0x058F, "Armenian"),
        (0x0590, 0x05FF, "Hebrew"), (0xFB1D, 0xFB4F, "Hebrew"),
        (0x0600, 0x06FF, "Arabic"), (0x0750, 0x077F, "Arabic"), (0xFB50, 0xFDFF, "Arabic"), (0xFE70, 0xFEFF, "Arabic"),
        (0x0900, 0x097F, "Devanagari"),
        (0x0E00, 0x0E7F, "Thai"),
        (0x10A0, 0x10FF, "Georgian"),
        (0x1100, 0x11FF, "Hangul (Korean)"), (0x3130, 0x318F, "Hangul (Korean)"), (0xAC00, 0xD7AF, "Hangul (Korean)"),
        (0x3040, 0x30FF, "Kana (Japanese)"),
        (0x3400, 0x4DBF, "Han (Chinese, Japanese)"), (0x4E00, 0x9FFF, "Han (Chinese, Japanese)"), (0x20000, 0x2FFFF, "Han (Chinese, Japanese)"),
        (0x2600, 0x27BF, "symbols"),
        (0x1F000, 0x1FAFF, "emoji"),
        (0xE000, 0xF8FF, "private-use"), (0xF0000, 0x10FFFF, "private-use"),
    ];

    public static string Of(int codepoint)
    {
        foreach (var (first, last, name) in Blocks)
            if (codepoint >= first && codepoint <= last) return name;
        return $"U+{codepoint & ~0x7F:X4}-U+{codepoint | 0x7F:X4}";
    }

    /// <summary>Letters written right to left (Hebrew, Arabic, Syriac, Thaana, N'Ko and their presentation forms).</summary>
    public static bool IsRightToLeft(int codepoint) =>
        codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;
}
