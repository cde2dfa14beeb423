namespace Wildkin.Desktop.Text;

/// <summary>
/// Greedy word wrap into a caller's span of lines: breaks at the last space that fits, splits a word
/// only when it alone is wider than the box, and honours explicit newlines.
/// </summary>
internal static class TextWrapper
{
    /// <summary>Fills <paramref name="lines"/> and returns how many it used; text past the last line is dropped.</summary>
    public static int Wrap(ReadOnlySpan<char> text, FontFace face, float size, float maxWidth, Span<TextLine> lines)
    {
        int count = 0;
        int start = 0;
        while (count < lines.Length)
        {
            int end = start, next = -1;
            int lastSpace = -1;
            float width = 0;
            for (int j = start, units = 1; j < text.Length; j += units)
            {
                char c = text[j];
                if (c == '\n')
                {
                    end = j;
                    next = j + 1;
                    break;
                }

                if (c == ' ')
                {
                    lastSpace = j;
                }

                width += face.Advance(text, j, size, out units);
                if (width - face.Spacing * size > maxWidth && j > start)
                {
                    bool atSpace = lastSpace > start;
                    end = atSpace ? lastSpace : j;
                    next = atSpace ? lastSpace + 1 : j;
                    break;
                }
            }

            if (next < 0)
            {
                end = text.Length;
            }

            var slice = text[start..end].TrimEnd(' ');
            lines[count++] = new TextLine(start, slice.Length, face.Measure(slice, size));
            if (next < 0)
            {
                break;
            }

            start = next;
            while (start < text.Length && text[start] == ' ' && text[start - 1] != '\n')
            {
                start++;
            }
        }

        return count;
    }
}
