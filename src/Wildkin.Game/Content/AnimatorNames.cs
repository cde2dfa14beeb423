namespace Wildkin.Game.Content;

/// <summary>The animal state machine's states and flags that game components set by name.</summary>
public static class AnimatorNames
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    /// <summary>The gallop: the run of the player's and the family's models.</summary>
    public const string Combo1 = "Combo1";
    public const string Eating = "Eating";
}
