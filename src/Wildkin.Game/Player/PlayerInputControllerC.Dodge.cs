using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Routines;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

// Dodge rolls on a double tap of a direction.
public sealed partial class PlayerInputControllerC
{
    /// <summary>The legacy layer the roll clips play on, above the body clips.</summary>
    public const int DodgeLayer = 18;
    /// <summary>The second tap must still push the axis this far.</summary>
    private const float SecondTapPush = 0.03f;

    /// <summary>The double-tap dodge as the scene sets it.</summary>
    public sealed class DodgeSetting
    {
        public bool canDodgeRoll;
        public int staminaUse = 25;
        // Only the clips' names are used.
        public AnimationClip? dodgeForward, dodgeLeft, dodgeRight, dodgeBack;
    }

    /// <summary>One roll direction: the axis tapped and its sign, the double-tap window in seconds, the roll and its clip.</summary>
    private readonly record struct DodgeCheck(string Axis, float Sign, double Open, double Close, Vector3 Direction, Func<DodgeSetting, AnimationClip?> Clip);

    // Checked in this order in one frame; sideways taps have the narrower window.
    private static readonly DodgeCheck[] DodgeChecks =
    [
        new(KitInput.Vertical, 1f, 0.1, 0.4, Vector3.UnitZ, static s => s.dodgeForward),
        new(KitInput.Vertical, -1f, 0.1, 0.4, -Vector3.UnitZ, static s => s.dodgeBack),
        new(KitInput.Horizontal, -1f, 0.15, 0.3, -Vector3.UnitX, static s => s.dodgeLeft),
        new(KitInput.Horizontal, 1f, 0.15, 0.3, Vector3.UnitX, static s => s.dodgeRight),
    ];

    /// <summary>
    /// Each tap that may start a roll either rolls (it came inside the window of the tap before)
    /// or opens the window for the next; the window is shared by all four directions.
    /// </summary>
    private void DetectDodge()
    {
        for (int i = 0; i < DodgeChecks.Length; i++)
        {
            var check = DodgeChecks[i];
            if (!IsDodgeTap(check)) continue;
            double now = Time.Time;
            double since = now - lastTime;
            bool second = since > check.Open && since < check.Close && check.Sign * TouchAxis(check.Axis) > SecondTapPush;
            lastTime = now;
            if (!second) continue;
            dir = check.Direction;
            StartRoutine(DodgeRoll(check.Clip(dodgeRollSetting)));
        }
    }

    private bool IsDodgeTap(in DodgeCheck check)
    {
        if (!TouchDown(check.Axis) || check.Sign * TouchAxis(check.Axis) <= 0f || !controller.IsGrounded) return false;
        // Rolls go straight: forward and back only without a sideways push, sideways only without the forward button.
        return check.Axis == KitInput.Vertical ? TouchAxis(KitInput.Horizontal) == 0f : !TouchHeld(KitInput.Vertical);
    }

    /// <summary>
    /// Rolls for <see cref="DodgeSeconds"/> along <see cref="dir"/> as the animal faces now: hits are
    /// evaded meanwhile, and the motor's override, which stands in for every input, moves the animal
    /// (not while frozen, which takes the motor's control). Stamina recovers afterwards.
    /// </summary>
    public IEnumerator DodgeRoll(AnimationClip? clip)
    {
        if (stamina < DodgeStaminaNeeded || dodging) yield break;
        PlayDodge(clip?.Name ?? "");
        dodging = true;
        HoldJoystick(true);
        stamina -= dodgeRollSetting.staminaUse;
        if (_stats is not null) _stats.Dodge = true;
        motor.Override(Transform.TransformDirection(dir) * DodgeSpeed, DodgeSeconds);

        yield return new WaitForSeconds(DodgeSeconds);

        if (_stats is not null) _stats.Dodge = false;
        recover = true;
        dodging = false;
        HoldJoystick(false);
        recoverStamina = 0f;
    }

    private void PlayDodge(string clip)
    {
        if (useMecanim)
        {
            GetComponent<ActionAnimator>()?.PlayAction(clip);
            return;
        }
        var legacy = mainModel?.GetComponent<LegacyAnimation>();
        var state = legacy?[clip];
        if (state is null) return;
        state.Layer = DodgeLayer;
        legacy!.PlayQueued(clip, QueueMode.PlayNow);
    }
}
