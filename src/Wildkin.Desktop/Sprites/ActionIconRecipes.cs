/*
 * Lists the action icons as recipes, each pairing a sprite name and size with the method that
 * paints it. Every painter builds its shapes first, hands their union to IconKit.Sticker, then
 * fills the parts over it, so later fills cover earlier ones. Coordinates are centred on zero,
 * stay within about -1 to 1, and have y growing downwards.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>The pictures of the on-screen action buttons, in the sticker style, and the mouse of their key hints.</summary>
internal static class ActionIconRecipes
{
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return SpriteRecipe.Icon(SpriteNames.ActionRun, Size, Run);
        yield return SpriteRecipe.Icon(SpriteNames.ActionHunt, Size, Hunt);
        yield return SpriteRecipe.Icon(SpriteNames.ActionJump, Size, Jump);
        yield return SpriteRecipe.Icon(SpriteNames.MouseRight, Size, MouseRight);
    }

    /// <summary>A double chevron rushing right, trailing speed lines.</summary>
    private static void Run(SpriteCanvas c)
    {
        // The second chevron is a copy 0.42 to the left, and the pair then shifts 0.24 right to
        // leave room for the lines. The same shift must be used in the union, the fill and the
        // gloss, or the colour slips off its backing.
        var chevron = Shapes.Polygon(-0.1f, -0.62f, 0.24f, -0.62f, 0.6f, 0, 0.24f, 0.62f, -0.1f, 0.62f, 0.26f, 0).Grow(0.03f);
        var chevrons = chevron.Union(chevron.Move(-0.42f, 0));
        var lines = Shapes.Union(
            Shapes.Segment(-0.9f, -0.34f, -0.66f, -0.34f, 0.07f),
            Shapes.Segment(-0.96f, 0, -0.74f, 0, 0.07f),
            Shapes.Segment(-0.9f, 0.34f, -0.66f, 0.34f, 0.07f));
        var all = chevrons.Move(0.24f, 0).Union(lines);
        IconKit.Sticker(c, all);
        c.Fill(lines, Palette.Rgb(0xFFD25A));
        c.Fill(chevrons.Move(0.24f, 0), Palette.Vertical(0xFFE26A, 0xFF9A1C, -0.6f, 0.6f));
        c.Gloss(chevrons.Move(0.24f, 0).Grow(-0.05f), new Vector2(0.1f, -0.9f), 0.7f, 0.3f);
    }

    /// <summary>A lock-on sight: a ring with four ticks and a red middle.</summary>
    private static void Hunt(SpriteCanvas c)
    {
        var ring = Shapes.Ring(Vector2.Zero, 0.58f, 0.15f);
        // Each tick runs from 0.42 to 0.9 out from the centre, so it crosses the ring at 0.58 and
        // still stops short of the dot, whose radius is 0.17.
        var ticks = Shapes.Union(
            Shapes.Segment(0, -0.9f, 0, -0.42f, 0.07f),
            Shapes.Segment(0, 0.42f, 0, 0.9f, 0.07f),
            Shapes.Segment(-0.9f, 0, -0.42f, 0, 0.07f),
            Shapes.Segment(0.42f, 0, 0.9f, 0, 0.07f));
        var dot = Shapes.Circle(0, 0, 0.17f);
        IconKit.Sticker(c, ring.Union(ticks).Union(dot));
        c.Fill(ring.Union(ticks), Palette.Vertical(0xFF7A5C, 0xD2302E));
        // The gradient spans the dot's own height, -0.17 to 0.17, so both colours show fully on so
        // small a shape.
        c.Fill(dot, Palette.Vertical(0xFF5A4A, 0xB81E24, -0.17f, 0.17f));
        c.Gloss(ring.Grow(-0.03f), new Vector2(-0.3f, -0.7f), 0.5f, 0.35f);
    }

    /// <summary>An arrow leaping up from the ground, with a puff where it left.</summary>
    private static void Jump(SpriteCanvas c)
    {
        var arrow = Shapes.Polygon(0, -0.86f, 0.5f, -0.28f, 0.18f, -0.28f, 0.18f, 0.38f, -0.18f, 0.38f, -0.18f, -0.28f, -0.5f, -0.28f).Grow(0.04f);
        // The bar is centred at 0.72 with half height 0.07, so its top is at 0.65; the puffs reach
        // down to 0.62 and sit just above it.
        var ground = Shapes.Box(0, 0.72f, 0.66f, 0.07f, 0.07f);
        var puffs = Shapes.Circle(-0.42f, 0.52f, 0.1f).Union(Shapes.Circle(0.42f, 0.52f, 0.1f));
        IconKit.Sticker(c, arrow.Union(ground).Union(puffs));
        c.Fill(ground, Palette.Vertical(0xA87448, 0x6E4626, 0.64f, 0.8f));
        c.Fill(puffs, Palette.Rgb(0xFFFFFF, 0.9f));
        c.Fill(arrow, Palette.Vertical(0x8EEA6A, 0x2F9E44, -0.86f, 0.4f));
        c.Gloss(arrow.Grow(-0.05f), new Vector2(-0.2f, -0.9f), 0.6f, 0.3f);
    }

    /// <summary>A mouse seen from above, its right button lit.</summary>
    private static void MouseRight(SpriteCanvas c)
    {
        var body = Shapes.Ellipse(0, 0.05f, 0.56f, 0.82f);
        IconKit.Sticker(c, body);
        c.Fill(body, Palette.Vertical(0xFFFFFF, 0xC9CED6));
        // Cutting the body with a box that ends at y -0.03 gives the button area the mouse's
        // rounded top.
        var buttons = body.Intersect(Shapes.Box(0, -0.45f, 0.6f, 0.42f));
        // The second box keeps x from 0 to 0.6, the right half, and the negative grow pulls the
        // lit patch in so a rim of the pale body stays around it.
        c.Fill(buttons.Intersect(Shapes.Box(0.3f, -0.45f, 0.3f, 0.42f)).Grow(-0.05f), Palette.Vertical(0xFF8A4A, 0xE0502A, -0.8f, -0.05f));
        c.Fill(Shapes.Segment(0, -0.78f, 0, -0.04f, 0.03f), Palette.Ink);
        // Clipped to the body, since the rounded line ends would otherwise poke slightly past its
        // curved sides.
        c.Fill(Shapes.Segment(-0.54f, -0.04f, 0.54f, -0.04f, 0.03f).Intersect(body), Palette.Ink);
    }
}
