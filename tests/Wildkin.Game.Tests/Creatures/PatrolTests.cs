/*
 * Tests the patrol components that move a creature while its AI is idle: WeakPatrollingAI beside
 * WeakAI, and PatrollingAiC beside EnemyAI. In these checks state 0 is standing and state 1 is
 * walking, and wait is the time spent in the current state. The player's distance decides whether
 * the AI is idle, so each test places the player to let the patrol run or to interrupt it.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Creatures;
using Wildkin.Kit.Characters;
using static Wildkin.Game.Tests.Creatures.CreatureWorld;

namespace Wildkin.Game.Tests.Creatures;

public sealed class PatrolTests
{
    [Fact]
    public void StandsTwoSecondsTurnsWalksThreeSecondsAndRepeats()
    {
        WeakPatrollingAI patrol = null!;
        // At 300 m the player is far beyond the creature's notice, so only the patrol moves it.
        var world = CreatureWorld.Start(new Vector3(0f, 0f, 300f), scene =>
        {
            var body = Body(scene, "Sheep", Vector3.Zero);
            var calm = body.AddComponent<WeakAI>();
            calm.mainModel = Model(body);
            calm.useMecanim = true;
            patrol = body.AddComponent<WeakPatrollingAI>();
        });
        var animator = Model(patrol.GameObject).GetComponent<Wildkin.Engine.Animation.Animator>()!;

        world.Host.RunSeconds(1.9f);
        // Height is dropped so that only movement over the ground counts.
        Assert.Equal((0, Vector3.Zero), (patrol.state, patrol.Transform.Position with { Y = 0f }));
        // Crosses the 2 s mark, from 1.9 to 2.1 s.
        world.Host.RunSeconds(0.2f);
        Assert.Equal(1, patrol.state);
        Assert.True(animator.GetBool(AnimationNames.Run));
        var from = patrol.Transform.Position;
        var heading = patrol.Transform.Forward;

        world.Host.RunSeconds(3.1f);
        Assert.Equal(0, patrol.state);
        Assert.False(animator.GetBool(AnimationNames.Run));
        var walked = patrol.Transform.Position - from;
        // 12 m in a three second walk is 4 m/s; the tolerance absorbs frames walked before the
        // start point was read.
        Assert.Equal(12f, Flat(patrol.Transform.Position, from), 0.3f);
        // The walk must follow the heading taken at its start, without drifting sideways.
        Assert.True(Vector3.Dot(Vector3.Normalize(walked with { Y = 0f }), heading) > 0.99f);

        // Standing again: it keeps still for the next two seconds, then sets off once more.
        var stop = patrol.Transform.Position;
        world.Host.RunSeconds(1.8f);
        Assert.Equal(0f, Flat(patrol.Transform.Position, stop), 0.01f);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(1, patrol.state);
    }

    [Fact]
    public void FreezesTimerIncludedWhileItsCreatureFleesAndResumesAfter()
    {
        WeakPatrollingAI patrol = null!;
        WeakAI rabbit = null!;
        var world = CreatureWorld.Start(new Vector3(0f, 0f, 300f), scene =>
        {
            var body = Body(scene, "Rabbit", Vector3.Zero);
            rabbit = body.AddComponent<WeakAI>();
            rabbit.mainModel = Model(body);
            patrol = body.AddComponent<WeakPatrollingAI>();
        });
        world.Host.RunSeconds(3f);
        Assert.Equal(1, patrol.state);
        // About one second of the walk has passed at this point.
        float walkedFor = patrol.wait;

        // The player steps up behind it: it flees for four seconds and the patroller waits.
        world.Player.Transform.Position = rabbit.Transform.Position - rabbit.Transform.Forward * 5f;
        world.Host.Run(2);
        Assert.True(rabbit.RunningInRange);
        float frozenAt = patrol.wait;
        world.Host.RunSeconds(3f);
        // The timer is compared exactly: three seconds of flight must not add even one frame to
        // it.
        Assert.Equal((1, frozenAt), (patrol.state, patrol.wait));
        // At most the two frames run above, 0.033 s, may have been counted before the flight took
        // over.
        Assert.InRange(frozenAt - walkedFor, 0f, 0.05f);

        world.Player.Transform.Position = new Vector3(0f, 0f, 300f);
        // Over three of the four seconds of flight are gone, so 120 frames are enough for it to
        // end.
        Assert.True(world.Host.RunUntil(() => rabbit.followState == AIState.Idle, 120));
        // The interrupted walk finishes its remaining time, then it stands.
        Assert.True(world.Host.RunUntil(() => patrol.state == 0, (int)((patrol.moveDuration - frozenAt) * 60) + 3));
    }

    [Fact]
    public void AMonsterPatrolsOnlyWhileItsAIIsIdle()
    {
        PatrollingAiC patrol = null!;
        EnemyAI wolf = null!;
        var world = CreatureWorld.Start(new Vector3(0f, 0f, 8f), scene =>
        {
            var body = Body(scene, "Wolf", Vector3.Zero);
            wolf = body.AddComponent<EnemyAI>();
            wolf.FollowTarget = scene.Runtime.Find("Player");
            patrol = body.AddComponent<PatrollingAiC>();
        });
        world.Host.RunSeconds(3f);
        Assert.NotEqual(AIState.Idle, wolf.FollowState);
        // Standing time is not counted either while the wolf hunts, so the timer is still zero
        // after 3 s.
        Assert.Equal((0, 0f), (patrol.state, patrol.wait));
        // The test assigns neither reference; the patroller finds the AI and its model on its own.
        Assert.Same(wolf, patrol.ai);
        Assert.Same(wolf.MainModel, patrol.mainModel);
    }
}
