using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>
/// The game's text: a system TTF (DejaVu Sans on Debian) rasterised at two sizes and two weights, or
/// raylib's built-in font when none is found. The atlases hold the characters of the game's own
/// texts; any other character (a name in another script) is loaded on demand from whichever font of
/// the machine has it, and right-to-left text is drawn in its reading order. Measuring and drawing
/// allocate nothing once a character has been met; measuring is a table walk over the string, cheap
/// enough to repeat every frame, so nothing is cached.
/// </summary>
public sealed class FontProvider : IDisposable
{
    // Not 24: there the rounding of the glyph boxes makes a capital with an accent (DejaVu's J
    // circumflex) one pixel taller than the face, a glyph raylib flags as bigger than its font.
    private const int SmallSize = 25;
    private const int LargeSize = 48;
    private const float LineSpacing = 1.2f;
    private const int MaxBoxLines = 64;

    // Largest drawn size still taken from the small face; above it the large face is scaled down.
    private const float SmallFaceLimit = 28;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontFace[] _faces;
    // Where a line is shaped and put in drawing order; grown, never shrunk.
    private char[] _shaped = new char[64];
    private char[] _visual = new char[64];
    private bool _disposed;

    private FontProvider(FontFace[] faces, string? regularPath)
    {
        _faces = faces;
        FontPath = regularPath;
    }

    /// <summary>The TTF in use, or null when drawing with raylib's built-in font.</summary>
    public string? FontPath { get; }

    public bool IsSystemFont => FontPath is not null;

    /// <summary>Finds and loads the fonts. Needs an open window, since glyphs are uploaded as textures.</summary>
    public static FontProvider Load(Action<string> log) => Load(Prepare(), log);

    /// <summary>
    /// Finds the system TTF and rasterises its glyphs at both sizes and weights: the slow half of loading,
    /// which needs no window and may run on any thread.
    /// </summary>
    public static PreparedFonts Prepare()
    {
        string? regular = SystemFontLocator.Find(FontWeight.Regular);
        if (regular is null)
        {
            return new PreparedFonts(null, null, null, "no TTF font found (tried fc-match and the DejaVu paths)");
        }

        string bold = SystemFontLocator.Find(FontWeight.Bold) ?? regular;
        try
        {
            byte[] regularFile = File.ReadAllBytes(regular);
            byte[] boldFile = bold == regular ? regularFile : File.ReadAllBytes(bold);
            // What the face lacks is left to the fallbacks, not rasterised as the face's empty "missing" glyph.
            var coverage = FontCoverage.Read(regularFile);
            int[] codepoints = [.. FontCodepoints.Build().Where(c => coverage is null || coverage.Has(c))];
            RasterisedFont?[] faces =
            [
                RasterisedFont.Rasterise(regularFile, SmallSize, codepoints), RasterisedFont.Rasterise(regularFile, LargeSize, codepoints),
                RasterisedFont.Rasterise(boldFile, SmallSize, codepoints), RasterisedFont.Rasterise(boldFile, LargeSize, codepoints),
            ];
            return faces.All(f => f is not null)
                ? new PreparedFonts(regular, bold, [.. faces.Select(f => f!)], null)
                : new PreparedFonts(regular, bold, null, $"raylib could not read the glyphs of '{regular}'");
        }
        catch (IOException e)
        {
            return new PreparedFonts(regular, bold, null, $"'{regular}' could not be read ({e.Message})");
        }
    }

    /// <summary>Uploads prepared fonts, or falls back to raylib's built-in font with one log line. Needs an open window.</summary>
    public static FontProvider Load(PreparedFonts prepared, Action<string> log)
    {
        var source = new GlyphSource(prepared.Fallbacks, log);
        if (prepared.Faces is { } rasterised)
        {
            var faces = new FontFace[rasterised.Count];
            for (int i = 0; i < faces.Length; i++)
            {
                Font font = rasterised[i].Upload();
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                // Regular small, regular large, bold small, bold large.
                faces[i] = new FontFace(font, owned: true, spacing: 0, source, i < 2 ? prepared.Path : prepared.BoldPath);
            }

            return new FontProvider(faces, prepared.Path);
        }

        log($"Text: {prepared.Problem}; using raylib's built-in font.");
        // The built-in font is designed for 10 px with one tenth of the size between glyphs.
        var builtIn = new FontFace(Raylib.GetFontDefault(), owned: false, spacing: 0.1f, source, null);
        return new FontProvider([builtIn, builtIn, builtIn, builtIn], null);
    }

    public float LineHeight(float size) => size * LineSpacing;

    /// <summary>How the character is drawn at that size and weight; loads it when it is not yet known.</summary>
    internal GlyphMark MarkOf(int codepoint, float size, FontWeight weight = FontWeight.Regular) => Face(size, weight).MarkOf(codepoint);

