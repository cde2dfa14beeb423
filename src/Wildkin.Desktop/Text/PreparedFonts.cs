namespace Wildkin.Desktop.Text;

/// <summary>
/// The system font found and rasterised, not yet uploaded. Preparing needs no window, so a game can do
/// it on a worker while the window opens, then hand it once to <see cref="FontProvider.Load(PreparedFonts, Action{string})"/>.
/// </summary>
public sealed class PreparedFonts
{
    internal PreparedFonts(string? path, string? boldPath, IReadOnlyList<RasterisedFont>? faces, string? problem)
    {
        Path = path;
        BoldPath = boldPath;
        Faces = faces;
        Problem = problem;
        Fallbacks = FallbackFonts.OfSystem();
    }

    /// <summary>The regular TTF found, or null.</summary>
    public string? Path { get; }

    /// <summary>The bold TTF found (the regular one when there is no bold), or null.</summary>
    public string? BoldPath { get; }

    /// <summary>The machine's other fonts, for characters the faces lack.</summary>
    internal FallbackFonts Fallbacks { get; }

    /// <summary>Regular small, regular large, bold small, bold large; null when the built-in font must do.</summary>
    internal IReadOnlyList<RasterisedFont>? Faces { get; }

    /// <summary>Why the system font cannot be used, for the log.</summary>
    internal string? Problem { get; }
}
