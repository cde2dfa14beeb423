/*
 * Tests the timing and choice of MonsterSkillC's casts on a wolf whose player stands within its
 * hunting reach. Start builds the world and returns a Pack, whose skills carry a cast effect that
 * logs name and game time whenever it is created. The tests advance the host and compare that log
 * with the skill component's lock, effect and wait timer.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Creatures;
using Wildkin.Kit.Characters;
using static Wildkin.Game.Tests.Creatures.CreatureWorld;

namespace Wildkin.Game.Tests.Creatures;

public sealed class MonsterSkillTests
{
    /// <summary>A wolf hunting the player 6 m away, with skills whose cast effects note when they appear.</summary>
    private sealed class Pack
    {
        public CreatureWorld World = null!;
        public MonsterSkillC Skills = null!;
        public EnemyAI Wolf = null!;
        public readonly List<(string Skill, double Time)> Casts = new();

        /// <summary>
        /// The effect's build callback doubles as the cast recorder. It reads World only when a
        /// cast happens, since World is still null while the scene is being built.
        /// </summary>
        public SkillSetting Skill(string name, float cast = 0.5f, float delay = 1.5f) => new()
        {
            skillName = name,
            skillAnimation = new AnimationClip(name, 1f),
            castEffect = new Template(name + "Glow", _ => Casts.Add((name, World.Runtime.Time.Time))),
            castTime = cast,
            delayTime = delay,
        };
    }

    private static Pack Start(bool useSkill = true, int skills = 1, int seed = 1, Action<Pack>? tune = null)
    {
        var pack = new Pack();
        pack.World = CreatureWorld.Start(new Vector3(0f, 0f, 6f), scene =>
        {
            var body = Body(scene, "Wolf", Vector3.Zero);
            pack.Wolf = body.AddComponent<EnemyAI>();
            // The lookup works because CreatureWorld creates the player before it calls this
            // builder.
            pack.Wolf.FollowTarget = scene.Runtime.Find("Player");
            pack.Wolf.AttackRange = 0.5f;
            pack.Skills = body.AddComponent<MonsterSkillC>();
            pack.Skills.useSkill = useSkill;
            pack.Skills.skillSet = Enumerable.Range(0, skills).Select(i => pack.Skill("Skill" + i)).ToList();
            // Runs last, so a test can override the skills and delays set above.
            tune?.Invoke(pack);
        }, seed);
        return pack;
    }

    [Fact]
    public void UsesASkillEveryFourSecondsTheFirstAfterThreeAndAHalfAndLocksForCastPlusDelay()
    {
        var pack = Start();
        // Casts are due near 3.5, 7.5 and 11.5 s, so 13 s leaves room for the third. The run stops
        // on that cast, which makes the checks below relative to it.
        Assert.True(pack.World.Host.RunUntil(() => pack.Casts.Count == 3, 13 * 60));

        // Within a few frames of the design's rhythm: each wait ends on the frame that reaches it.
        var times = pack.Casts.Select(c => c.Time).ToList();
        Assert.Equal(3, times.Count);
        Assert.Equal(3.5, times[0], 0.07);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(4.0, pair.Second - pair.First, 0.07));
        // Locked from the cast for 0.5 + 1.5 s, its effect gone after the cast.
        pack.World.Host.RunSeconds(0.2f);
        Assert.True(pack.Skills.onSkill);
        Assert.NotNull(pack.Skills.eff);
        Assert.Same(pack.Wolf.Transform, pack.Skills.eff!.Transform.Parent);
        Assert.True(pack.Wolf.IsCastingSkill);
        // This reaches 0.6 s after the cast, past the 0.5 s cast time. The next two runs reach 1.9
        // s, still locked, and 2.1 s, just past the 2 s lock.
        pack.World.Host.RunSeconds(0.4f);
        Assert.Null(pack.Skills.eff);
        pack.World.Host.RunSeconds(1.3f);
        Assert.True(pack.Skills.onSkill);
        pack.World.Host.RunSeconds(0.2f);
        Assert.False(pack.Skills.onSkill);
    }

    [Theory]
    [InlineData("skills off")]
    [InlineData("no skills")]
    public void WithoutSkillsTheRhythmCyclesAndNothingIsCast(string how)
    {
        // Each case removes one condition only: skills switched off with one in the set, or
        // switched on with an empty set.
        var pack = Start(useSkill: how != "skills off", skills: how == "no skills" ? 0 : 1);
        var waits = new List<float>();
        for (int i = 0; i < 8 * 60; i++)
        {
            pack.World.Host.Step();
            waits.Add(pack.Skills.wait);
        }
        Assert.Empty(pack.Casts);
        Assert.False(pack.Skills.onSkill);
        Assert.False(pack.Wolf.IsCastingSkill);
        // The timer went back to zero each time it reached the delay: at 3.5 s and 5.5 s and 7.5 s.
        Assert.Equal(3, waits.Zip(waits.Skip(1)).Count(w => w.Second < w.First));
    }

    [Fact]
    public void AFrozenMonsterSkipsThatCycleAndTriesAgainADelayLater()
    {
        var pack = Start();
        pack.World.Host.Step();
        pack.Wolf.GetComponent<CharacterStats>()!.Freeze = true;
        // The freeze lasts until about 4 s and so covers the attempt due at 3.5 s. The next one
        // comes 2 s later, at 5.5 s, rather than at the moment of thawing.
        pack.World.Host.RunSeconds(4f);
        Assert.Empty(pack.Casts);
        pack.Wolf.GetComponent<CharacterStats>()!.Freeze = false;
        pack.World.Host.RunSeconds(2f);
        Assert.Equal(5.5, Assert.Single(pack.Casts).Time, 0.07);
    }

    [Fact]
    public void ThreeSkillsAreEachPickedAboutAThirdOfTheTime()
    {
        var pack = Start(skills: 3, tune: p =>
        {
            // Without any waits a cycle takes only a few frames, which yields over 600 casts in 60
            // s.
            p.Skills.delay = 0f;
            foreach (var skill in p.Skills.skillSet) skill.castTime = skill.delayTime = 0f;
        });
        pack.World.Host.RunSeconds(60f);
        var counts = pack.Casts.GroupBy(c => c.Skill).ToDictionary(g => g.Key, g => g.Count());
        Assert.True(pack.Casts.Count > 600);
        Assert.Equal(3, counts.Count);
        // For 600 even picks the standard deviation of a share is about 0.019, so these bounds lie
        // nearly three deviations from a third.
        foreach (var count in counts.Values) Assert.InRange(count / (double)pack.Casts.Count, 0.28, 0.39);
    }
}
