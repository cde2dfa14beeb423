using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>The sizes every screen of the game is drawn up to respect.</summary>
public static class InterfaceLayout
{
    /// <summary>
    /// The least canvas room (in units of the 1280x720 reference) that the HUD and menus are laid out
    /// to fit: the interface size grows no further than leaves this much. Windows larger than it fit
    /// themselves to the room there is.
    /// </summary>
    public static readonly Vector2 Room = new(1088f, 612f);

    /// <summary>The smallest text size, in canvas units: 24 pixels tall at 1080p at an interface size of 100 %.</summary>
    public const int SmallestText = 16;

    /// <summary>The room a window keeps around its panel when it fits itself to a small screen.</summary>
    public const float WindowMargin = 16f;
}
