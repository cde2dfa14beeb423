/*
 * Measures and draws single lines of text from tables that the constructor copies out of a raylib
 * font. Each character goes through Index to a glyph number, which then selects the advance,
 * offset and source rectangle. Metrics are stored at the font's base size and scaled on use.
 * Measure, Advance and Draw share the same advances and spacing, so a change to one must be made
 * in the others or layout and drawing drift apart.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>
/// One loaded raylib font with its glyph metrics copied into managed tables indexed by character, so
/// measuring and drawing look glyphs up in O(1) and never allocate (raylib's own lookup is a linear scan).
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>
    /// Stores glyph number plus one, so the zeros of a new array mean that the character has no
    /// glyph.
    /// </summary>
    private readonly int[] _glyphOf;
    private readonly float[] _advance;
    private readonly Vector2[] _offset;
    private readonly Rectangle[] _source;
    private readonly int _replacement;
    /// <summary>
    /// False for raylib's default font, which Dispose must leave loaded.
    /// </summary>
    private readonly bool _owned;

    public unsafe FontFace(Font font, bool owned, float spacing)
    {
        Font = font;
        _owned = owned;
        Spacing = spacing;
        int count = font.GlyphCount;
        int highest = 0;
        for (int i = 0; i < count; i++)
        {
            highest = Math.Max(highest, font.Glyphs[i].Value);
        }

        // Lookups come from char values, so higher codepoints get no entry and the table stays
        // within 65536 slots.
        _glyphOf = new int[Math.Min(highest, char.MaxValue) + 1];
        _advance = new float[count];
        _offset = new Vector2[count];
        _source = new Rectangle[count];
        float pad = font.GlyphPadding;
        for (int i = 0; i < count; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            Rectangle rec = font.Recs[i];
            if (glyph.Value >= 0 && glyph.Value < _glyphOf.Length)
            {
                _glyphOf[glyph.Value] = i + 1;
            }

            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            _offset[i] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
            // The source grows by the padding on each side while the offset above moves back by
            // the same amount, so the glyph stays in place: with pad 4, a width of 10 becomes 18.
            _source[i] = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        }

        // Must follow the loop that fills _glyphOf; a font without '?' falls back to glyph 0.
        _replacement = Index(FontCodepoints.Replacement, 0);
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
        foreach (char c in line)
        {
            width += _advance[Index(c, _replacement)] * scale;
        }

        // Spacing counts only between characters: three characters have two gaps.
        return width + Spacing * size * (line.Length - 1);
    }

    /// <summary>
    /// Includes the gap after the character, so advances summed over a line exceed Measure by one
    /// gap.
    /// </summary>
    public float Advance(char c, float size) => _advance[Index(c, _replacement)] * size / BaseSize + Spacing * size;

    public void Draw(ReadOnlySpan<char> line, Vector2 position, float size, Color colour)
    {
        float scale = size / BaseSize;
        float spacing = Spacing * size;
        float x = position.X;
        foreach (char c in line)
        {
            int i = Index(c, _replacement);
            // Blanks skip the draw call, but the pen below still moves on.
            if (c != ' ' && c != '\t')
            {
                Rectangle src = _source[i];
                Vector2 at = new Vector2(x, position.Y) + _offset[i] * scale;
                var dest = new Rectangle(at.X, at.Y, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(Font.Texture, src, dest, Vector2.Zero, 0, colour);
            }

            x += _advance[i] * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private int Index(int c, int missing)
    {
        int entry = c < _glyphOf.Length ? _glyphOf[c] : 0;
        return entry > 0 ? entry - 1 : missing;
    }
}
