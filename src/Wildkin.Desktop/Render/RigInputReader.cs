using Wildkin.Desktop.Art.Rigs;
using Wildkin.Engine.Animation;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Reads what an animal's animation components report into the poser's input: the state machine's
/// state and time, its walk, run (either of the two running flags) and idle-variant parameters, the
/// strongest legacy clip, and the ground speed measured from the object's motion. A legacy clip on an
/// upper layer (a charge's run, its bites) plays over the state machine, as layers above the body's do.
/// </summary>
public static class RigInputReader
{
    /// <summary>Ground speed, in metres per second, above which an animal counts as on the move.</summary>
    public const float MovingSpeed = 0.15f;

    public static RigPoseInput Read(Animator? animator, LegacyAnimation? legacy, float speed)
    {
        var input = new RigPoseInput { Speed = speed };
        if (animator is not null)
        {
            input.Walk = animator.GetBool(AnimationNames.Walk);
            input.Run = animator.GetBool(AnimationNames.Gallop) || animator.GetBool(AnimationNames.Run);
            input.HorseFloat = animator.GetFloat(AnimationNames.IdleBlend);
            input.DrinkHeight = animator.GetFloat(AnimationNames.DrinkHeight);
            input.DrinkReach = animator.GetFloat(AnimationNames.DrinkReach);
            if (animator.CurrentState.Length > 0)
            {
                input.State = animator.CurrentState;
                input.StateTime = animator.NormalizedTime;
            }
            // A plain idle state under raised gait flags, or on a body that moves over the ground, is a
            // controller without gait states (a fleeing creature's): the flags, else the speed, decide.
            if ((input.Walk || input.Run || speed > MovingSpeed) && RigPoser.Resolve(new RigPoseInput { State = input.State }) == RigMotion.Idle)
                input.State = null;
        }
        if (legacy is not null && Strongest(legacy) is { } clip)
        {
            input.Clip = clip.Name;
            input.ClipTime = clip.SampleTime;
            if (clip.Layer > 0) input.State = null;
        }
        return input;
    }

    /// <summary>Whether the animal's time runs while the game is paused.</summary>
    public static bool Unscaled(Animator? animator, LegacyAnimation? legacy) =>
        animator?.UnscaledTime == true || legacy?.UnscaledTime == true;

    // The top layer's heaviest clip: an upper-layer flinch shows over the body's walk.
    private static AnimationClipState? Strongest(LegacyAnimation legacy)
    {
        AnimationClipState? best = null;
        var states = legacy.States;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || s.Weight <= 0f) continue;
            if (best is null || s.Layer > best.Layer || (s.Layer == best.Layer && s.Weight > best.Weight)) best = s;
        }
        return best;
    }
}
