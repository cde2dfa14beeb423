namespace Wildkin.Game.Hud;

/// <summary>What a frame of the game shows, as the frame figures sort it.</summary>
public enum FrameKind
{
    /// <summary>Menus, loading, and any window or frozen moment over a level.</summary>
    Menu,
    /// <summary>The level's opening cut-scene.</summary>
    CutScene,
    /// <summary>The player has the animal: the cut-scene and the info box are over, the motor is on, the game runs.</summary>
    Gameplay,
}
