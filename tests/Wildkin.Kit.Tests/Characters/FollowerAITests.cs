/*
 * Checks that a FollowerAI companion keeps up with its master, stops near it and stays put when
 * told to. Start places the companion at the origin and the master 5 m ahead, with or without a
 * CharacterMotor on the companion, since it must be able to move either way. Tests move the master
 * by input or by setting its position, then read distances and the walk and run flags on the
 * model's Animator.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class FollowerAITests
{
    private sealed record World(HeadlessHost Host, CharacterMotor Master, FollowerAI Follower);

    private static World Start(bool followerHasMotor)
    {
        CharacterMotor master = null!;
        FollowerAI follower = null!;
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            master = Bodies.Animal(scene, "Player", new Vector3(0f, 0f, 5f), "Player").AddComponent<CharacterMotor>();
            var mate = Bodies.Animal(scene, "Mate", Vector3.Zero);
            if (followerHasMotor) mate.AddComponent<CharacterMotor>();
            follower = mate.AddComponent<FollowerAI>();
            follower.Master = master.GameObject;
            follower.MainModel = mate.Transform.Find("Model")!.GameObject;
            follower.WalkParameter = "walk";
            // The run flag is named Combo1 in this setup, so the tests query that name to see
            // whether the companion runs.
            follower.RunParameter = "Combo1";
        });
        return new World(host, master, follower);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeepsUpWithItsMasterAndStopsCalmlyNearIt(bool followerHasMotor)
    {
        var (host, master, follower) = Start(followerHasMotor);
        var animator = Bodies.ModelAnimator(follower.GameObject);
        master.InputMoveDirection = Vector3.UnitX;
        bool ran = false;
        float farthest = 0f;
        for (int i = 0; i < 6 * 60; i++)
        {
            host.Step();
            // Once set, ran stays true, so running at any moment of the 6 s counts even if the
            // companion has slowed down again by the end.
            ran |= animator.GetBool("Combo1");
            farthest = MathF.Max(farthest, Bodies.FlatDistance(master.GameObject, follower.GameObject));
        }
        Assert.True(ran);
        Assert.True(farthest < follower.RunDistance + 3f, $"fell {farthest} m behind");

        master.InputMoveDirection = Vector3.Zero;
        // Three seconds let the companion catch up and settle; the pose is taken afterwards and
        // compared a second later.
        host.RunSeconds(3f);
        var rest = follower.Transform.Position;
        var restYaw = follower.Transform.EulerAngles.Y;
        host.RunSeconds(1f);

        float distance = Bodies.FlatDistance(master.GameObject, follower.GameObject);
        // A rest anywhere between the stop and start distances is fine, as it has no need to set
        // off again there; 0.5 m below is allowed for overshoot.
        Assert.InRange(distance, follower.StopDistance - 0.5f, follower.StartDistance);
        // Standing means standing: no creeping or dithering at the stop line.
        Assert.True(Vector3.Distance(rest, follower.Transform.Position) < 1e-3f);
        Assert.Equal(restYaw, follower.Transform.EulerAngles.Y, 0.01f);
        var toMaster = Vector3.Normalize(master.Transform.Position - follower.Transform.Position with { Y = 0f });
        // 0.9 allows the companion to face up to about 26 degrees away from its master.
        Assert.True(Vector3.Dot(follower.Transform.Forward, toMaster) > 0.9f);
        Assert.False(animator.GetBool("walk"));
        Assert.False(animator.GetBool("Combo1"));
    }

    [Fact]
    public void WalksWhenALittleBehindAndRunsWhenFarBehind()
    {
        var (host, master, follower) = Start(followerHasMotor: false);
        var animator = Bodies.ModelAnimator(follower.GameObject);
        // The companion is still at the origin, so the gap is 6 m, which calls for a walk; 30 m
        // below calls for a run.
        master.Transform.Position = new Vector3(0f, 0f, 6f);
        host.RunSeconds(0.5f);
        Assert.True(animator.GetBool("walk"));
        Assert.False(animator.GetBool("Combo1"));

        master.Transform.Position = new Vector3(0f, 0f, 30f);
        host.RunSeconds(1.5f);
        Assert.True(animator.GetBool("Combo1"));
        Assert.InRange(follower.Speed, follower.WalkSpeed + 0.1f, follower.RunSpeed);
    }

    [Fact]
    public void StaysWhileFollowingIsOffOrItsMotorIsDisabled()
    {
        var (host, master, follower) = Start(followerHasMotor: true);
        master.Transform.Position = new Vector3(0f, 0f, 20f);
        follower.Following = false;
        host.RunSeconds(1f);
        Assert.Equal(0f, follower.Transform.Position.Z, 0.01f);

        follower.Following = true;
        // Following is switched back on first, so the disabled motor has to be what holds the
        // companion now.
        follower.GetComponent<CharacterMotor>()!.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(0f, follower.Transform.Position.Z, 0.01f);

        follower.GetComponent<CharacterMotor>()!.Enabled = true;
        // With both switched on it must set off, which shows that the two settings kept it still
        // and not some other obstacle.
        host.RunSeconds(1f);
        Assert.True(follower.Transform.Position.Z > 1f);
    }

    [Fact]
    public void AMasterFarOutOfReachBringsTheCompanionAlongBehindIt()
    {
        var (host, master, follower) = Start(followerHasMotor: false);
        master.Transform.Position = new Vector3(200f, 0f, 0f);
        // No walk or run covers about 200 m in two steps, so the companion has to be placed near
        // its master at once, at the stop distance.
        host.Step();
        host.Step();
        Assert.InRange(Bodies.FlatDistance(master.GameObject, follower.GameObject), follower.StopDistance - 0.1f, follower.StopDistance + 0.1f);
    }
}
