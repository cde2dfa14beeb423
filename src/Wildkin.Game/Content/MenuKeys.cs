using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// The fixed keys that press the level's on-screen buttons; the HUD names them on the buttons' key
/// caps. Back and eat are the player's own (see <see cref="PlayerActions"/>); the open window's OK is
/// the standard input's Submit, Enter or the pad's south button.
/// </summary>
public static class MenuKeys
{
    public const Key Home = Key.H;
    /// <summary>The quest info panel.</summary>
    public const Key Info = Key.I;
}
