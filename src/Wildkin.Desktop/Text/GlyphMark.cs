namespace Wildkin.Desktop.Text;

/// <summary>How a glyph is drawn: from an atlas or its own texture, not at all, or as a stand-in drawn with shapes.</summary>
internal enum GlyphMark : byte
{
    Atlas,
    Loaded,
    Invisible,
    Box,
    Arrow,
}
