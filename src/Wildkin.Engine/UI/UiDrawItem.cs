using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order. <see cref="Color"/> already carries the alpha of enclosing
/// canvas groups; <see cref="PixelScale"/> is screen pixels per canvas unit of the graphic (what
/// font sizes scale by); <see cref="State"/> is the state of the control this graphic shows, if any.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect ScreenRect, Color Color, float PixelScale, SelectableState State)
{
    /// <summary>Whether the pointer stops at this graphic.</summary>
    internal bool Blocks { get; init; }

    /// <summary>The selectable a hit on this graphic goes to.</summary>
    internal Selectable? Handler { get; init; }
}
