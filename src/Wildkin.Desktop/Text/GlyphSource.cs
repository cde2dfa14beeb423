using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>
/// Glyphs that the faces' atlases lack, rasterised one at a time when text first asks for them, from
/// the face's own file when it has the character, else from the machine's other fonts. Where no font
/// has it, the glyph is a placeholder box (a drawn arrow for the arrows the game's texts use), and
/// the log says once which script is missing.
/// </summary>
internal sealed class GlyphSource
{
    private readonly FallbackFonts _fonts;
    private readonly Action<string> _log;
    private readonly HashSet<string> _missingScripts = [];

    public GlyphSource(FallbackFonts fonts, Action<string> log)
    {
        _fonts = fonts;
        _log = log;
    }

    public unsafe FaceGlyph Load(int codepoint, int size, string? preferred)
    {
        if (_fonts.FileFor(codepoint, preferred) is { } path && _fonts.Read(path) is { } file)
        {
            int wanted = codepoint;
            GlyphInfo* glyphs;
            fixed (byte* data = file) glyphs = Raylib.LoadFontData(data, file.Length, size, &wanted, 1, FontType.Default);
            if (glyphs != null)
            {
                var info = glyphs[0];
                var texture = info.Image.Width > 0 && info.Image.Height > 0 ? Coverage(info.Image) : default;
                Raylib.UnloadFontData(glyphs, 1);
                return new FaceGlyph(texture, new Rectangle(0, 0, texture.Width, texture.Height), new(info.OffsetX, info.OffsetY),
                    info.AdvanceX, texture.Id == 0 ? GlyphMark.Invisible : GlyphMark.Loaded);
            }
        }
        return Missing(codepoint, size);
    }

    // The rasteriser gives a grey coverage map; drawn, it must be white ink whose alpha is that coverage, as in the atlases.
    private static unsafe Texture2D Coverage(Image grey)
    {
        int pixels = grey.Width * grey.Height;
        byte* ink = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        byte* from = (byte*)grey.Data;
        for (int i = 0; i < pixels; i++)
        {
            ink[i * 2] = 255;
            ink[i * 2 + 1] = from[i];
        }
        var image = new Image { Data = ink, Width = grey.Width, Height = grey.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>What stands in for a character no font here has.</summary>
    public FaceGlyph Missing(int codepoint, int size)
    {
        // Joiners, variation selectors, combining marks and skin tones take no room of their own: they
        // change the character before them, which already stands in.
        var category = Rune.GetUnicodeCategory(new Rune(codepoint));
        if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            || codepoint is >= 0x1F3FB and <= 0x1F3FF)
            return new FaceGlyph(default, default, default, 0, GlyphMark.Invisible);
        if (IsRightwardsArrow(codepoint)) return new FaceGlyph(default, default, default, size * 0.62f, GlyphMark.Arrow);
        string script = Scripts.Of(codepoint);
        if (_missingScripts.Add(script))
            _log($"Text: no font on this machine has {script} characters (U+{codepoint:X4}); they are drawn as boxes.");
        return new FaceGlyph(default, default, default, size * 0.62f, GlyphMark.Box);
    }

    private static bool IsRightwardsArrow(int codepoint) => codepoint is 0x2192 or 0x21D2 or >= 0x2794 and <= 0x27BF;
}
