/*
 * Plays the "Idle" state on an Animator and checks what a BlendIdle behaviour does at each play:
 * it writes a blend value to the Animator and, where the model also has a GaitController, counts
 * towards sleep there. Each test builds its model through PlayerWorld.Start and attaches the
 * behaviour afterwards, so the first counted play is the test's own.
 */
using Wildkin.Engine.Animation;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

public sealed class BlendIdleTests
{
    [Fact]
    public void EveryIdlePicksAVariantAndTheFourthPastAThresholdOfThreeSleeps()
    {
        Animator animator = null!;
        GaitController gait = null!;
        PlayerWorld.Start(s =>
        {
            var model = s.Create("model");
            animator = model.AddComponent<Animator>();
            gait = model.AddComponent<GaitController>();
            gait.SleepThreshold = 3;
        });
        animator.AddStateBehaviour("Idle", new BlendIdle());

        var variants = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            animator.Play("Idle");
            variants.Add(animator.GetFloat(AnimationNames.IdleBlend));
        }
        Assert.Equal(3, gait.SleepCounter);
        Assert.False(gait.Sleep);
        Assert.All(variants, v => Assert.InRange(v, 0f, BlendIdle.Variants));
        Assert.True(variants.Distinct().Count() > 1);

        // Three plays brought the counter up to the threshold of 3; the next one sets Sleep and
        // puts the counter back to 0.
        animator.Play("Idle");
        Assert.True(gait.Sleep);
        Assert.Equal(0, gait.SleepCounter);
    }

    [Fact]
    public void AModelWithoutLocomotionOnlyBlends()
    {
        Animator animator = null!;
        PlayerWorld.Start(s => animator = s.Create("model").AddComponent<Animator>());
        animator.AddStateBehaviour("Idle", new BlendIdle());

        animator.Play("Idle");

        Assert.InRange(animator.GetFloat(AnimationNames.IdleBlend), 0f, BlendIdle.Variants);
    }
}
