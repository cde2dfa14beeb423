using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The gallery's scene name and the pose names it cycles through.</summary>
public static class ShowroomNames
{
    public const string Scene = "Showroom";
    /// <summary>A state the poser treats as "let the legacy clip drive".</summary>
    public const string LegacyHold = "legacy";

    public static readonly string[] States =
    [
        AnimationNames.Idle, AnimationNames.Walk, AnimationNames.Run, AnimationNames.Gallop, AnimationNames.Eating,
        AnimationNames.Drinking, AnimationNames.Sleep, AnimationNames.DodgeLeft, AnimationNames.DodgeRight,
        AnimationNames.DodgeForward, AnimationNames.DodgeBack, AnimationNames.RunBite, AnimationNames.Hurt, AnimationNames.Death,
    ];
}
