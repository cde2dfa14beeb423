using System.Numerics;

namespace Wildkin.Desktop.Sprites;

/// <summary>The common strokes of the icon style: a drop shadow and ink outline around the silhouette, eyes, gloss.</summary>
internal static class IconKit
{
    public const float OutlineWidth = 0.075f;

    /// <summary>Shadow and outline for the whole silhouette; the parts are then filled on top.</summary>
    public static void Sticker(SpriteCanvas c, Shape silhouette)
    {
        c.Shadow(silhouette.Grow(OutlineWidth), 0.06f, 0.1f, 0.35f);
        c.Outline(silhouette, Palette.Ink, OutlineWidth);
    }

    /// <summary>A one-piece icon: shadow, outline, gradient fill and a gloss at the upper left.</summary>
    public static void Glossy(SpriteCanvas c, Shape shape, uint top, uint bottom)
    {
        Sticker(c, shape);
        c.Fill(shape, Palette.Vertical(top, bottom));
        c.Gloss(shape.Grow(-0.06f), new Vector2(-0.3f, -0.75f), 0.75f);
    }

    /// <summary>A shiny cartoon eye: dark disc with a white catch-light.</summary>
    public static void Eye(SpriteCanvas c, float x, float y, float r)
    {
        c.Fill(Shapes.Circle(x, y, r), Palette.Ink);
        c.Fill(Shapes.Circle(x - r * 0.3f, y - r * 0.35f, r * 0.4f), Palette.White);
    }

    public static void Eyes(SpriteCanvas c, float dx, float y, float r)
    {
        Eye(c, -dx, y, r);
        Eye(c, dx, y, r);
    }

    /// <summary>White glyph for buttons: outlined and shadowed so it reads on any tint.</summary>
    public static void Glyph(SpriteCanvas c, Shape shape)
    {
        Sticker(c, shape);
        c.Fill(shape, Palette.Vertical(Palette.White, Palette.Grey(0.86f)));
    }
}
