/*
 * Draws the quest target icons from distance-field shapes, one painter method per icon. All pairs
 * each sprite name with its painter, which runs only when the recipe is painted on a canvas. A
 * painter builds its parts, passes their union to IconKit.Sticker so that one shadow and outline
 * surround the whole, then fills the parts from back to front. Later fills cover earlier ones, so
 * the order of calls is part of the drawing. The painters share no mutable state, which lets
 * PaintedAtlas run recipes in parallel.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>Quest target icons of things and places: food, water, flag, crate, a cub, home, a meeting pin, a signpost, a cage.</summary>
internal static class ObjectIconRecipes
{
    /// <summary>
    /// The painters place shapes in canvas units, so none of their coordinates depend on this
    /// number.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Runs lazily and hands over the painters as delegates, so enumerating it draws nothing. A new
    /// icon needs both a painter and a line here.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return SpriteRecipe.Icon(SpriteNames.IconFood, Size, Food);
        yield return SpriteRecipe.Icon(SpriteNames.IconWater, Size, Water);
        yield return SpriteRecipe.Icon(SpriteNames.IconFlag, Size, Flag);
        yield return SpriteRecipe.Icon(SpriteNames.IconCrate, Size, Crate);
        yield return SpriteRecipe.Icon(SpriteNames.IconChild, Size, Child);
        yield return SpriteRecipe.Icon(SpriteNames.IconHome, Size, Home);
        yield return SpriteRecipe.Icon(SpriteNames.IconMarker, Size, Marker);
        yield return SpriteRecipe.Icon(SpriteNames.IconSignpost, Size, Signpost);
        yield return SpriteRecipe.Icon(SpriteNames.IconCage, Size, Cage);
    }

    /// <summary>A drumstick: the meat at the upper left, the bone and its knuckle at the lower right.</summary>
    private static void Food(SpriteCanvas c)
    {
        // Turning the ellipse by 45 degrees about its own centre points its long axis down and to
        // the right, along the bone. The bone starts at (0.2, 0.2), inside the meat, so no gap
        // shows.
        var meat = Shapes.Ellipse(-0.16f, -0.16f, 0.6f, 0.48f).Rotated(new Vector2(-0.16f, -0.16f), MathF.PI / 4);
        var bone = Shapes.Segment(0.2f, 0.2f, 0.55f, 0.55f, 0.1f)
            .Union(Shapes.Circle(0.55f, 0.75f, 0.13f))
            .Union(Shapes.Circle(0.75f, 0.55f, 0.13f));
        IconKit.Sticker(c, meat.Union(bone));
        c.Fill(bone, Palette.Vertical(0xFFF8EA, 0xE2D3BC, 0.2f, 0.9f));
        // Inked after the bone and before the meat, so a line separates the two where they overlap
        // inside the common silhouette.
        c.Outline(meat, Palette.Ink, 0.035f);
        c.Fill(meat, Palette.Vertical(0xEE8454, 0xB4442A, -0.7f, 0.35f));
        c.Fill(Shapes.Ellipse(-0.3f, -0.34f, 0.2f, 0.1f).Rotated(new Vector2(-0.3f, -0.34f), -MathF.PI / 4), Palette.Rgb(0xFFC9A0, 0.8f));
        c.Fill(Shapes.Circle(0.05f, -0.05f, 0.05f).Union(Shapes.Circle(-0.2f, 0.08f, 0.04f)), Palette.Rgb(0x8E3220, 0.5f));
    }

    /// <summary>
    /// A round pool with two wave strokes, the lower one fainter. The gloss uses a slightly smaller
    /// circle to stay clear of the rim.
    /// </summary>
    private static void Water(SpriteCanvas c)
    {
        var pool = Shapes.Circle(0, 0, 0.8f);
        IconKit.Sticker(c, pool);
        c.Fill(pool, Palette.Vertical(0x74D0FF, 0x2A86DC));
        // One and a half periods between the x limits; the last argument is the full stroke
        // thickness, half on each side of the curve.
        c.Fill(Shapes.Wave(-0.5f, 0.5f, -0.12f, 0.08f, 1.5f, 0.11f), Palette.White);
        c.Fill(Shapes.Wave(-0.4f, 0.4f, 0.24f, 0.07f, 1.3f, 0.1f), Palette.Rgb(0xFFFFFF, 0.75f));
        c.Fill(Shapes.Circle(0.32f, -0.46f, 0.07f).Union(Shapes.Circle(0.5f, -0.3f, 0.045f)), Palette.Rgb(0xFFFFFF, 0.7f));
        c.Gloss(pool.Grow(-0.05f), new Vector2(-0.35f, -0.8f), 0.65f, 0.25f);
    }

    /// <summary>
    /// The cloth's left edge at x = -0.48 overlaps the pole, which reaches -0.46, so the two join
    /// without a seam.
    /// </summary>
    private static void Flag(SpriteCanvas c)
    {
        var pole = Shapes.Segment(-0.52f, -0.7f, -0.52f, 0.84f, 0.06f);
        var knob = Shapes.Circle(-0.52f, -0.78f, 0.1f);
        // The phase makes the ripple almost zero at the pole: at x = -0.48 it is 4.5 * -0.48 +
        // 2.25 = 0.09, a shift of about 0.006. The free edge at x = 0.68 moves down by about 0.06.
        var cloth = Shapes.Box(0.1f, -0.34f, 0.58f, 0.32f, 0.05f).Ripple(0.07f, 4.5f, 2.25f);
        IconKit.Sticker(c, pole.Union(knob).Union(cloth));
        c.Fill(pole, Palette.Vertical(0xA87448, 0x6E4626));
        c.Fill(knob, Palette.Vertical(0xFFE065, 0xF0A020, -0.88f, -0.68f));
        c.Fill(cloth, Palette.Vertical(0xFF6060, 0xD53232, -0.7f, 0.05f));
        // Takes the same ripple numbers as the cloth so that it follows the same wave; change them
        // together.
        var stripe = Shapes.Box(0.1f, -0.14f, 0.58f, 0.05f).Ripple(0.07f, 4.5f, 2.25f);
        c.Fill(stripe.Intersect(cloth.Grow(-0.01f)), Palette.Rgb(0xFFFFFF, 0.85f));
        c.Gloss(cloth.Grow(-0.04f), new Vector2(-0.1f, -1.1f), 0.8f, 0.25f);
    }

    /// <summary>
    /// The frame is the band of the outer box left visible around the inner panel, from 0.56 to
    /// 0.76 on each side.
    /// </summary>
    private static void Crate(SpriteCanvas c)
    {
        var box = Shapes.Box(0, 0, 0.76f, 0.76f, 0.1f);
        var inner = Shapes.Box(0, 0, 0.56f, 0.56f, 0.03f);
        IconKit.Sticker(c, box);
        c.Fill(box, Palette.Vertical(0xB8743A, 0x8A5226));
        c.Fill(inner, Palette.Vertical(0xE2A25C, 0xC0803F));
        for (int i = 1; i < 3; i++)
        {
            // Cuts the panel, 1.12 high, into three planks: the seams fall at about -0.187 and
            // 0.186.
            float y = -0.56f + i * 0.373f;
            c.Fill(Shapes.Segment(-0.56f, y, 0.56f, y, 0.012f), Palette.Rgb(0x7A4420, 0.5f));
        }

        // The rounded ends would reach 0.6, past the panel's 0.56, so the brace is clipped to the
        // panel.
        var brace = Shapes.Segment(-0.5f, 0.5f, 0.5f, -0.5f, 0.1f).Intersect(inner);
        // Growing the clipped brace leaves a thin dark rim around it once the brace itself is
        // filled on top.
        c.Fill(brace.Grow(0.025f), Palette.Rgb(0x7A4420, 0.7f));
        c.Fill(brace, Palette.Vertical(0xD9974F, 0xB57436));
        // One nail at the middle of the frame's lower right corner becomes four. The mirrors
        // sample the absolute x and y, so the source circle must lie on the positive side of both
        // axes.
        c.Fill(Shapes.Circle(0.66f, 0.66f, 0.045f).Symmetric().SymmetricVertical(), Palette.Rgb(0x5A3418));
        c.Gloss(box.Grow(-0.05f), new Vector2(-0.4f, -1.1f), 0.9f, 0.2f);
    }

    /// <summary>A cub: big eyes, rosy cheeks and a little heart, so it reads as "your young".</summary>
    private static void Child(SpriteCanvas c)
    {
        var ears = Shapes.Circle(0.44f, -0.32f, 0.19f).Symmetric();
        var head = Shapes.Circle(0, 0.2f, 0.6f);
        // The tip ends near y = -0.44 and the head starts at -0.4; that gap is narrower than the
        // outline, so ink joins them.
        var heart = Shapes.Heart(new Vector2(0, -0.64f), 0.36f);
        IconKit.Sticker(c, ears.Union(head).Union(heart));
        // The gradient depends on canvas height alone, so ears and head have the same tone where
        // they meet.
        var fur = Palette.Vertical(0xF5BE7E, 0xD98E46, -0.5f, 0.8f);
        c.Fill(ears, fur);
        c.Fill(Shapes.Circle(0.44f, -0.32f, 0.1f).Symmetric(), Palette.Rgb(0xFAD7B0));
        // Filled after the ears so that the head covers their inner edges.
        c.Fill(head, fur);
        c.Fill(heart, Palette.Vertical(0xFF7A8A, 0xE0304A, -0.85f, -0.45f));
        c.Fill(Shapes.Ellipse(0, 0.45f, 0.26f, 0.19f), Palette.Rgb(0xFFF2E0));
        c.Fill(Shapes.Ellipse(0, 0.36f, 0.085f, 0.06f), Palette.Ink);
        IconKit.Eyes(c, 0.23f, 0.14f, 0.12f);
        // Small second catch-lights, mirrored to the outer side of each eye, whereas IconKit.Eye
        // puts its own at the upper left of both.
        c.Fill(Shapes.Circle(0.26f, 0.19f, 0.025f).Symmetric(), Palette.White);
        c.Fill(Shapes.Circle(0.4f, 0.38f, 0.085f).Symmetric(), Palette.Rgb(0xFF7A9A, 0.5f));
    }

    /// <summary>The family barn: red walls, a dark roof edge and a cross-braced door.</summary>
    private static void Home(SpriteCanvas c)
    {
        var walls = Shapes.Polygon(-0.6f, -0.12f, 0, -0.6f, 0.6f, -0.12f, 0.6f, 0.76f, -0.6f, 0.76f).Grow(0.02f);
        var roof = Shapes.Polygon(-0.84f, -0.02f, 0, -0.84f, 0.84f, -0.02f, 0.72f, 0.1f, 0, -0.6f, -0.72f, 0.1f).Grow(0.03f);
        IconKit.Sticker(c, walls.Union(roof));
        c.Fill(walls, Palette.Vertical(0xEE5A44, 0xB33A2A, -0.6f, 0.8f));
        // Board seams at x = -0.3, 0 and 0.3. They come before the roof, door and window, which
        // hide their upper ends and most of the middle one.
        for (int i = 0; i < 3; i++)
        {
            float x = -0.3f + i * 0.3f;
            c.Fill(Shapes.Segment(x, -0.3f, x, 0.72f, 0.01f), Palette.Rgb(0x8A2A1E, 0.35f));
        }

        c.Fill(roof, Palette.Vertical(0x7E4A3A, 0x5A2E24, -0.8f, 0.1f));
        var door = Shapes.Box(0, 0.46f, 0.27f, 0.3f, 0.03f);
        var trim = Palette.Rgb(0xFFF6EA);
        c.Fill(door, trim);
        // Smaller than the door by 0.07 on every side, which leaves the trim as a frame.
        c.Fill(Shapes.Box(0, 0.46f, 0.2f, 0.23f), Palette.Rgb(0xC4432F));
        // The braces run corner to corner, from y = 0.46 - 0.23 to 0.46 + 0.23; the intersection
        // cuts off their round ends at the panel.
        c.Fill(Shapes.Segment(-0.2f, 0.23f, 0.2f, 0.69f, 0.04f).Union(Shapes.Segment(-0.2f, 0.69f, 0.2f, 0.23f, 0.04f))
            .Intersect(Shapes.Box(0, 0.46f, 0.2f, 0.23f)), trim);
        c.Fill(Shapes.Ring(new Vector2(0, -0.18f), 0.12f, 0.05f), trim);
        // The radius matches the ring's inner edge: 0.12 minus half of 0.05 is 0.095.
        c.Fill(Shapes.Circle(0, -0.18f, 0.095f), Palette.Rgb(0x5A2E24));
    }

    /// <summary>A map pin with a heart in its head: the place where the mate waits.</summary>
    private static void Marker(SpriteCanvas c)
    {
        var head = new Vector2(0, -0.3f);
        // The smooth union fills the creases where the point leaves the circle, adding at most k /
        // 4 = 0.025 where both distances are equal.
        var pin = Shapes.Circle(head, 0.54f).SmoothUnion(Shapes.Polygon(-0.4f, -0.02f, 0.4f, -0.02f, 0, 0.88f), 0.1f);
        IconKit.Sticker(c, pin);
        c.Fill(pin, Palette.Vertical(0xFF7A9C, 0xD23A64, -0.8f, 0.8f));
        c.Fill(Shapes.Circle(head, 0.33f), Palette.Rgb(0xFFF4F6));
        // Spans roughly y = -0.51 to -0.05, inside the pale disc's -0.63 to 0.03.
        c.Fill(Shapes.Heart(head + new Vector2(0, 0.02f), 0.42f), Palette.Vertical(0xFF6A80, 0xE0304A, -0.5f, -0.1f));
        c.Gloss(pin.Grow(-0.05f), new Vector2(-0.3f, -0.85f), 0.55f, 0.3f);
    }

    /// <summary>A wooden post with boards pointing both ways, on a tuft of grass: a trip to make.</summary>
    private static void Signpost(SpriteCanvas c)
    {
        var post = Shapes.Box(0, 0.12f, 0.09f, 0.74f, 0.03f);
        var right = Shapes.Polygon(-0.56f, -0.6f, 0.48f, -0.6f, 0.76f, -0.41f, 0.48f, -0.22f, -0.56f, -0.22f).Grow(0.04f);
        var left = Shapes.Polygon(0.56f, -0.08f, -0.48f, -0.08f, -0.76f, 0.11f, -0.48f, 0.3f, 0.56f, 0.3f).Grow(0.04f);
        var grass = Shapes.Ellipse(0, 0.84f, 0.48f, 0.1f);
        IconKit.Sticker(c, post.Union(right).Union(left).Union(grass));
        // Grass first, so the post, whose foot is at 0.86, stands in front of it.
        c.Fill(grass, Palette.Vertical(0x8BD65A, 0x4E9E34, 0.74f, 0.94f));
        c.Fill(post, Palette.Vertical(0xA87448, 0x6E4626));
        // Each y is the middle height of its board's polygon and places the gradient, grain line
        // and nail, so moving a board means changing its y too.
        foreach (var (board, y) in new[] { (right, -0.41f), (left, 0.11f) })
        {
            // Sticker inks only around the joint silhouette; this line sets the board off from the
            // post behind it.
            c.Outline(board, Palette.Ink, 0.035f);
            c.Fill(board, Palette.Vertical(0xF0BC78, 0xC98A48, y - 0.2f, y + 0.2f));
            c.Fill(Shapes.Segment(-0.4f, y, 0.4f, y, 0.012f), Palette.Rgb(0x8E5A2B, 0.45f));
            c.Fill(Shapes.Circle(0, y, 0.045f), Palette.Rgb(0x5A3418));
        }

        c.Gloss(right.Grow(-0.04f), new Vector2(-0.2f, -0.9f), 0.6f, 0.3f);
    }

    /// <summary>The cub behind the bars of a cage, hung from a ring.</summary>
    private static void Cage(SpriteCanvas c)
    {
        var body = Shapes.Box(0, 0.05f, 0.7f, 0.7f, 0.06f);
        var top = Shapes.Box(0, -0.66f, 0.8f, 0.09f, 0.05f);
        var bottom = Shapes.Box(0, 0.76f, 0.8f, 0.09f, 0.05f);
        var ring = Shapes.Ring(new Vector2(0, -0.85f), 0.1f, 0.06f);
        IconKit.Sticker(c, body.Union(top).Union(bottom).Union(ring));
        c.Fill(body, Palette.Vertical(0x5E5070, 0x3A3048));

        // The cub is drawn before the bars so that they cross it. Its eyes at x = -0.15 and 0.15
        // fall between the bars at 0 and 0.27 on either side.
        var fur = Palette.Vertical(0xF5BE7E, 0xD98E46, -0.3f, 0.5f);
        c.Fill(Shapes.Circle(0.3f, -0.26f, 0.14f).Symmetric(), fur);
        c.Fill(Shapes.Circle(0, 0.08f, 0.4f), fur);
        c.Fill(Shapes.Ellipse(0, 0.24f, 0.19f, 0.13f), Palette.Rgb(0xFFF2E0));
        c.Fill(Shapes.Ellipse(0, 0.18f, 0.065f, 0.045f), Palette.Ink);
        IconKit.Eyes(c, 0.15f, 0.0f, 0.08f);

        // One gradient over the whole cage height: the top rail comes out light and the bottom
        // rail dark.
        var metal = Palette.Vertical(0xF0F3F7, 0x8C98A6, -0.7f, 0.8f);
        for (int i = -2; i <= 2; i++)
        {
            // Five bars from x = -0.54 to 0.54, with both ends inside the rails' height.
            var bar = Shapes.Segment(i * 0.27f, -0.6f, i * 0.27f, 0.7f, 0.045f);
            c.Outline(bar, Palette.Ink, 0.03f);
            c.Fill(bar, metal);
        }

        // The ring precedes the top rail, which hides its lowest part, and both rails follow the
        // bars to cover their round, inked ends.
        c.Fill(ring, metal);
        c.Fill(top, metal);
        c.Fill(bottom, metal);
        c.Gloss(top.Grow(-0.02f), new Vector2(-0.3f, -0.9f), 0.5f, 0.45f);
    }
}
