using static Wildkin.Desktop.Text.FontBytes;

namespace Wildkin.Desktop.Text;

/// <summary>
/// Which characters a TrueType or OpenType file has glyphs for, read from its character map (the
/// Unicode subtables of formats 4 and 12). Asking the rasteriser instead would answer with the
/// font's empty "missing" glyph, which cannot be told from a real one.
/// </summary>
internal sealed class FontCoverage
{
    private readonly (int First, int Last)[] _ranges;

    private FontCoverage((int, int)[] ranges) => _ranges = ranges;

    public bool Has(int codepoint)
    {
        int low = 0, high = _ranges.Length - 1;
        while (low <= high)
        {
            int mid = (low + high) >> 1;
            if (codepoint < _ranges[mid].First) high = mid - 1;
            else if (codepoint > _ranges[mid].Last) low = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>The coverage of the font file, or null when it is no font this reader understands (a damaged file, one without outlines).</summary>
    public static FontCoverage? Read(byte[] file) => Read(new MemoryStream(file, writable: false));

    /// <summary>
    /// As <see cref="Read(byte[])"/>, reading only the table directory and the character map, so that
    /// asking every font of a machine stays cheap. A collection (.ttc) answers for its first font.
    /// </summary>
    public static FontCoverage? Read(Stream file)
    {
        try
        {
            return Parse(file);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or EndOfStreamException or IOException)
        {
            // A table that points past the end of the file.
            return null;
        }
    }

    private static FontCoverage? Parse(Stream file)
    {
        var header = Bytes(file, 0, 12);
        long font = 0;
        if (U32(header, 0) == 0x74746366) // 'ttcf': the first font's own header
        {
            font = U32(Bytes(file, 12, 4), 0);
            header = Bytes(file, font, 12);
        }
        uint version = U32(header, 0);
        if (version is not (0x00010000 or 0x4F54544F)) return null; // TrueType or 'OTTO'
        int tables = U16(header, 4);
        var directory = Bytes(file, font + 12, tables * 16);
        long cmapAt = -1;
        int cmapLength = 0;
        bool outlines = false;
        for (int i = 0; i < tables; i++)
        {
            uint tag = U32(directory, i * 16);
            if (tag == 0x636D6170) // 'cmap'
            {
                cmapAt = U32(directory, i * 16 + 8);
                cmapLength = (int)U32(directory, i * 16 + 12);
            }
            outlines |= tag is 0x676C7966 or 0x43464620; // 'glyf', 'CFF '
        }
        // Colour bitmap fonts (emoji) have no outlines for the rasteriser to draw.
        if (cmapAt < 0 || !outlines) return null;

        var cmap = Bytes(file, cmapAt, cmapLength);
        int best = -1, bestFormat = 0;
        int subtables = U16(cmap, 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = 4 + i * 8;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int at = (int)U32(cmap, record + 4);
            int format = U16(cmap, at);
            // Format 12 covers every plane; format 4 the first only.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = at;
                bestFormat = format;
            }
        }
        if (best < 0) return null;
        var ranges = bestFormat == 12 ? Format12(cmap, best) : Format4(cmap, best);
        ranges.Sort();
        return new FontCoverage([.. ranges]);
    }

    private static byte[] Bytes(Stream file, long at, int length)
    {
        if (at < 0 || length < 0 || at + length > file.Length) throw new EndOfStreamException();
        var bytes = new byte[length];
        file.Position = at;
        file.ReadExactly(bytes);
        return bytes;
    }

    private static List<(int, int)> Format12(byte[] file, int at)
    {
        var ranges = new List<(int, int)>();
        long groups = U32(file, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)g * 12;
            ranges.Add(((int)U32(file, group), (int)U32(file, group + 4)));
        }
        return ranges;
    }

    private static List<(int, int)> Format4(byte[] file, int at)
    {
        var ranges = new List<(int, int)>();
        int segments = U16(file, at + 6) / 2;
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(file, ends + s * 2), start = U16(file, starts + s * 2);
            if (start == 0xFFFF) continue;
            int rangeOffset = U16(file, offsets + s * 2);
            if (rangeOffset == 0)
            {
                // Every code maps by the delta alone; the one mapping to glyph 0 is missing.
                int delta = (short)U16(file, deltas + s * 2);
                AddMapped(ranges, start, end, c => (c + delta) & 0xFFFF);
                continue;
            }
            int glyphs = offsets + s * 2 + rangeOffset;
            AddMapped(ranges, start, end, c => U16(file, glyphs + (c - start) * 2));
        }
        return ranges;
    }

    // Adds the codes that map to a real glyph, joining neighbours into ranges.
    private static void AddMapped(List<(int, int)> ranges, int start, int end, Func<int, int> glyphOf)
    {
        int runStart = -1;
        for (int c = start; c <= end; c++)
        {
            bool mapped = glyphOf(c) != 0;
            if (mapped && runStart < 0) runStart = c;
            if (!mapped && runStart >= 0)
            {
                ranges.Add((runStart, c - 1));
                runStart = -1;
            }
        }
        if (runStart >= 0) ranges.Add((runStart, end));
    }
}
