using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>
/// One loaded raylib font with its glyph metrics copied into managed tables, so measuring and drawing
/// look glyphs up in O(1) and never allocate (raylib's own lookup is a linear scan). Text is walked by
/// code point; a character outside the atlas is loaded once, the first time it is met, through the
/// <see cref="GlyphSource"/>, and kept for the rest of the run.
/// </summary>
internal sealed class FontFace : IGlyphMarks, IDisposable
{
    private readonly int[] _glyphOf;
    private readonly List<FaceGlyph> _glyphs = [];
    private readonly Dictionary<int, int> _more = [];
    private readonly GlyphSource _source;
    private readonly string? _file;
    /// <summary>
    /// False for raylib's default font, which Dispose must leave loaded.
    /// </summary>
    private readonly bool _owned;

    /// <param name="source">Where characters outside the atlas come from.</param>
    /// <param name="file">The TTF the font was read from, asked first for a character outside the atlas; null for raylib's own font.</param>
    public unsafe FontFace(Font font, bool owned, float spacing, GlyphSource source, string? file)
    {
        Font = font;
        _owned = owned;
        _source = source;
        _file = file;
        Spacing = spacing;
        int count = font.GlyphCount;
        int highest = 0;
        for (int i = 0; i < count; i++)
        {
            highest = Math.Max(highest, font.Glyphs[i].Value);
        }

        _glyphOf = new int[Math.Min(highest, char.MaxValue) + 1];
        float pad = font.GlyphPadding;
        for (int i = 0; i < count; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            if (glyph.Value >= 0 && glyph.Value < _glyphOf.Length)
            {
                _glyphOf[glyph.Value] = i + 1;
            }

            _glyphs.Add(new FaceGlyph(font.Texture, new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad), glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width, GlyphMark.Atlas));
        }
    }

    public Font Font { get; }

    public int BaseSize => Font.BaseSize;

    /// <summary>Extra space between glyphs, as a fraction of the drawn size.</summary>
    public float Spacing { get; }

    public float Measure(ReadOnlySpan<char> line, float size)
    {
        if (line.IsEmpty)
        {
            return 0;
        }

        float scale = size / BaseSize;
        float width = 0;
        int count = 0;
        foreach (Rune rune in line.EnumerateRunes())
        {
            width += Glyph(rune.Value).Advance * scale;
            count++;
        }

        return width + Spacing * size * (count - 1);
    }

    /// <summary>The advance of the character that starts at <paramref name="at"/>, and how many UTF-16 units it takes.</summary>
    public float Advance(ReadOnlySpan<char> text, int at, float size, out int units)
    {
        Rune.DecodeFromUtf16(text[at..], out var rune, out units);
        return Glyph(rune.Value).Advance * size / BaseSize + Spacing * size;
    }

    public void Draw(ReadOnlySpan<char> line, Vector2 position, float size, Color colour)
    {
        float scale = size / BaseSize;
        float spacing = Spacing * size;
        float x = position.X;
        foreach (Rune rune in line.EnumerateRunes())
        {
            var glyph = Glyph(rune.Value);
            if (rune.Value != ' ')
            {
                DrawGlyph(glyph, new Vector2(x, position.Y), size, scale, colour);
            }

            x += glyph.Advance * scale + spacing;
        }
    }

    /// <summary>How the character is drawn: from the atlas, loaded from a font that has it, or as a stand-in.</summary>
    public GlyphMark MarkOf(int codepoint) => Glyph(codepoint).Mark;

    public void Dispose()
    {
        foreach (var glyph in CollectionsMarshal.AsSpan(_glyphs))
        {
            if (glyph.Mark == GlyphMark.Loaded)
            {
                Raylib.UnloadTexture(glyph.Texture);
            }
        }

        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static void DrawGlyph(in FaceGlyph glyph, Vector2 pen, float size, float scale, Color colour)
    {
        switch (glyph.Mark)
        {
            case GlyphMark.Atlas or GlyphMark.Loaded:
                Vector2 at = pen + glyph.Offset * scale;
                var dest = new Rectangle(at.X, at.Y, glyph.Source.Width * scale, glyph.Source.Height * scale);
                Raylib.DrawTexturePro(glyph.Texture, glyph.Source, dest, Vector2.Zero, 0, colour);
                break;
            case GlyphMark.Box:
                // The placeholder: an outlined box the height of a capital, so a missing glyph is seen, not guessed.
                float width = glyph.Advance * scale;
                var box = new Rectangle(pen.X + width * 0.12f, pen.Y + size * 0.18f, width * 0.76f, size * 0.7f);
                Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, size * 0.07f), colour);
                break;
            case GlyphMark.Arrow:
                float length = glyph.Advance * scale, mid = pen.Y + size * 0.55f, thick = MathF.Max(1.5f, size * 0.1f);
                Raylib.DrawLineEx(new Vector2(pen.X + length * 0.1f, mid), new Vector2(pen.X + length * 0.6f, mid), thick, colour);
                Raylib.DrawTriangle(new Vector2(pen.X + length * 0.55f, mid - size * 0.25f), new Vector2(pen.X + length * 0.55f, mid + size * 0.25f),
                    new Vector2(pen.X + length * 0.95f, mid), colour);
                break;
        }
    }

    private FaceGlyph Glyph(int codepoint)
    {
        int entry = codepoint < _glyphOf.Length ? _glyphOf[codepoint] : 0;
        if (entry > 0)
        {
            return _glyphs[entry - 1];
        }

        if (!_more.TryGetValue(codepoint, out int index))
        {
            index = _glyphs.Count;
            _glyphs.Add(_source.Load(codepoint, BaseSize, _file));
            _more[codepoint] = index;
        }

        return _glyphs[index];
    }
}
