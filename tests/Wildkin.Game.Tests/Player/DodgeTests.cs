/*
 * Checks the double-tap roll: which gaps between taps start it, what it costs, how far it goes and
 * how stamina returns afterwards. Tests script keys on a PlayerRig, run frames, then read the
 * controller's dodging, stamina and lastTime. Gaps are counted in frames, so the rig's frame rate
 * decides what they mean in seconds. DoubleTapForward serves the tests that need a roll but not a
 * particular gap.
 */
using System.Numerics;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

public sealed class DodgeTests
{
    // Frames at 60 per second: 15 is 0.25 s, 12 is 0.2 s, 3 is 0.05 s, 21 is 0.35 s, 30 is 0.5 s.
    [Theory]
    [InlineData(Key.W, 15, 0f, 1f)]
    [InlineData(Key.S, 15, 0f, -1f)]
    [InlineData(Key.A, 12, -1f, 0f)]
    [InlineData(Key.D, 12, 1f, 0f)]
    [InlineData(Key.Up, 15, 0f, 1f)] // arrows are direction keys too
    public void ASecondTapInsideTheWindowRolls(Key key, int gap, float x, float z)
    {
        var rig = new PlayerRig();
        rig.Tap(key);
        Assert.False(rig.Controller.dodging); // a first tap never rolls
        // The second tap takes a frame itself, so the wait is one short of the gap: 14 waited and
        // 1 tapped make 15 frames, 0.25 s.
        rig.Wait(gap - 1);
        rig.Tap(key);

        Assert.True(rig.Controller.dodging);
        Assert.Equal(new Vector3(x, 0f, z), rig.Controller.dir);
        Assert.Equal(PlayerRig.FullStamina - 25f, rig.Controller.stamina);
    }

    [Theory]
    [InlineData(Key.W, 3)]  // too soon
    [InlineData(Key.W, 30)] // too late
    [InlineData(Key.A, 6)]  // sideways taps have the narrower window, 0.15 to 0.3 s
    [InlineData(Key.A, 21)]
    public void ASecondTapOutsideTheWindowOnlyRestartsIt(Key key, int gap)
    {
        var rig = new PlayerRig();
        rig.Tap(key);
        rig.Wait(gap - 1);
        rig.Tap(key);
        Assert.False(rig.Controller.dodging);
        // The failed tap counts as a new first tap: lastTime moves to the current time.
        Assert.Equal(rig.Runtime.Time.Time, rig.Controller.lastTime);

        // 11 frames and the tap's own make 12, or 0.2 s after the restart, which lies inside the
        // forward and the sideways window alike.
        rig.Wait(11);
        rig.Tap(key);
        Assert.True(rig.Controller.dodging);
    }

    [Fact]
    public void AForwardTapWithASidewaysPushNeitherRollsNorMovesTheWindow()
    {
        var rig = new PlayerRig();
        // 40 frames of D cover the whole test, which runs 1 + 20 + 1 + 14 + 1 = 37, so the
        // sideways push is there at both W taps.
        rig.Host.Script.Hold(Key.D, rig.Host.Frame + 1, rig.Host.Frame + 40);
        rig.Wait(1);
        double opened = rig.Controller.lastTime; // pressing D itself opened a window
        Assert.Equal(rig.Runtime.Time.Time, opened);

        rig.Wait(20);
        rig.Tap(Key.W);
        rig.Wait(14);
        rig.Tap(Key.W);
        // The W taps are 15 frames apart, a gap that rolls when D is not held.
        Assert.False(rig.Controller.dodging);
        Assert.Equal(opened, rig.Controller.lastTime);
    }

    [Theory]
    [InlineData(30f, true, 5f)]
    [InlineData(25f, true, 0f)]
    [InlineData(24f, false, 24f)]
    [InlineData(5f, false, 5f)]
    public void ARollNeedsTwentyFiveStaminaAndCostsIt(float stamina, bool rolls, float left)
    {
        var rig = new PlayerRig();
        // The rows stand on both sides of the price: 25 is just enough and leaves 0, while 24
        // starts no roll and nothing is taken.
        rig.Controller.stamina = stamina;
        DoubleTapForward(rig);
        Assert.Equal(rolls, rig.Controller.dodging);
        Assert.Equal(left, rig.Controller.stamina);
    }

