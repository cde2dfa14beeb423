/*
 * Tests the follow camera through CameraRig, which builds an animal with two fixed views and a
 * camera pitched 20 degrees down. Each test changes the animal, the camera or the key script,
 * steps the host, and then reads the lens pose, because the camera moves only as frames run.
 * Following, obstacle handling, smoothed turning, view switching and the disabled and frozen cases
 * are covered.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Cameras;

namespace Wildkin.Game.Tests.Cameras;

public sealed class VehicleCameraTests
{
    /// <summary>
    /// The layer put in the line-of-sight mask; the next layer up serves as the one left out.
    /// </summary>
    private const int Blocking = 8;

    [Fact]
    public void FollowsFromFiveUnitsBehindAndAboveLookingAtTheAnimal()
    {
        var rig = new CameraRig(yaw: 30f);
        rig.Host.Step();

        var offset = rig.Lens.Position - rig.LookPoint;
        Assert.Equal(5f, offset.Length(), 3);
        // With a pitch of 20 degrees the 5 unit arm rises 5 * sin 20 = 1.71 above the look point.
        Assert.Equal(5f * MathF.Sin(20f * MathX.Deg2Rad), offset.Y, 3);
        var behind = Vector3.Normalize(offset with { Y = 0f });
        var heroForward = rig.Hero.Transform.Forward;
        Assert.Equal(-1f, Vector3.Dot(behind, heroForward), 3);
        Assert.Equal(1f, Vector3.Dot(rig.Lens.Forward, Vector3.Normalize(-offset)), 4);
    }

    [Fact]
    public void KeepsItsPlaceBehindAMovingAnimal()
    {
        var rig = new CameraRig();
        rig.Host.Step();
        var before = rig.Lens.Position - rig.LookPoint;
        rig.Hero.Transform.Position += new Vector3(3f, 1f, 7f);
        rig.Host.Step();
        Assert.True(Vector3.Distance(before, rig.Lens.Position - rig.LookPoint) < 1e-4f);
    }

    [Theory]
    [InlineData(Blocking, 3f)]
    [InlineData(Blocking + 1, 5f)]
    public void PullsInOnlyForObstaclesOnMaskedLayers(int obstacleLayer, float expected)
    {
        var rig = new CameraRig();
        rig.Camera.lineOfSightMask = Layers.Mask(Blocking);
        // The ball's near side is 3 units behind the look point, so a masked ball gives 3 and an
        // ignored one leaves the full 5.
        rig.Obstacle(3f, obstacleLayer);
        rig.Host.Step();
        Assert.Equal(expected, Vector3.Distance(rig.Lens.Position, rig.LookPoint), 3);

        // The ball is still there; an empty mask alone must restore the full distance.
        rig.Camera.lineOfSightMask = 0;
        rig.Host.Step();
        Assert.Equal(5f, Vector3.Distance(rig.Lens.Position, rig.LookPoint), 3);
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    public void TurnsAfterTheAnimalSmoothlyTheShorterWayWithoutOvershoot(float from, float to)
    {
        var rig = new CameraRig(yaw: from);
        rig.Host.Step();
        rig.Hero.Transform.Rotation = Rotation.Euler(0f, to, 0f);
        // The signed shorter turn: 350 to 10 gives 20, and 10 to 350 gives -20.
        float turn = MathX.DeltaAngle(from, to);

        float done = 0f;
        for (int frame = 0; frame < 54; frame++)
        {
            rig.Host.Step();
            // Dividing by the signed turn makes progress run from 0 to 1 in either direction.
            // Turning the long way gives a negative share, and going back or overshooting also
            // leaves the allowed range.
            float now = MathX.DeltaAngle(from, rig.Yaw) / turn;
            Assert.InRange(now, done, 1f);
            done = now;
            if (frame == 0) Assert.True(done < 0.2f, $"the first frame already turned {done:P0}");
        }
        // After 54 frames, 0.9 s, a 90 degree turn still has between 0.45 and 2.7 degrees to go.
        Assert.InRange(done, 0.97f, 0.995f);
        Assert.Equal(20f, rig.Lens.EulerAngles.X, 3);
    }

    [Fact]
    public void TheCKeyStepsThroughTheFixedViewsAndBackToFollowing()
    {
        var rig = new CameraRig();
        var seen = new List<int>();
        for (int press = 0; press < 4; press++)
        {
            // The press is scheduled for the coming frame, which is the one the next Step runs.
            rig.Host.Script.Press(Key.C, rig.Host.Frame + 1);
            rig.Host.Step();
            seen.Add(rig.Camera.Switch);
            rig.Host.Step();
        }
        // Two fixed views give a cycle of three, with 0 meaning follow.
        Assert.Equal([1, 2, 0, 1], seen);

        // The last press left the switch at 1, so the 0 below shows that switching without a hero
        // falls back to following.
        rig.Camera.Hero = null;
        rig.Camera.CamSwitch();
        Assert.Equal(0, rig.Camera.Switch);
    }

    [Fact]
    public void AFixedViewTakesItsPlaceAtOnceAndTurnsIntoItsRotationOverFrames()
    {
        var rig = new CameraRig();
        rig.Host.Step();
        var view = rig.Hero.GetComponent<CameraScript>()!.cameraSwitchView[0];
        float startAngle = Rotation.Angle(rig.Lens.Rotation, view.Rotation);

        rig.Camera.Switch = 1;
        rig.Host.Step();
        Assert.Equal(view.Position, rig.Lens.Position);
        float afterOne = Rotation.Angle(rig.Lens.Rotation, view.Rotation);
        // The position jumps in one step, but the rotation closes only 5 to 15 percent of the
        // angle.
        Assert.InRange(afterOne, startAngle * 0.85f, startAngle * 0.95f);

        rig.Host.Run(30);
        Assert.InRange(Rotation.Angle(rig.Lens.Rotation, view.Rotation), 0.5f, afterOne * 0.2f);
        rig.Host.Run(90);
        Assert.True(Rotation.Angle(rig.Lens.Rotation, view.Rotation) < 0.1f);
    }

    [Fact]
    public void WhileSwitchedOffOrFrozenTheCameraStaysWhereItIs()
    {
        var rig = new CameraRig();
        rig.Host.Step();
        var held = rig.Lens.Position;

        rig.Camera.Enabled = false;
        rig.Hero.Transform.Position += new Vector3(0f, 0f, 6f);
        rig.Host.Script.Press(Key.C, rig.Host.Frame + 1);
        rig.Host.Step();
        Assert.Equal(held, rig.Lens.Position);
        Assert.Equal(0, rig.Camera.Switch);

        rig.Camera.Enabled = true;
        // One enabled step lets the camera catch up with the moved animal before the yaw is
        // recorded.
        rig.Host.Step();
        float yaw = rig.Yaw;
        // With time stopped, 30 frames must not turn the camera towards the animal's new heading.
        rig.Host.Runtime.Time.TimeScale = 0f;
        rig.Hero.Transform.Rotation = Rotation.Euler(0f, 120f, 0f);
        rig.Host.Run(30);
        Assert.Equal(yaw, rig.Yaw, 3);
    }
}
