/*
 * Describes each white button symbol as a signed distance field, built by combining primitives
 * from Shapes in y-down coordinates centred on the origin. All yields one recipe per symbol, and
 * Glyph wraps the finished shape in a callback, so no pixel is computed until a canvas is passed
 * to it. IconKit.Glyph then adds shadow, outline and white fill around the whole silhouette, which
 * is why the parts must be merged into one shape first.
 */
using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>White button glyphs: the symbols that sit on round and square buttons.</summary>
internal static class GlyphRecipes
{
    private const int Size = 128;
    /// <summary>
    /// A radius, not a width: Segment thickens by it on both sides, so a bar is 0.34 thick and its
    /// round caps reach 0.55 + 0.17 = 0.72.
    /// </summary>
    private const float Stroke = 0.17f;

    public static IEnumerable<SpriteRecipe> All()
    {
        var bar = Shapes.Segment(-0.55f, 0, 0.55f, 0, Stroke);
        yield return Glyph(SpriteNames.Plus, bar.Union(Shapes.Segment(0, -0.55f, 0, 0.55f, Stroke)));
        yield return Glyph(SpriteNames.Minus, bar);
        yield return Glyph(SpriteNames.Close,
            Shapes.Segment(-0.45f, -0.45f, 0.45f, 0.45f, Stroke).Union(Shapes.Segment(-0.45f, 0.45f, 0.45f, -0.45f, Stroke)));
        yield return Glyph(SpriteNames.Pause, Shapes.Box(-0.27f, 0, 0.13f, 0.52f, 0.07f).Union(Shapes.Box(0.27f, 0, 0.13f, 0.52f, 0.07f)));
        yield return Glyph(SpriteNames.Next, Shapes.Polygon(-0.3f, -0.5f, 0.52f, 0, -0.3f, 0.5f).Grow(0.08f));
        yield return Glyph(SpriteNames.Restart, Restart());
        yield return Glyph(SpriteNames.Home, House());
        yield return Glyph(SpriteNames.Info, Shapes.Circle(0, -0.46f, 0.15f).Union(Shapes.Box(0, 0.2f, 0.12f, 0.38f, 0.06f)));
        // Shifting the speaker to -0.22 puts its right edge at about 0.01, leaving room for the
        // cross, which starts at 0.3 - 0.09 = 0.21.
        yield return Glyph(SpriteNames.Mute, Speaker(-0.22f)
            .Union(Shapes.Segment(0.3f, -0.22f, 0.72f, 0.2f, 0.09f))
            .Union(Shapes.Segment(0.3f, 0.2f, 0.72f, -0.22f, 0.09f)));
        yield return Glyph(SpriteNames.Unmute, Speaker(-0.22f).Union(SoundWaves()));
        yield return Glyph(SpriteNames.Music, Notes());
        // Struck out as the muted speaker is, with a gap round the stroke so it reads over the notes.
        var strike = Shapes.Segment(-0.58f, -0.58f, 0.58f, 0.58f, 0.08f);
        // Subtract must come before Union, or the wider cut would erase the strike too. The cut
        // has radius 0.16 and the strike 0.08, leaving 0.08 clear on either side.
        yield return Glyph(SpriteNames.MusicOff, Notes().Subtract(strike.Grow(0.08f)).Union(strike));
    }

    private static SpriteRecipe Glyph(string name, Shape shape) =>
        SpriteRecipe.Icon(name, Size, c => IconKit.Glyph(c, shape));

    /// <summary>A clockwise circular arrow, open at the upper right where its head points.</summary>
    private static Shape Restart()
    {
        const float radius = 0.47f, gapAngle = MathF.PI / 4, gap = 1.3f;
        var arc = Shapes.Arc(Vector2.Zero, radius, 0.19f, gapAngle, gap);
        // The gap's anticlockwise edge: 0.785 - 0.65 = 0.135 radians, just right of twelve
        // o'clock, so the head points clockwise into the opening.
        float end = gapAngle - gap / 2;
        var radial = new Vector2(MathF.Sin(end), -MathF.Cos(end));
        var tangent = new Vector2(MathF.Cos(end), MathF.Sin(end));
        Vector2 at = radial * radius;
        Vector2 tip = at + tangent * 0.26f, outer = at + radial * 0.25f, inner = at - radial * 0.25f;
        var head = Shapes.Polygon(tip.X, tip.Y, outer.X, outer.Y, inner.X, inner.Y).Grow(0.03f);
        return arc.Union(head);
    }

    private static Shape House()
    {
        var roof = Shapes.Polygon(0, -0.6f, 0.62f, -0.02f, -0.62f, -0.02f).Grow(0.05f);
        var walls = Shapes.Box(0, 0.3f, 0.43f, 0.33f, 0.05f);
        var chimney = Shapes.Box(0.36f, -0.42f, 0.08f, 0.16f, 0.02f);
        var door = Shapes.Box(0, 0.44f, 0.13f, 0.22f, 0.04f);
        // The door goes last so it cuts the merged body; it reaches down to 0.66, past the walls'
        // 0.63, and so opens the bottom edge.
        return roof.Union(walls).Union(chimney).Subtract(door);
    }

    /// <summary>Two beamed notes.</summary>
    private static Shape Notes()
    {
        var heads = Shapes.Circle(-0.3f, 0.38f, 0.17f).Union(Shapes.Circle(0.3f, 0.28f, 0.17f));
        var stems = Shapes.Segment(-0.15f, 0.36f, -0.15f, -0.36f, 0.055f).Union(Shapes.Segment(0.45f, 0.26f, 0.45f, -0.46f, 0.055f));
        // Slanted like the stem tops, and deep enough to swallow their round caps.
        var beam = Shapes.Polygon(-0.2f, -0.44f, 0.5f, -0.56f, 0.5f, -0.36f, -0.2f, -0.24f);
        return heads.Union(stems).Union(beam);
    }

    private static Shape Speaker(float x)
    {
        var body = Shapes.Box(x - 0.2f, 0, 0.14f, 0.19f, 0.04f);
        var cone = Shapes.Polygon(x - 0.12f, -0.19f, x + 0.2f, -0.48f, x + 0.2f, 0.48f, x - 0.12f, 0.19f).Grow(0.03f);
        return body.Union(cone);
    }

    private static Shape SoundWaves()
    {
        // Arcs open towards the speaker, i.e. with their gap facing left.
        const float gapAngle = -MathF.PI / 2, gap = 2 * MathF.PI - 1.6f;
        // The remaining arc spans 1.6 radians, 0.8 above and below the rightward direction.
        var near = Shapes.Arc(new Vector2(0.02f, 0), 0.3f, 0.1f, gapAngle, gap);
        var far = Shapes.Arc(new Vector2(0.02f, 0), 0.56f, 0.1f, gapAngle, gap);
        return near.Union(far);
    }
}
