namespace Wildkin.Game.Content;

/// <summary>The gallery's scene name, the pose names it cycles through and the widgets its tests press.</summary>
public static class ShowroomNames
{
    public const string Scene = "Showroom";
    /// <summary>A state the poser treats as "let the legacy clip drive".</summary>
    public const string LegacyHold = "legacy";
    public const string PlayButton = "Play";
    public const string LockedButton = "Locked";
    /// <summary>The label that counts the presses of the widget panel's buttons.</summary>
    public const string Clicks = "Clicks";

    public static readonly string[] States =
    [
        AnimationNames.Idle, AnimationNames.Walk, AnimationNames.Run, AnimationNames.Gallop, AnimationNames.Eating,
        AnimationNames.Drinking, AnimationNames.Sleep, AnimationNames.DodgeLeft, AnimationNames.DodgeRight,
        AnimationNames.DodgeForward, AnimationNames.DodgeBack, AnimationNames.RunBite, AnimationNames.Hurt, AnimationNames.Death,
    ];
}
