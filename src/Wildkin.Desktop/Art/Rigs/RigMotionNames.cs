using static Wildkin.Game.Content.AnimationNames;

namespace Wildkin.Desktop.Art.Rigs;

/// <summary>The state and clip names each motion answers to, and how long one-shot motions last.</summary>
internal static class RigMotionNames
{
    // State machine names and legacy clip names share one table: they overlap ("Death") and
    // never contradict each other. Matching ignores case and allocates nothing. The game's names
    // come from its declarations; the few spelt here are other spellings the poser also takes.
    private static readonly (string Name, RigMotion Motion)[] Table =
    [
        (Idle, RigMotion.Idle),
        (Walk, RigMotion.Walk), (WalkLoop, RigMotion.Walk),
        (Run, RigMotion.Run), (Gallop, RigMotion.Run),
        (Eating, RigMotion.Eat), (Eat, RigMotion.Eat),
        (Drinking, RigMotion.Drink), ("Drink", RigMotion.Drink), ("Drinking", RigMotion.Drink),
        (Sleep, RigMotion.Sleep), ("Sleeping", RigMotion.Sleep), ("Lie", RigMotion.Sleep),
        (DodgeLeft, RigMotion.DodgeLeft), (DodgeRight, RigMotion.DodgeRight),
        (DodgeForward, RigMotion.DodgeForward), (DodgeBack, RigMotion.DodgeBack),
        (RunBite, RigMotion.Bite), (Snap, RigMotion.Bite), (Bite, RigMotion.Bite),
        (Hurt, RigMotion.Hurt), (Hit, RigMotion.Hurt),
        (Death, RigMotion.Death), ("Die", RigMotion.Death), ("Dead", RigMotion.Death),
        (Roar, RigMotion.Roar),
        // A monster's lunge is a pounce; its charge a flat-out run, its cadence set by the rush's speed.
        (Lunge, RigMotion.Jump), (Charge, RigMotion.Run),
        (Dodge, RigMotion.Dodge),
        (Jump, RigMotion.Jump),
        (LookRight, RigMotion.LookRight), (LookLeft, RigMotion.LookLeft),
        (Talk, RigMotion.Talk),
        (Fart, RigMotion.Fart),
        (Dance, RigMotion.Dance),
        (Burp, RigMotion.Burp),
    ];

    public static bool TryGet(string? name, out RigMotion motion)
    {
        if (name is not null)
        {
            foreach (var (known, m) in Table)
            {
                if (!string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) continue;
                motion = m;
                return true;
            }
        }
        motion = RigMotion.Idle;
        return false;
    }

    /// <summary>Seconds a one-shot motion takes; 0 for motions that loop.</summary>
    public static float Duration(RigMotion motion) => motion switch
    {
        RigMotion.DodgeLeft or RigMotion.DodgeRight or RigMotion.DodgeForward or RigMotion.DodgeBack => 0.7f,
        RigMotion.Bite => 0.6f,
        RigMotion.Hurt => 0.5f,
        RigMotion.Death => 1.6f,
        RigMotion.Roar => 2f,
        RigMotion.Dodge => 0.6f,
        RigMotion.Jump => 1f,
        RigMotion.Fart => 1.6f,
        RigMotion.Burp => 1.4f,
        _ => 0f,
    };
}
