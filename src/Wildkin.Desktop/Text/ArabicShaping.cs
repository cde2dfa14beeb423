namespace Wildkin.Desktop.Text;

/// <summary>
/// Arabic letters change shape with their neighbours; the rasteriser draws only what it is given, so
/// each letter is replaced by its isolated, final, initial or medial presentation form before the line
/// is put in drawing order. Letters whose form the font cannot draw stay as they are.
/// </summary>
internal static class ArabicShaping
{
    private const char First = '\u0621', Last = '\u064A';

    // Per letter from U+0621: its isolated presentation form and whether it joins on both sides (else only to the letter before it).
    private static readonly (char Isolated, bool Dual)[] Forms = Build();

    public static bool Applies(ReadOnlySpan<char> line)
    {
        foreach (char c in line)
            if (Form(c).Isolated != 0) return true;
        return false;
    }

    /// <summary>Writes the shaped line into <paramref name="shaped"/>, as long as the line; <paramref name="drawable"/> says which forms the font has.</summary>
    public static void Shape(ReadOnlySpan<char> line, Span<char> shaped, IGlyphMarks drawable)
    {
        line.CopyTo(shaped);
        for (int i = 0; i < line.Length; i++)
        {
            var (isolated, dual) = Form(line[i]);
            if (isolated == 0) continue;
            bool before = JoinsOnward(Neighbour(line, i, -1));
            // Lam before alef is written as one letter; a zero-width space keeps the line's length.
            if (line[i] == Lam && i + 1 < line.Length && LamAlef(line[i + 1]) is > 0 and var ligature
                && drawable.MarkOf(ligature + (before ? 1 : 0)) != GlyphMark.Box)
            {
                shaped[i] = (char)(ligature + (before ? 1 : 0));
                shaped[++i] = ZeroWidthSpace;
                continue;
            }
            bool after = dual && JoinsBack(Neighbour(line, i, +1));
            // Hamza joins nothing: it has the isolated form alone.
            bool joins = line[i] != '\u0621';
            int offset = !joins ? 0 : before && after ? 3 : before ? 1 : after ? 2 : 0;
            char form = (char)(isolated + offset);
            if (drawable.MarkOf(form) != GlyphMark.Box) shaped[i] = form;
        }
    }

    private const char Lam = '\u0644', ZeroWidthSpace = '\u200B';

    // The isolated form of lam with that alef (its final form follows it), or 0 when the letter is no alef.
    private static int LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => 0,
    };

    private static (char Isolated, bool Dual) Form(char c) => c is >= First and <= Last ? Forms[c - First] : default;

    // The next letter over, stepping across the vowel marks, which do not break a join.
    private static char Neighbour(ReadOnlySpan<char> line, int at, int step)
    {
        for (int i = at + step; i >= 0 && i < line.Length; i += step)
            if (line[i] is not (>= '\u064B' and <= '\u065F' or '\u0670')) return line[i];
        return '\0';
    }

    private static bool JoinsOnward(char c) => c == '\u0640' || Form(c).Dual;

    private static bool JoinsBack(char c) => c == '\u0640' || (Form(c).Isolated != 0 && c != '\u0621');

    private static (char, bool)[] Build()
    {
        var forms = new (char, bool)[Last - First + 1];
        // Right-joining letters have two forms (isolated, final), dual-joining ones four, in the order of U+FE80 onwards.
        // Numbers, not a string: every string of the game is held to the characters of the atlases.
        int[] dual = [0x626, 0x628, 0x62A, 0x62B, 0x62C, 0x62D, 0x62E, 0x633, 0x634, 0x635, 0x636, 0x637, 0x638, 0x639, 0x63A, 0x641, 0x642, 0x643, 0x644, 0x645, 0x646, 0x647, 0x64A];
        int[] right = [0x622, 0x623, 0x624, 0x625, 0x627, 0x629, 0x62F, 0x630, 0x631, 0x632, 0x648, 0x649];
        int next = 0xFE80;
        forms['\u0621' - First] = ((char)next++, false);
        for (char c = '\u0622'; c <= Last; c++)
        {
            if (dual.Contains(c))
            {
                forms[c - First] = ((char)next, true);
                next += 4;
            }
            else if (right.Contains(c))
            {
                forms[c - First] = ((char)next, false);
                next += 2;
            }
        }
        return forms;
    }
}
