using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>The keys that press the level's on-screen buttons; the HUD names them on the buttons' key caps.</summary>
public static class MenuKeys
{
    /// <summary>Back out of the open window, else pause.</summary>
    public const Key Back = Key.Escape;
    /// <summary>The open window's OK.</summary>
    public const Key Confirm = Key.Enter;
    public const Key Eat = Key.E;
    public const Key Home = Key.H;
    /// <summary>The quest info panel.</summary>
    public const Key Info = Key.I;
}
