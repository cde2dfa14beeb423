/*
 * Makes the recipes for the logo, gift, arrows, tick, ring and prize rays. All hands out the
 * recipes lazily; simple pictures are drawn by inline lambdas, the larger ones by the private
 * methods below it. Painting runs from back to front on a canvas centred on the origin with y
 * pointing down, so reordering fills changes the picture. The ring and the rays skip the sticker
 * backing that the logo and gift begin with.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>The pictures of the screens before play, in the sticker style of the HUD icons.</summary>
internal static class FrontendRecipes
{
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return SpriteRecipe.Icon(SpriteNames.Logo, 256, Logo);
        yield return SpriteRecipe.Icon(SpriteNames.Tick, Size, c => IconKit.Glossy(c,
            Shapes.Segment(-0.5f, 0.02f, -0.14f, 0.4f, 0.14f).Union(Shapes.Segment(-0.14f, 0.4f, 0.56f, -0.42f, 0.14f)), 0x8FE36A, 0x3FA33A));
        yield return SpriteRecipe.Icon(SpriteNames.Gift, Size, Gift);
        // Symmetric about y = 0, so the half turn used for the right arrow gives an exact mirror
        // image. Both lambdas capture this one shape.
        var arrow = Shapes.Polygon(-0.55f, 0, 0.05f, -0.6f, 0.05f, -0.24f, 0.55f, -0.24f, 0.55f, 0.24f, 0.05f, 0.24f, 0.05f, 0.6f).Grow(0.06f);
        yield return SpriteRecipe.Icon(SpriteNames.ArrowLeft, Size, c => IconKit.Glossy(c, arrow, 0xFFE65C, 0xF0A21C));
        yield return SpriteRecipe.Icon(SpriteNames.ArrowRight, Size, c => IconKit.Glossy(c, arrow.Rotated(Vector2.Zero, MathF.PI), 0xFFE65C, 0xF0A21C));
        yield return SpriteRecipe.Icon(SpriteNames.Ring, Size, c =>
        {
            var ring = Shapes.Ring(Vector2.Zero, 0.78f, 0.14f);
            c.Outline(ring, Palette.Ink, 0.05f);
            c.Fill(ring, Palette.Vertical(0xFFFFFF, 0xE9E2D2));
        });
        yield return SpriteRecipe.Icon(SpriteNames.Shine, Size, Shine);
    }

    /// <summary>The emblem: a paw in a sunny badge with a leafy rim.</summary>
    private static void Logo(SpriteCanvas c)
    {
        var badge = Shapes.Circle(0, 0, 0.86f);
        IconKit.Sticker(c, badge);
        c.Fill(badge, Palette.Vertical(0x9BE07A, 0x3E9A4A));
        // Raised by 0.05, which leaves the green rim 0.15 wide at the top and 0.25 at the bottom.
        c.Fill(Shapes.Circle(0, -0.05f, 0.66f), Palette.Vertical(0xFFF3B0, 0xFFC84A));
        for (int i = 0; i < 10; i++)
        {
            // Ten leaves 36 degrees apart, the first at the top. A leaf spans 0.64 to 0.90 from
            // the centre, so it straddles the badge edge at 0.86.
            float a = i * MathF.Tau / 10;
            var leaf = Shapes.Ellipse(0, -0.77f, 0.07f, 0.13f).Rotated(Vector2.Zero, a);
            c.Fill(leaf, Palette.Rgb(0x2F7A3A, 0.85f));
        }
        var pad = Shapes.Ellipse(0, 0.16f, 0.3f, 0.24f);
        var toes = Shapes.Union(
            Shapes.Ellipse(-0.4f, -0.14f, 0.11f, 0.15f), Shapes.Ellipse(-0.15f, -0.36f, 0.12f, 0.16f),
            Shapes.Ellipse(0.15f, -0.36f, 0.12f, 0.16f), Shapes.Ellipse(0.4f, -0.14f, 0.11f, 0.15f));
        var paw = pad.Union(toes);
        c.Outline(paw, Palette.Ink, 0.04f);
        c.Fill(paw, Palette.Vertical(0xA0693F, 0x6B3E22));
        c.Gloss(badge.Grow(-0.06f), new Vector2(-0.35f, -0.8f), 0.7f, 0.25f);
    }

    private static void Gift(SpriteCanvas c)
    {
        var box = Shapes.Box(0, 0.25f, 0.62f, 0.5f, 0.08f);
        var lid = Shapes.Box(0, -0.3f, 0.72f, 0.16f, 0.06f);
        // Each loop turns about its own centre, by opposite angles, so the bow stays symmetric.
        var bow = Shapes.Ellipse(-0.24f, -0.58f, 0.24f, 0.15f).Rotated(new Vector2(-0.24f, -0.58f), 0.4f)
            .Union(Shapes.Ellipse(0.24f, -0.58f, 0.24f, 0.15f).Rotated(new Vector2(0.24f, -0.58f), -0.4f));
        IconKit.Sticker(c, box.Union(lid).Union(bow));
        c.Fill(box, Palette.Vertical(0xFF6F7D, 0xD22F4A));
        // The lid ends at y = -0.14 and the box starts at -0.25, so the lid must be painted second
        // to cover the box's top edge.
        c.Fill(lid, Palette.Vertical(0xFF8A95, 0xE0405A));
        var ribbon = Palette.Vertical(0xFFE65C, 0xF0A21C);
        // Runs from y = -0.56 to 0.76, across both lid and box, and goes before the bow so the
        // loops cover its upper end.
        c.Fill(Shapes.Box(0, 0.1f, 0.11f, 0.66f), ribbon);
        c.Fill(bow, ribbon);
        c.Gloss(box.Grow(-0.05f), new Vector2(-0.3f, -0.3f), 0.6f);
    }

    /// <summary>Soft golden rays, to turn behind a prize.</summary>
    private static void Shine(SpriteCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            // Rays stand 30 degrees apart and widen outwards. At the rim one covers about 23
            // degrees, leaving gaps; near the centre they overlap, and since they are filled one
            // by one the translucent colour builds up there.
            var ray = Shapes.Polygon(-0.08f, -0.12f, 0.08f, -0.12f, 0.2f, -0.98f, -0.2f, -0.98f).Rotated(Vector2.Zero, i * MathF.Tau / 12);
            c.Fill(ray, Palette.Rgb(0xFFE07A, 0.55f));
        }
        // Covers the rays' inner ends, which start 0.12 from the centre.
        c.Fill(Shapes.Circle(0, 0, 0.42f), Palette.Rgb(0xFFF3B0, 0.6f));
    }
}
