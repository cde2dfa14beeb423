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
    /// <summary>The input buttons that step a menu's choice (the character, the difficulty) back and on: Left and Right, the d-pad's left and right.</summary>
    public const string Previous = "MenuPrevious";
    public const string Next = "MenuNext";
    /// <summary>The quest info panel.</summary>
    public const Key Info = Key.I;
}
