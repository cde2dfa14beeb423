using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// The outlines that icons sit on, one per kind of mark, and the caption's arrow: white with an ink
/// rim, so that the tint gives the colour and the rim keeps the silhouette readable on any ground.
/// The silhouettes stay apart at a glance even when small: round, three corners, four, a point.
/// </summary>
internal static class BadgeRecipes
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Badge(SpriteNames.BadgeCircle, Shapes.Circle(0, 0, 0.84f));
        yield return Badge(SpriteNames.BadgeTriangle, Shapes.Polygon(0, -0.82f, 0.86f, 0.7f, -0.86f, 0.7f).Grow(0.06f));
        yield return Badge(SpriteNames.BadgeSquare, Shapes.Box(0, 0, 0.74f, 0.74f, 0.1f));
        yield return Badge(SpriteNames.BadgeDiamond, Shapes.Polygon(0, -0.88f, 0.88f, 0, 0, 0.88f, -0.88f, 0).Grow(0.02f));
        yield return Badge(SpriteNames.BadgeHeart, Shapes.Heart(new Vector2(0, 0.03f), 1.5f));
        yield return Badge(SpriteNames.BadgeHouse, Shapes.Polygon(0, -0.86f, 0.82f, -0.16f, 0.82f, 0.8f, -0.82f, 0.8f, -0.82f, -0.16f).Grow(0.04f));
        // A disc with a point on top: the top is where the player heads.
        yield return Badge(SpriteNames.BadgeArrow, Shapes.Circle(0, 0.16f, 0.66f).Union(Shapes.Polygon(0, -0.9f, 0.5f, -0.2f, -0.5f, -0.2f)));
        yield return Badge(SpriteNames.Pointer, Shapes.Segment(-0.7f, 0, 0.2f, 0, 0.16f).Union(Shapes.Polygon(0.78f, 0, 0.1f, -0.55f, 0.1f, 0.55f).Grow(0.04f)));
    }

    private static SpriteRecipe Badge(string name, Shape shape) => SpriteRecipe.Icon(name, Size, c => IconKit.Glyph(c, shape));
}
