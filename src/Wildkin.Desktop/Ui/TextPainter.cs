using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Text;
using Wildkin.Engine.UI;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Lays out UI and immediate-mode text in its rectangle with the system font. Light text gets an
/// opaque dark outline and a shadow: over the 3D world, whatever its colour, the outline is what the
/// letters stand out from. Dark text sits on light panels and buttons and stays plain.
/// </summary>
internal sealed class TextPainter(FontProvider fonts)
{
    private const float OutlineFromLuminance = 0.6f;

    /// <summary>The outline behind light text, opaque so that it alone carries the text's contrast.</summary>
    public static readonly Color Outline = new(28, 22, 16, 255);

    public FontProvider Fonts => fonts;

    public void Draw(string text, Rectangle box, float size, Color colour, TextAlignment alignment, bool wrap, bool bold)
    {
        if (text.Length == 0 || size < 1f || colour.A == 0) return;
        var weight = bold ? FontWeight.Bold : FontWeight.Regular;
        var column = Alignments.Column(alignment);
        if (!wrap) box = Unwrapped(text, box, size, weight, column);
        fonts.DrawTextBoxed(text, box, size, colour, column, Alignments.Row(alignment), weight, Readability(colour, size));
    }

    /// <summary>The size at which one line of text fits the box's width: <paramref name="size"/>, or less when the line is wider.</summary>
    public float Fitting(string text, Rectangle box, float size, bool bold)
    {
        float width = fonts.MeasureText(text, size, bold ? FontWeight.Bold : FontWeight.Regular).X;
        return width <= box.Width || width <= 0f ? size : MathF.Floor(size * box.Width / width);
    }

    /// <summary>Where the first line of single-line text starts, as <see cref="Draw"/> places it.</summary>
    public Vector2 LineStart(string text, Rectangle box, float size, TextAlignment alignment, bool bold)
    {
        float width = fonts.MeasureText(text, size, bold ? FontWeight.Bold : FontWeight.Regular).X;
        float x = Alignments.Column(alignment) switch
        {
            HorizontalAlignment.Center => box.X + (box.Width - width) * 0.5f,
            HorizontalAlignment.Right => box.X + box.Width - width,
            _ => box.X,
        };
        float y = Alignments.Row(alignment) switch
        {
            VerticalAlignment.Middle => box.Y + (box.Height - size) * 0.5f,
            VerticalAlignment.Bottom => box.Y + box.Height - size,
            _ => box.Y,
        };
        return new Vector2(x, y);
    }

    // Unwrapped text keeps its anchor and runs past the box instead of breaking.
    private Rectangle Unwrapped(string text, Rectangle box, float size, FontWeight weight, HorizontalAlignment column)
    {
        float width = fonts.MeasureText(text, size, weight).X + 1f;
        if (width <= box.Width) return box;
        float x = column switch
        {
            HorizontalAlignment.Center => box.X + (box.Width - width) * 0.5f,
            HorizontalAlignment.Right => box.X + box.Width - width,
            _ => box.X,
        };
        return new Rectangle(x, box.Y, width, box.Height);
    }

    /// <summary>Whether text of that colour is drawn with <see cref="Outline"/> around it.</summary>
    public static bool Outlines(Color colour) => UiColors.Luminance(colour) >= OutlineFromLuminance;

    private static TextEffects Readability(Color colour, float size)
    {
        if (!Outlines(colour)) return default;
        return new TextEffects(Outline, MathF.Max(1.5f, size * 0.07f), new Color(0, 0, 0, 90), new Vector2(0f, MathF.Max(1f, size * 0.08f)));
    }
}
