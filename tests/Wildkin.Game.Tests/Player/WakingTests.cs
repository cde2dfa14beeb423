/*
 * Puts the real level's animal to sleep through its gait controller, then wakes it by a held key
 * or by motion forced on its motor. Both tests first dismiss the start dialog and let the sleep
 * take hold, since waking is only meaningful from there.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Scenes.MainScene;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

/// <summary>The animal lying down after idling in the real level, and the inputs that get it up.</summary>
public sealed class WakingTests
{
    public static TheoryData<Key> Inputs => [Key.W, Key.S, Key.A, Key.D, Key.Space, Key.E, Key.F, Key.LeftShift];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AnyMovementOrActionKeyGetsItUpBeforeTheBodyMoves(Key key)
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        var host = world.Host;
        Assert.True(host.RunUntil(() => world.Qm.guiFunc!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(world.Runtime.Ui.Click(world.Qm.guiFunc!.infoBoxOk.GameObject));
        var body = world.Qm.players[0].Transform;
        var gait = body.GameObject.GetComponentInChildren<GaitController>()!;
        var animator = gait.GetComponent<Animator>()!;
        gait.Sleep = true;
        // Waits until the blend into Sleep is over, so the key meets an animal that is fully lying
        // down.
        Assert.True(host.RunUntil(() => animator.IsInState(AnimationNames.Sleep) && !animator.IsFading, 60));

        host.Script.Hold(key, host.Frame + 1, host.Frame + 40);
        host.Step();
        Assert.False(gait.Sleep);
        for (int i = 0; i < 40; i++)
        {
            var before = body.Position;
            host.Step();
            bool moved = Vector3.Distance(before, body.Position) > 1e-4f;
            // The state just left counts as lying too, so the body must stay put while Sleep is
            // still the previous state.
            bool lying = animator.IsInState(AnimationNames.Sleep) || animator.PreviousState == AnimationNames.Sleep;
            Assert.False(moved && lying, $"lying while moving, frame {i}");
        }
        // Keys that do not move the body would pass the loop without proving anything; this shows
        // that they got the animal up as well.
        Assert.False(animator.IsInState(AnimationNames.Sleep));
    }

    [Fact]
    public void PushedAlongWithoutInputTheMotionItselfWakesIt()
    {
        using var world = new MainSceneWorld(tutorialSkipped: true);
        var host = world.Host;
        Assert.True(host.RunUntil(() => world.Qm.guiFunc!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(world.Runtime.Ui.Click(world.Qm.guiFunc!.infoBoxOk.GameObject));
        var body = world.Qm.players[0];
        var gait = body.GetComponentInChildren<GaitController>()!;
        gait.Sleep = true;
        host.Run(30);

        // A push of 3 along z for half a second, with no key down, leaves the motion as the only
        // possible cause of waking.
        body.GetComponent<CharacterMotor>()!.Override(new Vector3(0f, 0f, 3f), 0.5f);
        host.Run(3);

        Assert.False(gait.Sleep);
    }
}