    [Fact]
    public void ARollIsFourMetresAlongTheAnimalsFacingWhateverTheKeysWithHitsEvaded()
    {
        var rig = new PlayerRig(joystick: true);
        // A yaw of 90 degrees makes the animal face +X, so a roll along the world's +Z would fail
        // the distance check.
        rig.Body.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        rig.Wait(1);
        var before = rig.Position;
        var facing = rig.Body.Transform.Forward;
        // The second tap is held through the roll: the joystick would walk and turn the animal.
        rig.Tap(Key.W);
        rig.Wait(14);
        rig.Host.Script.Hold(Key.W, rig.Host.Frame + 1, rig.Host.Frame + 40);
        rig.Wait(1);
        Assert.True(rig.Controller.dodging);
        Assert.False(rig.Joystick!.Enabled);
        // A hit during the roll reports Evaded and leaves health at 200; the same hit after the
        // roll takes 50.
        Assert.Equal(CharacterStats.Evaded, rig.Stats.TakeHit(50));
        Assert.Equal(200, rig.Stats.Health);

        Assert.True(rig.Host.RunUntil(() => !rig.Controller.dodging, 40));
        var moved = rig.Position - before;
        // Facing has length 1, so the dot product is the distance in metres along it and the
        // length of the cross product is the drift to the side.
        Assert.Equal(4f, Vector3.Dot(moved, facing), 0.05f);
        Assert.Equal(0f, Vector3.Cross(moved, facing).Length(), 0.05f);
        Assert.True(rig.Joystick.Enabled);
        Assert.NotEqual(CharacterStats.Evaded, rig.Stats.TakeHit(50));
        Assert.Equal(150, rig.Stats.Health);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void StaminaWaitsAfterARollThenClimbsFiftyPointsASecondToItsCeiling(int framesPerSecond)
    {
        var rig = new PlayerRig(framesPerSecond: framesPerSecond);
        rig.Controller.stamina = 50f;
        DoubleTapForward(rig);
        // The limit is one second at any of the frame rates, and the roll has to be over within
        // it.
        Assert.True(rig.Host.RunUntil(() => !rig.Controller.dodging, framesPerSecond));
        Assert.True(rig.Controller.recover);

        // Nothing for 1.4 s; the frame that reaches it brings the first point.
        int waiting = (int)Math.Ceiling(1.4 * framesPerSecond - 1e-6);
        // The wait is 42 frames at 30 per second, 84 at 60 and 202 at 144, where 201.6 is rounded
        // up. Taking off 1e-6 first keeps a rounding error in the product from adding a whole
        // frame.
        rig.Wait(waiting - 1);
        Assert.Equal(25f, rig.Controller.stamina);
        rig.Wait(1);
        Assert.Equal(26f, rig.Controller.stamina);

        // Then a point per 0.02 s of game time however the frames fall: fifty in a second, give or take where its ends land.
        rig.Wait(framesPerSecond);
        // 26 and fifty more make 76, with one point of slack either way for where the frames fall.
        Assert.InRange(rig.Controller.stamina, 75f, 77f);

        rig.Host.RunSeconds(0.5f);
        // The equality is exact because the climb stops at the ceiling; reaching it also ends
        // recovery and clears recoverStamina.
        Assert.Equal(PlayerRig.FullStamina, rig.Controller.stamina);
        Assert.False(rig.Controller.recover);
        Assert.Equal(0f, rig.Controller.recoverStamina);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrozenAnimalNeitherWalksNorRolls(bool joystick)
    {
        var rig = new PlayerRig(joystick);
        rig.Stats.Freeze = true;
        var before = rig.Position;
        rig.Host.Script.Hold(Key.W, rig.Host.Frame + 1, rig.Host.Frame + 30);
        rig.Wait(30);
        Assert.Equal(Vector3.Zero, rig.Motor.InputMoveDirection);
        Assert.Equal(0f, Vector3.Distance(before, rig.Position), 0.01f);

        rig.Stats.Freeze = false;
        rig.Wait(30);
        // The second half freezes the animal in the middle of a roll. The position is taken after
        // the freeze is set, so the ground already covered does not count.
        DoubleTapForward(rig);
        Assert.True(rig.Controller.dodging);
        rig.Stats.Freeze = true;
        before = rig.Position;
        rig.Wait(30);
        Assert.Equal(0f, Vector3.Distance(before, rig.Position), 0.01f);
    }

    /// <summary>Two taps a quarter of a second apart, at the rig's frame rate.</summary>
    private static void DoubleTapForward(PlayerRig rig)
    {
        rig.Tap(Key.W);
        // Integer division gives 15 frames between taps at 60 per second, 36 at 144 and 7 at 30,
        // which is 0.233 s and still rolls.
        rig.Wait(rig.FramesPerSecond / 4 - 1);
        rig.Tap(Key.W);
    }
}
