using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// The fixed keys that press the level's on-screen buttons; the HUD names them on the buttons' key
/// caps. Back and eat are the player's own (see <see cref="PlayerActions"/>).
/// </summary>
public static class MenuKeys
{
    /// <summary>The open window's OK.</summary>
    public const Key Confirm = Key.Enter;
    public const Key Home = Key.H;
    /// <summary>The quest info panel.</summary>
    public const Key Info = Key.I;
}
