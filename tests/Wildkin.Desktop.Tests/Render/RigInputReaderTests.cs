/*
 * Checks how RigInputReader.Read turns an Animator, a LegacyAnimation and a measured speed into
 * the input from which RigPoser.Resolve picks a motion. Either component may be null, so the tests
 * try each source alone before setting a state against a clip. Add makes the component in a small
 * runtime that has already been stepped once.
 */
using Wildkin.Desktop.Art.Rigs;
using Wildkin.Desktop.Render;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using static Wildkin.Game.Content.AnimationNames;

namespace Wildkin.Desktop.Tests.Render;

public sealed class RigInputReaderTests
{
    /// <summary>State played (or none), bools set, and the motion the poser ends up with.</summary>
    [Theory]
    [InlineData("", "", RigMotion.Idle)]
    [InlineData("", Walk, RigMotion.Walk)]
    [InlineData("", Gallop, RigMotion.Run)]
    [InlineData("", Run, RigMotion.Run)]
    [InlineData("", Walk + "," + Gallop, RigMotion.Run)]
    [InlineData(Idle, Walk, RigMotion.Walk)]
    [InlineData(Eating, Walk, RigMotion.Eat)]
    [InlineData(Drinking, "", RigMotion.Drink)]
    [InlineData(RunBite, Run, RigMotion.Bite)]
    [InlineData(DodgeLeft, "", RigMotion.DodgeLeft)]
    public void Animator_state_and_gait_flags_pick_the_motion(string state, string flags, RigMotion expected)
    {
        var animator = Add<Animator>();
        // RemoveEmptyEntries turns an empty string into no flags at all, so SetBool is not called
        // with an empty name; Walk and Gallop joined by a comma set both.
        foreach (var flag in flags.Split(',', StringSplitOptions.RemoveEmptyEntries)) animator.SetBool(flag, true);
        if (state.Length > 0) animator.Play(state, 0.25f);

        var input = RigInputReader.Read(animator, null, 0f);

        Assert.Equal(expected, RigPoser.Resolve(input));
        // Rows expecting Walk are left out: there the gait flag picks the motion over the Idle
        // state, so the time of the played state is not checked.
        if (state.Length > 0 && expected != RigMotion.Walk) Assert.Equal(0.25f, input.StateTime, 3);
    }

    [Fact]
    public void Idle_variant_and_measured_speed_pass_through()
    {
        var animator = Add<Animator>();
        animator.SetFloat("HorseFloat", 2.5f);

        var input = RigInputReader.Read(animator, null, 3.2f);

        Assert.Equal(2.5f, input.HorseFloat);
        // No gait flag is set, so the speed alone decides: 3.2 gives a walk and 6 a run.
        Assert.Equal(RigMotion.Walk, RigPoser.Resolve(input));
        Assert.Equal(RigMotion.Run, RigPoser.Resolve(RigInputReader.Read(animator, null, 6f)));
    }

    [Fact]
    public void The_top_layer_clip_wins_and_reports_its_time()
    {
        var legacy = Add<LegacyAnimation>();
        legacy.AddClip(new AnimationClip(WalkLoop, 1f, WrapMode.Loop));
        legacy.AddClip(new AnimationClip(Hit, 0.5f)).Layer = 1;
        legacy.AddClip(new AnimationClip("Eat", 2f));
        legacy.Play(WalkLoop);
        legacy[WalkLoop]!.Time = 1.3f;

        // WalkLoop is 1 long and loops, so a time of 1.3 is reported as 1.3 - 1 = 0.3.
        Assert.Equal((WalkLoop, 0.3f), Clip(RigInputReader.Read(null, legacy, 0f)));

        legacy.Play(Hit);
        legacy[Hit]!.Time = 0.2f;
        Assert.Equal((Hit, 0.2f), Clip(RigInputReader.Read(null, legacy, 0f)));

        // With both stopped nothing plays. Eat was added but not played, so Clip must be null
        // rather than fall back to it.
        legacy.Stop(Hit);
        legacy.Stop(WalkLoop);
        Assert.Null(RigInputReader.Read(null, legacy, 0f).Clip);
    }

    [Fact]
    public void A_known_state_outranks_a_legacy_clip_and_an_unknown_one_lets_it_show()
    {
        var animator = Add<Animator>();
        var legacy = animator.GameObject.AddComponent<LegacyAnimation>();
        legacy.AddClip(new AnimationClip(Roar, 2f));
        legacy.Play(Roar);

        animator.Play(Sleep);
        Assert.Equal(RigMotion.Sleep, RigPoser.Resolve(RigInputReader.Read(animator, legacy, 0f)));

        // LegacyHold is a state the reader gives no motion of its own, so Roar, playing since
        // before Sleep, now shows through.
        animator.Play(Wildkin.Game.Content.ShowroomNames.LegacyHold);
        Assert.Equal(RigMotion.Roar, RigPoser.Resolve(RigInputReader.Read(animator, legacy, 0f)));
    }

    /// <summary>
    /// Rounded because 1.3 wrapped by 1 is not exactly 0.3 in a float, and the tuples are compared
    /// for equality.
    /// </summary>
    private static (string?, float) Clip(RigPoseInput input) => (input.Clip, MathF.Round(input.ClipTime, 3));

    private static T Add<T>() where T : Component, new()
    {
        T component = null!;
        // The callback runs inside Start, when the scene is loaded, so the component is set before
        // the return.
        RenderWorld.Start(s => component = s.Create("Animal").AddComponent<T>());
        return component;
    }
}
