namespace Wildkin.Game.Content;

/// <summary>What a set-up does with a family animal: whether it is shown and whether it follows the player.</summary>
public enum Companion
{
    /// <summary>Left as the scene has it.</summary>
    Untouched,
    /// <summary>Shown, its following left as it was.</summary>
    Shown,
    /// <summary>Hidden, its following left as it was.</summary>
    Hidden,
    /// <summary>Shown and following.</summary>
    Following,
    /// <summary>Hidden, but following once something shows it.</summary>
    FollowingHidden,
}
