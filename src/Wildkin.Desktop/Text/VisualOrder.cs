using System.Text;

namespace Wildkin.Desktop.Text;

/// <summary>
/// Puts a line written in logical order (as typed and stored) into the order it is drawn, left to
/// right, so a Hebrew or Arabic name reads right to left, alone or among Latin words. It follows the
/// plain rules of the bidirectional algorithm: the first letter sets the line's direction,
/// neutral characters between two letters of one direction take it, others take the line's, and
/// runs are reversed from the deepest level up, brackets mirrored. Digits keep their left-to-right order.
/// </summary>
internal static class VisualOrder
{
    /// <summary>Lines longer than this are drawn as they are, so the levels fit on the stack.</summary>
    public const int MaxLength = 512;

    public static bool NeedsReorder(ReadOnlySpan<char> line)
    {
        foreach (Rune rune in line.EnumerateRunes())
            if (Scripts.IsRightToLeft(rune.Value)) return line.Length <= MaxLength;
        return false;
    }

    /// <summary>Writes the visual order of <paramref name="line"/> into <paramref name="visual"/>, which is as long as the line.</summary>
    public static void Reorder(ReadOnlySpan<char> line, Span<char> visual)
    {
        sbyte paragraph = 0;
        foreach (Rune rune in line.EnumerateRunes())
        {
            if (!Rune.IsLetter(rune)) continue;
            paragraph = Scripts.IsRightToLeft(rune.Value) ? (sbyte)1 : (sbyte)0;
            break;
        }

        // 1 right to left, 0 left to right (letters and digits), -1 neutral.
        Span<sbyte> direction = stackalloc sbyte[line.Length];
        for (int i = 0; i < line.Length;)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out int units);
            sbyte d = Scripts.IsRightToLeft(rune.Value) ? (sbyte)1 : Rune.IsLetter(rune) || Rune.IsDigit(rune) ? (sbyte)0 : (sbyte)-1;
            direction.Slice(i, units).Fill(d);
            i += units;
        }

        // Neutrals between two strong characters of one direction take it; the others, the line's.
        Span<byte> level = stackalloc byte[line.Length];
        for (int i = 0; i < line.Length;)
        {
            if (direction[i] >= 0)
            {
                level[i] = Level(direction[i], paragraph);
                i++;
                continue;
            }
            int end = i;
            while (end < line.Length && direction[end] < 0) end++;
            sbyte before = i > 0 ? direction[i - 1] : paragraph, after = end < line.Length ? direction[end] : paragraph;
            level.Slice(i, end - i).Fill(before == after ? Level(before, paragraph) : Level(paragraph, paragraph));
            i = end;
        }

        line.CopyTo(visual);
        // A bracket in right-to-left text is drawn as its mirror, so it still opens towards its words.
        for (int i = 0; i < visual.Length; i++)
            if ((level[i] & 1) == 1) visual[i] = Mirror(visual[i]);
        byte highest = 0;
        foreach (byte l in level) highest = Math.Max(highest, l);
        for (byte depth = highest; depth >= 1; depth--)
        {
            for (int i = 0; i < visual.Length;)
            {
                if (level[i] < depth)
                {
                    i++;
                    continue;
                }
                int end = i;
                while (end < visual.Length && level[end] >= depth) end++;
                visual[i..end].Reverse();
                level[i..end].Reverse();
                i = end;
            }
        }

        // Reversing a right-to-left run put each letter's vowel marks before it; they follow it again.
        for (int i = 0; i < visual.Length; i++)
        {
            if ((level[i] & 1) == 0 || !IsMark(visual[i])) continue;
            int end = i;
            while (end < visual.Length && IsMark(visual[end])) end++;
            if (end < visual.Length) visual[i..(end + 1)].Reverse();
            i = end;
        }

        // Reversing split each surrogate pair into low-then-high; put them back.
        for (int i = 0; i + 1 < visual.Length; i++)
            if (char.IsLowSurrogate(visual[i]) && char.IsHighSurrogate(visual[i + 1]))
                (visual[i], visual[i + 1]) = (visual[i + 1], visual[i++]);
    }

    private static bool IsMark(char c) => char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };

    // Right-to-left letters sit at level 1; left-to-right ones at 0 in a left-to-right line, at 2 inside a right-to-left one.
    private static byte Level(sbyte direction, sbyte paragraph) => direction == 1 ? (byte)1 : paragraph == 1 ? (byte)2 : (byte)0;
}
