namespace Wildkin.Desktop.Text;

/// <summary>What a face can say about a character before drawing it: whether it has a glyph or a stand-in.</summary>
internal interface IGlyphMarks
{
    GlyphMark MarkOf(int codepoint);
}
