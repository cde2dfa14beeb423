/*
 * Checks that the animation components set the right states, parameters and clips on an animal's
 * model, both through the state machine and through legacy clips. A callback given to
 * KitWorld.Start builds the animal and hands the component under test out through a captured
 * local. The gait tests then shift the root by hand, a fixed distance per step, and read the
 * outcome from the Animator or the clip weights; those distances count on 60 steps a second.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class AnimationComponentsTests
{
    [Fact]
    public void AnActionClipPlaysOnTheModelByName()
    {
        ActionAnimator actions = null!;
        var host = KitWorld.Start(scene =>
        {
            var animal = Bodies.Animal(scene, "Player", Vector3.Zero);
            animal.AddComponent<CharacterStats>().MainModel = animal.Transform.Find("Model")!.GameObject;
            actions = animal.AddComponent<ActionAnimator>();
        });
        actions.PlayAction("DodgeLeft");
        Assert.Equal("DodgeLeft", Bodies.ModelAnimator(actions.GameObject).CurrentState);

        var legacy = actions.GameObject.AddComponent<LegacyAnimation>();
        legacy.AddClip(new AnimationClip("DodgeBack", 0.5f));
        // The same component now takes the legacy route: MainModel has to point at the object that
        // holds the LegacyAnimation, and the clip must be added there before PlayAction names it.
        actions.MainModel = actions.GameObject;
        actions.UseStateMachine = false;
        actions.PlayAction("DodgeBack");
        Assert.True(legacy.IsPlaying("DodgeBack"));
        host.Step();
    }

    [Fact]
    public void TheGaitFollowsTheBodysSpeedAndMovingOffWakesASleeper()
    {
        GaitController gait = null!;
        var host = KitWorld.Start(scene =>
        {
            var animal = Bodies.Animal(scene, "Mate", Vector3.Zero);
            gait = animal.Transform.Find("Model")!.GameObject.AddComponent<GaitController>();
            gait.SpeedParameter = "Speed";
            gait.SleepParameter = "sleep";
        });
        var animator = gait.GetComponent<Animator>()!;
        gait.Sleep = true;
        host.RunSeconds(1f);
        Assert.True(animator.GetBool("sleep"));
        Assert.Equal(0f, animator.GetFloat("Speed"));

        for (int i = 0; i < 60; i++)
        {
            // 5/60 m a step at 60 steps a second is 5 m/s. The gait sits on the child model, so
            // the root is moved to carry it along.
            gait.Transform.Root.Position += new Vector3(0f, 0f, 5f / 60f);
            host.Step();
        }
        Assert.Equal(5f, animator.GetFloat("Speed"), 0.1f);
        Assert.False(gait.Sleep);
        Assert.False(animator.GetBool("sleep"));
    }

    [Fact]
    public void WithLegacyClipsTheGaitCrossFadesBetweenIdleWalkAndRun()
    {
        GaitController gait = null!;
        LegacyAnimation clips = null!;
        var host = KitWorld.Start(scene =>
        {
            var model = Bodies.Animal(scene, "Deer", Vector3.Zero).Transform.Find("Model")!.GameObject;
            clips = model.AddComponent<LegacyAnimation>();
            gait = model.AddComponent<GaitController>();
            gait.UseStateMachine = false;
            gait.IdleAnimation = new AnimationClip("idle", 1f, WrapMode.Loop);
            gait.WalkAnimation = new AnimationClip("walk", 1f, WrapMode.Loop);
            gait.RunAnimation = new AnimationClip("run", 1f, WrapMode.Loop);
            foreach (var clip in new[] { gait.IdleAnimation, gait.WalkAnimation, gait.RunAnimation }) clips.AddClip(clip);
        });
        host.RunSeconds(0.5f);
        Assert.True(clips.IsPlaying("idle"));
        // Each speed calls for a different clip than the one before it, starting from idle. One
        // second has to be enough for the fade to finish, with the new clip above 0.99.
        foreach (var (speed, clip) in new[] { (2f, "walk"), (8f, "run"), (0f, "idle") })
        {
            for (int i = 0; i < 60; i++)
            {
                gait.Transform.Root.Position += new Vector3(speed / 60f, 0f, 0f);
                host.Step();
            }
            Assert.True(clips[clip]!.Weight > 0.99f, clip);
        }
    }
}
