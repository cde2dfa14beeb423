/*
 * Tests how a timid creature notices the player, flees, calms down and reacts to blows. Rabbit
 * builds one at the origin facing +Z with the player wherever the test wants, and hands back the
 * world to step and the AI to inspect. The body moves while the child model turns to face the run,
 * so the tests check body position and model yaw separately. Yaw brings angles into a signed range
 * for those checks.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Creatures;
using Wildkin.Kit.Characters;
using static Wildkin.Game.Tests.Creatures.CreatureWorld;

namespace Wildkin.Game.Tests.Creatures;

public sealed class WeakAITests
{
    private static (CreatureWorld World, WeakAI Rabbit) Rabbit(Vector3 playerAt, int health = 30, bool allowTurn = false, int seed = 1)
    {
        WeakAI rabbit = null!;
        var world = CreatureWorld.Start(playerAt, scene =>
        {
            var body = Body(scene, "Rabbit", Vector3.Zero);
            // Maximum health remains 30 from Body, so a lower value here makes the creature count
            // as hurt.
            body.GetComponent<CharacterStats>()!.Health = health;
            rabbit = body.AddComponent<WeakAI>();
            rabbit.mainModel = Model(body);
            rabbit.allowTurn = allowTurn;
            rabbit.movingAnimation = Clips.Moving;
            rabbit.idleAnimation = Clips.Idle;
            rabbit.hurtAnimation = Clips.Hurt;
            rabbit.hurtVoice = HurtVoice;
        }, seed);
        return (world, rabbit);
    }

    [Theory]
    [InlineData(14f, 30, true)]    // inside the detection range
    [InlineData(16f, 30, false)]   // outside it, at full health
    [InlineData(100f, 20, true)]   // hurt: noticed from its lost-sight range
    [InlineData(117f, 20, true)]   // hurt: the search reaches 15 + 100 + 3 metres
    [InlineData(125f, 20, false)]  // hurt, but beyond even that
    public void NoticesThePlayerWithinItsRangeWhichGrowsOnceHurt(float distance, int health, bool flees)
    {
        var (world, rabbit) = Rabbit(new Vector3(0f, 0f, distance), health);
        // No blow is struck; the lowered health alone widens the range, to 118 m, which puts 117
        // inside and 125 outside.
        world.Host.Run(3);
        Assert.Equal(flees, rabbit.RunningInRange);
        Assert.Equal(flees ? AIState.Moving : AIState.Idle, rabbit.followState);
    }

    [Fact]
    public void FleesBackwardWithItsModelTurnedForTheRunThenTurnsBackAndCalms()
    {
        var (world, rabbit) = Rabbit(new Vector3(0f, 0f, 10f));
        var model = Model(rabbit.GameObject);
        var clips = model.GetComponent<Wildkin.Engine.Animation.LegacyAnimation>()!;
        world.Host.Run(2);
        Assert.True(rabbit.RunningInRange);
        // The magnitude is used because 180 and -180 are the same turn.
        Assert.Equal(180f, MathF.Abs(Yaw(model)), 0.5f);
        Assert.True(clips.IsPlaying(Clips.Moving.Name));

        // The extra 0.1 s carries the run past the end of the turn delay, so the model is back and
        // the idle clip has started.
        world.Host.RunSeconds(rabbit.turnDelay + 0.1f);

        Assert.False(rabbit.RunningInRange);
        Assert.Equal(AIState.Idle, rabbit.followState);
        Assert.Equal(0f, Yaw(model), 0.5f);
        Assert.True(clips.IsPlaying(Clips.Idle.Name));
        // Four seconds at 4 m/s straight back, away from the player ahead of it.
        var at = rabbit.Transform.Position;
        // The body never turned: it ran 4 * 4 = 16 m along -Z while only its model faced that way.
        Assert.Equal(-16f, at.Z, 0.5f);
        Assert.Equal(0f, at.X, 0.05f);
        // Out of range now, it stays calm where it stopped.
        world.Host.RunSeconds(1f);
        Assert.False(rabbit.RunningInRange);
        Assert.Equal(at.Z, rabbit.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void WithTurnsAllowedEachRunGoesTheLoggedWayBackLeftOrRight()
    {
        var seen = new HashSet<int>();
        // The direction is random, so fresh worlds with new seeds are tried until all three have
        // been seen, up to seed 39.
        for (int seed = 1; seen.Count < 3 && seed < 40; seed++)
        {
            var (world, rabbit) = Rabbit(new Vector3(0f, 0f, 10f), allowTurn: true, seed: seed);
            world.Host.Run(2);
            // Single fails unless exactly one direction was logged, so a second choice within
            // these two frames would show. The number follows the prefix.
            int direction = int.Parse(world.Runtime.Log.Lines.Single(l => l.StartsWith(WeakAI.DirectionLog))[WeakAI.DirectionLog.Length..]);
            seen.Add(direction);
            // 0 is back along -Z, 1 is left along -X and 2 is right along +X, each with the model
            // yaw that faces it.
            var (expectedYaw, way) = direction switch { 0 => (180f, -Vector3.UnitZ), 1 => (-90f, -Vector3.UnitX), _ => (90f, Vector3.UnitX) };
            // Only the size of the turn is compared here; the travel check below tells left from
            // right.
            Assert.Equal(MathF.Abs(expectedYaw), MathF.Abs(Yaw(Model(rabbit.GameObject))), 0.5f);
            world.Host.RunSeconds(1f);
            Assert.True(Vector3.Dot(Vector3.Normalize(rabbit.Transform.Position with { Y = 0f }), way) > 0.99f);
        }
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Theory]
    [InlineData(false, 30, true, true)]   // a blow: knock-back, hurt voice, hurt clip
    [InlineData(false, 0, true, false)]   // a blow on a dying creature: no voice
    [InlineData(true, 30, false, false)]  // a steady creature ignores blows
    public void ABlowKnocksItBackForAFifthOfASecond(bool stability, int health, bool knocked, bool voice)
    {
        // The player is too far away to be noticed, so a Moving state below can come only from the
        // blow.
        var (world, rabbit) = Rabbit(new Vector3(0f, 0f, 300f));
        rabbit.stability = stability;
        world.Host.Step();
        rabbit.GetComponent<CharacterStats>()!.Health = health;
        rabbit.GameObject.SendMessage(HitPayload.FlinchMessage, Vector3.UnitX);
        var clips = Model(rabbit.GameObject).GetComponent<Wildkin.Engine.Animation.LegacyAnimation>()!;

        // No step runs between the message and these checks, so the blow must take effect within
        // the SendMessage call.
        Assert.Equal(knocked, rabbit.flinch);
        Assert.Equal(knocked ? AIState.Moving : AIState.Idle, rabbit.followState);
        Assert.Equal(knocked, clips.IsPlaying(Clips.Hurt.Name));
        // Holds for the steady creature too: the hurt clip's layer is set whether or not a blow
        // lands.
        Assert.Equal(10, clips[Clips.Hurt.Name]!.Layer);
        Assert.Equal(voice, world.Played.Any(p => p.Clip == HurtVoice));

        // Stops about one frame short of the knock's end; the next run goes 0.03 s past it.
        world.Host.RunSeconds(WeakAI.KnockSeconds - 0.02f);
        Assert.Equal(knocked, rabbit.flinch);
        world.Host.RunSeconds(0.05f);
        Assert.False(rabbit.flinch);
        // Extra time in which a push that failed to stop would carry the body beyond the expected
        // distance.
        world.Host.RunSeconds(0.5f);
        // Pushed along its own back, whatever the blow's direction: 6 m/s for 0.2 s.
        Assert.Equal(knocked ? -1.2f : 0f, rabbit.Transform.Position.Z, 0.15f);
        Assert.Equal(0f, rabbit.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// Brings the yaw into -180 to 180, so 350 becomes -10. The remainder keeps its sign in C#, so
    /// -190 needs the second branch and becomes 170. Both 180 and -180 pass unchanged, which is why
    /// callers compare magnitudes for a half turn.
    /// </summary>
    private static float Yaw(GameObject model)
    {
        float yaw = model.Transform.EulerAngles.Y % 360f;
        return yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw;
    }
}
