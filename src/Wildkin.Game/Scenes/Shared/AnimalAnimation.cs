using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;
using static Wildkin.Engine.Animation.AnimatorCondition;
using static Wildkin.Game.Content.AnimationNames;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>
/// The animation set-up every animal model shares: one state machine whose states carry the names
/// the rig poser knows, driven by the flags the game and the kit set (the names of
/// <see cref="Content.AnimationNames"/>), with one-shot actions that return to idle; and, for the
/// player's model, the legacy clips the charge attack plays over it.
/// </summary>
internal static class AnimalAnimation
{
    /// <summary>The four rolls, forward, back, left and right.</summary>
    public static readonly string[] Dodges = [DodgeForward, DodgeBack, DodgeLeft, DodgeRight];

    private const float Fade = 0.15f;
    private const int ChargeBiteLayer = 21;

    /// <summary>Builds the shared controller; one per scene, read by every animal's animator.</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Animal");
        c.AddState(Idle);
        foreach (string loop in new[] { Walk, Run, Gallop, Eating, Sleep, Hurt }) c.AddState(loop);
        c.AddState(Drinking, 1.5f, loop: false);
        c.AddState(Bite, 0.6f, loop: false);
        c.AddState(Jump, 1f, loop: false);
        c.AddState(Death, 1.6f, loop: false);
        foreach (string dodge in Dodges) c.AddState(dodge, 0.7f, loop: false);
        // The monsters' skill poses, played by the kit's enemy AI and left when they end.
        c.AddState(MonsterSkills.LungePose, 0.8f, loop: false);
        c.AddState(MonsterSkills.RoarPose, 2f, loop: false);
        c.AddState(MonsterSkills.ChargePose, 1.4f, loop: false);

        Leave(c, Idle, (Gallop, [BoolEquals(Gallop, true)]), (Run, [BoolEquals(Run, true)]), (Walk, [BoolEquals(Walk, true)]),
            (Eating, [BoolEquals(Eating, true)]), (Sleep, [BoolEquals(Sleep, true)]), (Hurt, [BoolEquals(Hurt, true)]));
        Leave(c, Walk, (Gallop, [BoolEquals(Gallop, true)]), (Run, [BoolEquals(Run, true)]), (Idle, [BoolEquals(Walk, false)]),
            (Eating, [BoolEquals(Eating, true)]), (Hurt, [BoolEquals(Hurt, true)]));
        Leave(c, Run, (Hurt, [BoolEquals(Hurt, true)]), (Idle, [BoolEquals(Run, false)]));
        Leave(c, Gallop, (Walk, [BoolEquals(Gallop, false), BoolEquals(Walk, true)]), (Idle, [BoolEquals(Gallop, false)]),
            (Eating, [BoolEquals(Eating, true)]));
        Leave(c, Eating, (Idle, [BoolEquals(Eating, false)]));
        // Getting up is at once: the body may move in the very next step, and it must never glide lying down.
        c.AddTransition(Sleep, Idle, 0f, null, [BoolEquals(Sleep, false)]);
        Leave(c, Hurt, (Idle, [BoolEquals(Hurt, false)]));
        foreach (string once in new[] { Drinking, Bite, Jump }) c.AddTransition(once, Idle, Fade, 1f);
        foreach (string dodge in Dodges) c.AddTransition(dodge, Idle, Fade, 1f);
        foreach (string pose in MonsterSkills.Poses) c.AddTransition(pose, Idle, Fade, 1f);
        return c;
    }

    /// <summary>The clips the player's charge attack and dodge play on the legacy player; the poser reads them by name.</summary>
    public static void AddPlayerClips(LegacyAnimation legacy)
    {
        legacy.PlayAutomatically = false;
        legacy.AddClip(new AnimationClip(Run, 0.6f, WrapMode.Loop));
        // The bites of a charge play over the state machine, as the charge's run does.
        legacy.AddClip(new AnimationClip(RunBite, 0.6f)).Layer = ChargeBiteLayer;
        foreach (string dodge in Dodges) legacy.AddClip(new AnimationClip(dodge, 0.7f));
    }

    /// <summary>Gives a model the kit's gait, which lays it down on the state machine's sleep flag.</summary>
    public static GaitController Gait(GameObject model)
    {
        var gait = model.AddComponent<GaitController>();
        gait.SleepParameter = Sleep;
        return gait;
    }

    /// <summary>Gives a model its state machine on the shared controller.</summary>
    public static Animator Animate(GameObject model, AnimatorController controller)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static void Leave(AnimatorController c, string from, params (string To, AnimatorCondition[] When)[] ways)
    {
        foreach (var (to, when) in ways) c.AddTransition(from, to, Fade, null, when);
    }
}
