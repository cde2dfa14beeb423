/*
 * Checks how CharacterStats takes hits, dies and gains levels. Start creates a lone character
 * beside a DeathRecorder, which collects the characters reported dead, and lets a test adjust the
 * stats before the world is handed back. Tests then call TakeHit, Die or AddExp directly and
 * compare the returned text and the resulting numbers. Health begins at 100 unless a test sets it.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Scenes;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class CharacterStatsTests
{
    private static (HeadlessHost Host, CharacterStats Stats, DeathRecorder Deaths) Start(Action<Scene, CharacterStats>? setUp = null)
    {
        CharacterStats stats = null!;
        DeathRecorder deaths = null!;
        var host = KitWorld.Start(scene =>
        {
            deaths = scene.Create("Rules").AddComponent<DeathRecorder>();
            stats = scene.Create("Wolf").AddComponent<CharacterStats>();
            stats.DeathAnimation = "Death";
            // The test's own setup comes last, so it can override the death animation or any other
            // value set above.
            setUp?.Invoke(scene, stats);
        });
        return (host, stats, deaths);
    }

    [Theory]
    [InlineData(50, 0, 0, "50", 50)]      // plain hit
    [InlineData(50, 10, 0, "40", 60)]     // defence takes its share
    [InlineData(5, 10, 0, "1", 99)]       // a hit always tells, however strong the defence
    [InlineData(40, 0, 1, "80", 20)]      // weak to element 1
    [InlineData(40, 0, 2, "0", 100)]      // immune to element 2
    [InlineData(40, 0, 7, "40", 60)]      // unknown elements hit in full
    [InlineData(0, 0, 0, "0", 100)]
    public void HitsAreReducedByDefenceAndScaledByElement(int amount, int defence, int element, string answer, int healthLeft)
    {
        var (_, stats, _) = Start((_, s) =>
        {
            s.Defence = defence;
            // The element is an index into this array: 1 doubles the damage, 2 cancels it, and 7
            // lies past the end and counts as factor 1. Defence comes off the amount, with a floor
            // of 1: 5 - 10 gives 1, though a hit of 0 stays 0.
            s.ElementFactors = [1f, 2f, 0f];
        });
        Assert.Equal(answer, stats.TakeHit(amount, element));
        Assert.Equal(healthLeft, stats.Health);
    }

    [Fact]
    public void ADodgingOrDeadCharacterEvadesWithoutChange()
    {
        var (_, stats, _) = Start();
        stats.Dodge = true;
        Assert.Equal(CharacterStats.Evaded, stats.TakeHit(500));
        Assert.Equal(100, stats.Health);
        Assert.False(stats.IsDead);

        stats.Dodge = false;
        stats.Die();
        Assert.Equal(CharacterStats.Evaded, stats.TakeHit(10));
        Assert.Equal(0, stats.Health);
    }

    [Fact]
    public void DeathRaisesTheHookOnceAndPlaysTheDeathState()
    {
        var (host, stats, deaths) = Start((scene, s) =>
        {
            s.Health = 30;
            s.UseStateMachine = true;
            s.MainModel = scene.Create("Model", s.Transform);
            s.MainModel.AddComponent<Animator>();
        });
        // 30 - 20 leaves 10, so nobody is reported yet. The second hit kills, and the third hit
        // and Die must add no further report.
        stats.TakeHit(20);
        Assert.Empty(deaths.Deaths);
        stats.TakeHit(20);
        stats.TakeHit(20);
        stats.Die();
        host.Step();

        Assert.Equal([stats], deaths.Deaths);
        Assert.True(stats.IsDead);
        Assert.Equal(0, stats.Health);
        Assert.Equal("Death", stats.MainModel!.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void DeathPlaysTheLegacyClipWhenTheModelHasNoStateMachine()
    {
        // MainModel is left unset here and the clips sit on the character itself, so the death
        // clip has to be found there.
        var (_, stats, deaths) = Start((_, s) => s.GameObject.AddComponent<LegacyAnimation>().AddClip(new AnimationClip("Death", 1f)));
        stats.Die();
        Assert.True(stats.GetComponent<LegacyAnimation>()!.IsPlaying("Death"));
        Assert.Single(deaths.Deaths);
    }

    [Theory]
    [InlineData(99, 1, 99, 100, 100)]
    [InlineData(100, 2, 0, 125, 120)]
    [InlineData(250, 3, 25, 157, 140)]    // 100 for level 2, then 125 for level 3
    [InlineData(-5, 1, 0, 100, 100)]
    public void ExperienceLevelsUpAndRaisesTheMaximum(int exp, int level, int expLeft, int nextNeed, int maxHealth)
    {
        // Health starts low so that a refill shows: a level-up has to fill it to the new maximum,
        // while without one it stays at 10. Each level adds 20 to the maximum. With 250 points,
        // 100 buys level 2 and 125 level 3, leaving 25.
        var (_, stats, _) = Start((_, s) => s.Health = 10);
        stats.AddExp(exp);
        Assert.Equal(level, stats.Level);
        Assert.Equal(expLeft, stats.Exp);
        Assert.Equal(nextNeed, stats.MaxExp);
        Assert.Equal(maxHealth, stats.MaxHealth);
        Assert.Equal(level > 1 ? maxHealth : 10, stats.Health);
    }
}
