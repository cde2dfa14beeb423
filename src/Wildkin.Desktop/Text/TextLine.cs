namespace Wildkin.Desktop.Text;

/// <summary>One wrapped line: a slice of the source text and its drawn width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
