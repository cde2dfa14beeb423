/*
 * Checks an EnemyAI wolf from detection through chase and bites to knockback and skills, with the
 * player as its target. Start places the wolf at the origin and the player at a chosen distance
 * along +Z, which decides whether the wolf notices it: 10 m is in range, 20 m is not. Tests run
 * simulated time and read FollowState, the model's Animator and the player's health. For skills, a
 * Template describes the object to launch, which is then looked up by its clone name.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class EnemyAITests
{
    private sealed record World(HeadlessHost Host, EnemyAI Wolf, CharacterStats Player);

    private static World Start(float playerDistance)
    {
        EnemyAI wolf = null!;
        CharacterStats player = null!;
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            player = Bodies.Animal(scene, "Player", new Vector3(0f, 0f, playerDistance), "Player").AddComponent<CharacterStats>();
            var creature = Bodies.Animal(scene, "Wolf", Vector3.Zero, "Enemy");
            creature.AddComponent<CharacterStats>();
            wolf = creature.AddComponent<EnemyAI>();
            // The target is given up front; the distance still decides whether the wolf goes after
            // it.
            wolf.FollowTarget = player.GameObject;
            wolf.MainModel = creature.Transform.Find("Model")!.GameObject;
            wolf.UseStateMachine = true;
            wolf.RunParameter = "run";
            wolf.AttackState = "Attack";
        });
        return new World(host, wolf, player);
    }

    [Fact]
    public void ChasesATargetInRangeAndBitesItOncePerCooldown()
    {
        var (host, wolf, player) = Start(playerDistance: 10f);
        host.Step();
        Assert.Equal(AIState.Moving, wolf.FollowState);
        Assert.True(Bodies.ModelAnimator(wolf.GameObject).GetBool("run"));

        // The limit is 600 steps, and the result is false if the player is still unhurt by then.
        // Stopping at the first loss of health lets the checks below see the moment of the first
        // bite.
        Assert.True(host.RunUntil(() => player.Health < 100, 600));
        Assert.Equal(AIState.Pausing, wolf.FollowState);
        Assert.True(Bodies.FlatDistance(wolf.GameObject, player.GameObject) <= wolf.AttackRange * 1.3f);
        Assert.Equal("Attack", Bodies.ModelAnimator(wolf.GameObject).CurrentState);
        Assert.Equal(90, player.Health);

        // Bites follow at 1.2 s intervals: two more in the next 3 s.
        host.RunSeconds(3f);
        // Bites at 1.2 s and 2.4 s fall within the 3 s and the one at 3.6 s does not, so 90 - 2 *
        // 10 = 70.
        Assert.Equal(70, player.Health);
    }

    [Fact]
    public void IgnoresATargetOutsideItsDetectionRange()
    {
        var (host, wolf, _) = Start(playerDistance: 20f);
        host.RunSeconds(2f);
        Assert.Equal(AIState.Idle, wolf.FollowState);
        // Height is left out of the comparison, so settling on the ground does not count as
        // moving.
        Assert.Equal(Vector3.Zero, wolf.Transform.Position with { Y = 0f });
    }

    [Fact]
    public void ADodgingTargetEvadesEveryBite()
    {
        var (host, wolf, player) = Start(playerDistance: 3f);
        player.Dodge = true;
        host.RunSeconds(4f);
        // Pausing shows that the wolf did get to its target, so the full health comes from dodging
        // and not from a lack of bites.
        Assert.Equal(AIState.Pausing, wolf.FollowState);
        Assert.Equal(100, player.Health);
    }

    [Theory]
    [InlineData("far")]
    [InlineData("destroyed")]
    [InlineData("dead")]
    public void GoesBackToIdleWhenTheTargetIsLost(string how)
    {
        var (host, wolf, player) = Start(playerDistance: 8f);
        host.RunSeconds(0.5f);
        // The chase must be under way first, or the return to Idle below would prove nothing. From
        // 8 m, half a second is too short to arrive.
        Assert.Equal(AIState.Moving, wolf.FollowState);
        switch (how)
        {
            case "far": player.Transform.Position = new Vector3(0f, 0f, 200f); break;
            case "destroyed": host.Runtime.Destroy(player.GameObject); break;
            default: player.Die(); break;
        }
        host.RunSeconds(0.2f);
        Assert.Equal(AIState.Idle, wolf.FollowState);
        Assert.False(Bodies.ModelAnimator(wolf.GameObject).GetBool("run"));
    }

    [Fact]
    public void ABlowKnocksItBackAndSetsItOnItsTarget()
    {
        var (host, wolf, _) = Start(playerDistance: 20f);
        // The player is out of detection range at 20 m, so the blow itself has to start the hunt.
        // The payload is the direction of the push, here +X.
        wolf.GameObject.SendMessage(HitPayload.FlinchMessage, new Vector3(1f, 0f, 0f));
        host.RunSeconds(wolf.KnockbackSeconds);
        Assert.Equal(wolf.KnockbackSpeed * wolf.KnockbackSeconds, wolf.Transform.Position.X, 0.01f);
        // The knockback has used up its time by now, so one more step must be enough to switch to
        // the chase.
        host.Step();
        Assert.Equal(AIState.Moving, wolf.FollowState);
    }

    [Fact]
    public void ASkillPlaysItsAnimationThenLaunchesAtTheTargetWithTheCreatureAsShooter()
    {
        var (host, wolf, player) = Start(playerDistance: 10f);
        var skill = new Template("Fireball", root =>
        {
            // The probe looks up HitPayload on its own object when enabled, so the template has to
            // supply both.
            root.AddComponent<HitPayload>();
            root.AddComponent<ShooterProbe>();
        });
        host.Step();
        wolf.ActivateSkill(skill, castTime: 0.5f, delayTime: 1f, animationName: "Roar", distance: 4.5f);
        Assert.Equal("Roar", Bodies.ModelAnimator(wolf.GameObject).CurrentState);
        Assert.Equal(AIState.Pausing, wolf.FollowState);

        // The cast takes 0.5 s: at 0.4 s there must be no shot yet, at 0.6 s there must be one.
        host.RunSeconds(0.4f);
        Assert.Null(host.Runtime.Find("Fireball(Clone)"));
        host.RunSeconds(0.2f);
        var shot = host.Runtime.Find("Fireball(Clone)");
        Assert.NotNull(shot);
        Assert.Null(shot.Transform.Parent);
        Assert.Same(wolf.GameObject, shot.GetComponent<ShooterProbe>()!.ShooterWhenEnabled);
        // The shot appears 4.5 m from the wolf towards the player, at the height given by
        // SkillHeight.
        var expected = wolf.Transform.Position + Vector3.Normalize(player.Transform.Position - wolf.Transform.Position with { Y = 0f }) * 4.5f;
        Assert.True(Vector3.Distance(expected with { Y = wolf.SkillHeight }, shot.Transform.Position) < 0.2f);
        Assert.True(Vector3.Dot(shot.Transform.Forward, Vector3.UnitZ) > 0.99f);

        Assert.True(wolf.IsCastingSkill);
        // Cast and delay end at 0.5 + 1 = 1.5 s. At 0.6 s the wolf is still busy; this run takes
        // it to 1.7 s, when it must be chasing again.
        host.RunSeconds(1.1f);
        Assert.False(wolf.IsCastingSkill);
        Assert.Equal(AIState.Moving, wolf.FollowState);
    }

    [Fact]
    public void ARushSkillCarriesTheCreatureAndItsObjectIntoTheTarget()
    {
        var (host, wolf, player) = Start(playerDistance: 7f);
        wolf.GameObject.AddComponent<CharacterMotor>();
        var lunge = new Template("Lunge", root =>
        {
            var rush = root.AddComponent<SkillRush>();
            // 12 m/s for 0.5 s reaches 6 m. With two capsules of radius 0.5 the bodies touch at 1
            // m between centres, which is about 6 m of the 7 m gap.
            rush.Speed = 12f;
            rush.Seconds = 0.5f;
            root.AddComponent<HitPayload>().Damage = 15;
            root.AddComponent<Wildkin.Engine.Physics.SphereCollider>().IsTrigger = true;
            root.AddComponent<Wildkin.Engine.Physics.Rigidbody>().IsKinematic = true;
        });
        host.Step();
        float before = Bodies.FlatDistance(wolf.GameObject, player.GameObject);
        wolf.ActivateSkill(lunge, castTime: 0.3f, delayTime: 1f, animationName: "Jump", distance: 4.5f);
        // Just past the 0.3 s cast the rush is running, and its object is a child of the wolf so
        // that the two travel together.
        host.RunSeconds(0.35f);
        Assert.Same(wolf.Transform, host.Runtime.Find("Lunge(Clone)")!.Transform.Parent);

        // This reaches 0.95 s, after the rush ends at 0.3 + 0.5 = 0.8 s. By then the object must
        // be detached, and one strike of 15 leaves 85 health.
        host.RunSeconds(0.6f);
        // The rush closes the gap up to the target's body, and the object strikes it on the way.
        Assert.True(before - Bodies.FlatDistance(wolf.GameObject, player.GameObject) > 5f);
        Assert.Equal(85, player.Health);
        Assert.Null(host.Runtime.Find("Lunge(Clone)")!.Transform.Parent);
    }

    [Fact]
    public void ACreatureWithNobodyToHuntLetsASkillPass()
    {
        var (host, wolf, _) = Start(playerDistance: 40f);
        host.Step();
        wolf.ActivateSkill(new Template("Roar", _ => { }), 0.1f, 0.1f, "Roar", 4.5f);
        // Cast and delay add up to 0.2 s, so a skill that had started would have left its clone by
        // now.
        host.RunSeconds(0.5f);
        Assert.False(wolf.IsCastingSkill);
        Assert.Null(host.Runtime.Find("Roar(Clone)"));
        Assert.Equal(AIState.Idle, wolf.FollowState);
    }

    /// <summary>Notes the shot's shooter at the moment the shot wakes, as a spawner on it would read it.</summary>
    private sealed class ShooterProbe : Component
    {
        public GameObject? ShooterWhenEnabled;

        /// <summary>
        /// The value is read once, here. A shooter assigned after the clone is enabled would leave
        /// null and fail the test.
        /// </summary>
        protected override void OnEnable() => ShooterWhenEnabled = GetComponent<HitPayload>()!.Shooter;
    }
}
