using Wildkin.Engine.Numerics;
using Wildkin.Kit.Map;

namespace Wildkin.Game.Content;

/// <summary>The outline and colour of one kind of mark.</summary>
public readonly record struct MarkLook(MarkShape Shape, Color Colour)
{
    /// <summary>The sprite that draws the outline.</summary>
    public string Badge => MarkLooks.BadgeOf(Shape);
}
