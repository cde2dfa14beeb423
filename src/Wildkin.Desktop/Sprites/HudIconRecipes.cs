/*
 * Supplies the recipes for the HUD's coloured icons. Single-shape icons go straight to
 * IconKit.Glossy, while the others have a method that lays the sticker backing for the full
 * silhouette, paints the parts from back to front and mostly ends with a gloss. Coordinates centre
 * on the origin with y pointing down, and parts deliberately overlap so that later fills hide the
 * joins. The bite mark gets its two rows from Jaw, which derives gum and teeth from a few numbers.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>Full-colour HUD icons in the sticker style: drop shadow, ink outline, gradient, gloss.</summary>
internal static class HudIconRecipes
{
    private const int Size = 128;

    /// <summary>
    /// Shared by the full and the empty star, so the two have identical outlines and can replace
    /// each other without shifting.
    /// </summary>
    private static readonly Shape StarShape = Shapes.Star(new Vector2(0, 0.05f), 0.78f, 0.5f).Grow(0.06f);

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return SpriteRecipe.Icon(SpriteNames.Star, Size, c => IconKit.Glossy(c, StarShape, 0xFFE65C, 0xFFA41C));
        yield return SpriteRecipe.Icon(SpriteNames.StarEmpty, Size, StarEmpty);
        yield return SpriteRecipe.Icon(SpriteNames.Coin, Size, Coin);
        yield return SpriteRecipe.Icon(SpriteNames.Lock, Size, Lock);
        yield return SpriteRecipe.Icon(SpriteNames.Heart, Size,
            c => IconKit.Glossy(c, Shapes.Heart(new Vector2(0, 0.03f), 1.38f), 0xFF7080, 0xE0263D));
        yield return SpriteRecipe.Icon(SpriteNames.Stamina, Size, c => IconKit.Glossy(c,
            Shapes.Polygon(0.14f, -0.82f, -0.5f, 0.1f, -0.06f, 0.1f, -0.2f, 0.82f, 0.5f, -0.16f, 0.05f, -0.16f).Grow(0.03f),
            0xFFF36A, 0xFFAA00));
        yield return SpriteRecipe.Icon(SpriteNames.Clock, Size, Clock);
        yield return SpriteRecipe.Icon(SpriteNames.Mushroom, Size, Mushroom);
        yield return SpriteRecipe.Icon(SpriteNames.WaterDrop, Size, WaterDrop);
        yield return SpriteRecipe.Icon(SpriteNames.Paw, Size, Paw);
        yield return SpriteRecipe.Icon(SpriteNames.BiteMark, Size, BiteMark);
    }

    private static void StarEmpty(SpriteCanvas c)
    {
        IconKit.Sticker(c, StarShape);
        c.Fill(StarShape, Palette.Vertical(0x9D95A8, 0x6E667A));
        // Shrinking the star by 0.1 darkens only its middle and leaves a lighter rim, which makes
        // it look hollow.
        c.Fill(StarShape.Grow(-0.1f), Palette.Rgb(0x000000, 0.12f));
    }

    private static void Coin(SpriteCanvas c)
    {
        var coin = Shapes.Circle(0, 0, 0.8f);
        IconKit.Sticker(c, coin);
        c.Fill(coin, Palette.Vertical(0xFFE268, 0xF09A1A));
        c.Fill(Shapes.Ring(Vector2.Zero, 0.6f, 0.06f), Palette.Rgb(0xD4850F, 0.8f));
        var emblem = Shapes.Star(new Vector2(0, 0.03f), 0.36f, 0.5f).Grow(0.03f);
        // A pale copy 0.03 lower goes under the emblem, so only a thin light edge shows along its
        // lower sides.
        c.Fill(emblem.Move(0, 0.03f), Palette.Rgb(0xFFF2A8, 0.8f));
        c.Fill(emblem, Palette.Vertical(0xE48E12, 0xC9760A));
        c.Gloss(coin.Grow(-0.05f), new Vector2(-0.35f, -0.75f), 0.7f);
    }

    private static void Lock(SpriteCanvas c)
    {
        // The gap is centred at the bottom and spans half a turn, leaving the upper half of the
        // ring. The legs continue at x = -0.33 and 0.33, the arc's radius, and their 0.075 is half
        // its 0.15 width, so they join flush.
        var shackle = Shapes.Arc(new Vector2(0, -0.22f), 0.33f, 0.15f, MathF.PI, MathF.PI)
            .Union(Shapes.Segment(-0.33f, -0.22f, -0.33f, 0.05f, 0.075f))
            .Union(Shapes.Segment(0.33f, -0.22f, 0.33f, 0.05f, 0.075f));
        var body = Shapes.Box(0, 0.32f, 0.56f, 0.42f, 0.14f);
        IconKit.Sticker(c, shackle.Union(body));
        c.Fill(shackle, Palette.Vertical(0xE4E9EF, 0x8C98A6, -0.7f, 0.1f));
        // Painted after the shackle because the legs run down to y = 0.05, past the body's top at
        // -0.1, and should vanish into it.
        c.Fill(body, Palette.Vertical(0xFFD75A, 0xE8931A, -0.1f, 0.75f));
        var keyhole = Shapes.Circle(0, 0.24f, 0.1f).Union(Shapes.Polygon(-0.05f, 0.26f, 0.05f, 0.26f, 0.08f, 0.5f, -0.08f, 0.5f));
        c.Fill(keyhole, Palette.Ink);
        c.Gloss(body.Grow(-0.05f), new Vector2(-0.3f, -0.2f), 0.55f);
    }

    private static void Clock(SpriteCanvas c)
    {
        var rim = Shapes.Circle(0, 0, 0.8f);
        IconKit.Sticker(c, rim);
        c.Fill(rim, Palette.Vertical(0x5FB0F0, 0x2C6FC2));
        var face = Shapes.Circle(0, 0, 0.62f);
        c.Fill(face, Palette.Vertical(0xFFFFFF, 0xE4EAF2));
        for (int i = 0; i < 4; i++)
        {
            // One tick at twelve o'clock, turned by quarter turns to mark 12, 3, 6 and 9.
            c.Fill(Shapes.Segment(0, -0.5f, 0, -0.42f, 0.035f).Rotated(Vector2.Zero, i * MathF.PI / 2), Palette.Rgb(0x7A8597));
        }

        c.Fill(Shapes.Segment(0, 0.02f, 0, -0.4f, 0.055f), Palette.Ink);
        // The shorter hand, about 0.3 long against 0.42, points about 114 degrees clockwise from
        // the top, so the clock shows nearly four.
        c.Fill(Shapes.Segment(0, 0, 0.27f, 0.12f, 0.055f), Palette.Ink);
        // Follows the hands to cover the point where they meet.
        c.Fill(Shapes.Circle(0, 0, 0.08f), Palette.Rgb(0xE0453A));
        c.Gloss(rim.Grow(-0.04f), new Vector2(-0.35f, -0.78f), 0.62f, 0.3f);
    }

    private static void Mushroom(SpriteCanvas c)
    {
        // The box cuts the ellipse at y = 0.08, giving a flat underside. Growing after the cut
        // moves that edge as well, to 0.11.
        var cap = Shapes.Ellipse(0, 0.02f, 0.84f, 0.74f).Intersect(Shapes.Box(0, -0.42f, 1, 0.5f)).Grow(0.03f);
        var stem = Shapes.Box(0, 0.45f, 0.26f, 0.34f, 0.16f).Union(Shapes.Ellipse(0, 0.62f, 0.33f, 0.2f));
        IconKit.Sticker(c, cap.Union(stem));
        c.Fill(stem, Palette.Vertical(0xFFF6E4, 0xE6CFA8, 0.1f, 0.8f));
        c.Fill(cap, Palette.Vertical(0xFF6A52, 0xD12F2F, -0.7f, 0.1f));
        // Spans y from 0.03 to 0.17, so it hides the seam where cap and stem meet at 0.11.
        c.Fill(Shapes.Ellipse(0, 0.1f, 0.66f, 0.07f), Palette.Rgb(0xF3DDB8));
        Vector4 spot = Palette.Rgb(0xFFFBF2);
        c.Fill(Shapes.Circle(-0.42f, -0.24f, 0.13f), spot);
        c.Fill(Shapes.Circle(0.06f, -0.52f, 0.12f), spot);
        c.Fill(Shapes.Circle(0.46f, -0.16f, 0.1f), spot);
        c.Fill(Shapes.Circle(-0.04f, -0.14f, 0.08f), spot);
        c.Gloss(cap.Grow(-0.06f), new Vector2(-0.35f, -0.9f), 0.6f, 0.25f);
    }

    private static void WaterDrop(SpriteCanvas c)
    {
        // The corners at (0.48, -0.05) and its mirror are where lines from the tip touch the
        // circle: their distance from its centre is sqrt(0.48² + 0.29²), about 0.56, the radius.
        // Moving the tip or resizing the circle without recomputing them puts a kink in the
        // outline.
        var drop = Shapes.Circle(0, 0.24f, 0.56f).Union(Shapes.Polygon(0, -0.84f, 0.48f, -0.05f, 0, 0.24f, -0.48f, -0.05f)).Grow(0.02f);
        IconKit.Sticker(c, drop);
        c.Fill(drop, Palette.Vertical(0x86D8FF, 0x1C86E0, -0.8f, 0.8f));
        c.Fill(Shapes.Ellipse(-0.22f, 0.2f, 0.1f, 0.2f).Rotated(new Vector2(-0.22f, 0.2f), 0.35f), Palette.Rgb(0xFFFFFF, 0.75f));
        c.Fill(Shapes.Circle(-0.14f, 0.5f, 0.05f), Palette.Rgb(0xFFFFFF, 0.55f));
    }

    private static void Paw(SpriteCanvas c)
    {
        var pad = Shapes.Ellipse(0, 0.34f, 0.44f, 0.34f).SmoothUnion(Shapes.Ellipse(0, 0.5f, 0.52f, 0.22f), 0.1f);
        // Left and right toes mirror each other in position and use opposite angles, each turned
        // about its own centre.
        var toes = Shapes.Union(
            Shapes.Ellipse(-0.62f, -0.05f, 0.17f, 0.22f).Rotated(new Vector2(-0.62f, -0.05f), -0.35f),
            Shapes.Ellipse(-0.24f, -0.42f, 0.18f, 0.24f).Rotated(new Vector2(-0.24f, -0.42f), -0.12f),
            Shapes.Ellipse(0.24f, -0.42f, 0.18f, 0.24f).Rotated(new Vector2(0.24f, -0.42f), 0.12f),
            Shapes.Ellipse(0.62f, -0.05f, 0.17f, 0.22f).Rotated(new Vector2(0.62f, -0.05f), 0.35f));
        var paw = pad.Union(toes);
        IconKit.Sticker(c, paw);
        c.Fill(paw, Palette.Vertical(0xB07A52, 0x7A4A2A));
        c.Fill(Shapes.Ellipse(-0.1f, 0.22f, 0.2f, 0.09f), Palette.Rgb(0xFFFFFF, 0.25f));
        // Limited to the toes; the pad has its highlight from the ellipse above.
        c.Gloss(toes.Grow(-0.04f), new Vector2(0, -1.1f), 0.75f, 0.3f);
    }

    /// <summary>Two rows of teeth closing on each other, each row outlined on its own so the teeth read apart.</summary>
    private static void BiteMark(SpriteCanvas c)
    {
        var lower = new Jaw(0.5f, -1, 3, -0.34f);
        // The first x is -0.34 * (count - 1) / 2, which centres a row: -0.51 for four teeth, -0.34
        // for three. The rows end up half a step apart, so their teeth interlock.
        var upper = new Jaw(-0.5f, 1, 4, -0.51f);
        IconKit.Sticker(c, lower.Silhouette.Union(upper.Silhouette));
        // The lower row goes first, so the upper teeth lie over it where they cross.
        foreach (var jaw in new[] { lower, upper })
        {
            c.Outline(jaw.Teeth, Palette.Ink, 0.04f);
            c.Fill(jaw.Teeth, Palette.Vertical(0xFFFFFF, 0xE2DCE8, -0.4f, 0.4f));
            // Painted after the teeth to cover their roots, with the gradient range following the
            // gum's height.
            c.Fill(jaw.Gum, Palette.Vertical(0xFF7A8A, 0xD63A55, jaw.Y - 0.15f, jaw.Y + 0.15f));
        }

        c.Gloss(upper.Gum.Grow(-0.04f), new Vector2(-0.3f, -1.2f), 0.9f, 0.3f);
    }

    /// <summary>A gum at height <see cref="Y"/> with teeth pointing towards the middle (direction +1 is down).</summary>
    private sealed class Jaw(float y, int direction, int count, float firstX)
    {
        public float Y => y;

        public Shape Gum { get; } = Shapes.Box(0, y, 0.72f, 0.14f, 0.13f);

        /// <summary>
        /// Built once, when the jaw is constructed.
        /// </summary>
        public Shape Teeth { get; } = Shapes.Union([.. Enumerable.Range(0, count).Select(i =>
        {
            // The root lies inside the gum and the tip passes the middle by 0.1. For the lower
            // jaw, y = 0.5 and direction -1 give a root at 0.4 and a tip at -0.1.
            float x = firstX + i * 0.34f, root = y + direction * 0.1f, tip = direction * 0.1f;
            return Shapes.Polygon(x - 0.12f, root, x + 0.12f, root, x, tip).Grow(0.03f);
        })]);

        /// <summary>
        /// Makes a new union at each read, unlike the two stored shapes it combines.
        /// </summary>
        public Shape Silhouette => Gum.Union(Teeth);
    }
}