    /// <summary>Width of the widest line and the height of all lines, for text drawn at <paramref name="size"/>.</summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }

        var face = Face(size, weight);
        float width = 0;
        int lines = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            width = Math.Max(width, face.Measure(Drawn(face, line), size));
            lines++;
        }

        return new Vector2(width, size + (lines - 1) * LineHeight(size));
    }

    /// <summary>Draws text with its top-left at <paramref name="position"/>; newlines start new lines.</summary>
    public void DrawText(string text, Vector2 position, float size, Color colour,
        FontWeight weight = FontWeight.Regular, TextEffects effects = default)
    {
        var face = Face(size, weight);
        var at = Snap(position);
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            DrawLine(face, Drawn(face, line), at, size, colour, effects);
            at.Y += LineHeight(size);
        }
    }

    /// <summary>
    /// Draws text word-wrapped to the width of <paramref name="box"/> and aligned inside it. Lines that would
    /// fall below the box are not drawn. Returns the height the drawn lines take.
    /// </summary>
    public float DrawTextBoxed(string text, Rectangle box, float size, Color colour,
        HorizontalAlignment alignment = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Top,
        FontWeight weight = FontWeight.Regular, TextEffects effects = default)
    {
        var face = Face(size, weight);
        Span<TextLine> lines = stackalloc TextLine[MaxBoxLines];
        int count = TextWrapper.Wrap(text, face, size, box.Width, lines);
        float lineHeight = LineHeight(size);
        int fitting = Math.Clamp((int)((box.Height - size) / lineHeight) + 1, 1, count);
        float height = size + (fitting - 1) * lineHeight;
        float y = vertical switch
        {
            VerticalAlignment.Middle => box.Y + (box.Height - height) / 2,
            VerticalAlignment.Bottom => box.Y + box.Height - height,
            _ => box.Y,
        };
        for (int i = 0; i < fitting; i++)
        {
            var line = lines[i];
            var logical = text.AsSpan(line.Start, line.Length);
            var drawn = Drawn(face, logical);
            // Joined Arabic forms are narrower than the letters the wrap measured.
            float width = ArabicShaping.Applies(logical) ? face.Measure(drawn, size) : line.Width;
            float x = alignment switch
            {
                HorizontalAlignment.Center => box.X + (box.Width - width) / 2,
                HorizontalAlignment.Right => box.X + box.Width - width,
                _ => box.X,
            };
            DrawLine(face, drawn, Snap(new Vector2(x, y)), size, colour, effects);
            y += lineHeight;
        }

        return height;
    }

    /// <summary>Frees the fonts; call before the window closes. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var face in _faces.Distinct())
        {
            face.Dispose();
        }
    }

    private FontFace Face(float size, FontWeight weight) =>
        _faces[(weight == FontWeight.Bold ? 2 : 0) + (size > SmallFaceLimit ? 1 : 0)];

    // Whole-pixel origins keep bilinear-filtered glyphs from smearing across two pixels.
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    /// <summary>The line as it is drawn: Arabic letters in their joined forms, right-to-left runs in reading order.</summary>
    private ReadOnlySpan<char> Drawn(FontFace face, ReadOnlySpan<char> line)
    {
        bool shape = ArabicShaping.Applies(line), reorder = VisualOrder.NeedsReorder(line);
        if (!shape && !reorder) return line;
        if (_visual.Length < line.Length)
        {
            _shaped = new char[Math.Max(line.Length, _visual.Length * 2)];
            _visual = new char[_shaped.Length];
        }
        if (shape)
        {
            var shaped = _shaped.AsSpan(0, line.Length);
            ArabicShaping.Shape(line, shaped, face);
            line = shaped;
        }
        if (!reorder) return line;
        var visual = _visual.AsSpan(0, line.Length);
        VisualOrder.Reorder(line, visual);
        return visual;
    }

    private static void DrawLine(FontFace face, ReadOnlySpan<char> line, Vector2 at, float size, Color colour, in TextEffects effects)
    {
        if (effects.HasShadow)
        {
            // An outline widens the glyphs, so the shadow steps out by the outline's width as well.
            var offset = effects.ShadowOffset;
            if (effects.HasOutline && offset != Vector2.Zero)
            {
                offset += Vector2.Normalize(offset) * effects.OutlineWidth;
            }

            face.Draw(line, at + offset, size, Faded(effects.Shadow, colour));
        }

        if (effects.HasOutline)
        {
            var outline = Faded(effects.Outline, colour);
            foreach (var direction in OutlineDirections)
            {
                face.Draw(line, at + direction * effects.OutlineWidth, size, outline);
            }
        }

        face.Draw(line, at, size, colour);
    }

    // Effects fade out with the text they belong to.
    private static Color Faded(Color effect, Color text) => new(effect.R, effect.G, effect.B, (byte)(effect.A * text.A / 255));
}
