/*
 * Measures how far two self-moving cameras swing round the player's animal, with the
 * reduced-motion option off and on. Each test writes the stored options before starting the game,
 * brings on the event that shows the camera, and compares its bearing from the animal before and
 * after a stretch of frames. Bearing and Facing supply the measurements.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Game.World.Damage;

namespace Wildkin.Game.Tests.Cameras;

/// <summary>The cameras that circle the animal on their own, on the real level: each holds still, facing it, with reduced camera motion.</summary>
public sealed class CirclingCameraTests
{
    [Theory]
    [InlineData(0, 150f)] // 30 degrees a second through the 5 s of celebration
    [InlineData(1, 0f)]
    public void TheCelebrationCameraCirclesTheAnimalUnlessCameraMotionIsReduced(int reduced, float turned)
    {
        using var game = new GameFixture();
        OptionKeys.ReduceCameraMotion.Write(game.Store, reduced);
        var qm = game.Start();
        var player = qm.players[0];
        var camera = player.Transform.Find(MainSceneNames.RotCam, includeInactive: true)!;
        qm.questSuccessfull();
        Assert.True(game.Host.RunUntil(() => qm.celebrate, 3 * 60));
        // The start is read a frame after the flag rises; the frame lost costs half a degree of
        // 150, well within the 5 percent margin.
        game.Host.Step();

        float start = Bearing(camera, player.Transform);
        var placed = camera.Position;
        Assert.True(game.Host.RunUntil(() => !qm.celebrate, 6 * 60));

        // DeltaAngle gives the shorter way round, which is unambiguous only below 180 degrees. A
        // turn of 150 passes from 142.5 to 157.51, and a turn of 0 must stay within 0.01.
        Assert.InRange(MathF.Abs(MathX.DeltaAngle(start, Bearing(camera, player.Transform))), turned * 0.95f, turned * 1.05f + 0.01f);
        if (reduced == 1) Assert.Equal(placed, camera.Position);
        Assert.True(Facing(camera, player.Transform) > 0.99f);
    }

    [Theory]
    [InlineData(0, 35f)] // 70 degrees a second for half a second
    [InlineData(1, 0f)]
    public void TheDeepWaterCameraCirclesTheCaughtAnimalUnlessCameraMotionIsReduced(int reduced, float turned)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 3);
        OptionKeys.ReduceCameraMotion.Write(game.Store, reduced);
        var qm = game.Start();
        var player = qm.players[0];
        var trap = game.Object(MainSceneNames.DeepWater).GetComponent<PlayerTriggerShark>()!;
        trap.lurkers.Clear();
        player.Transform.Position = trap.Transform.Position;
        // The animal was moved through its transform, so physics is brought up to date before the
        // trap is given its frames.
        game.Runtime.Physics.SyncTransforms();
        Assert.True(game.Host.RunUntil(() => trap.doMove, 60), "the trap never sprang");
        game.Host.Step();
        var camera = trap.camToMove!.Transform;

        float start = Bearing(camera, player.Transform);
        var placed = camera.Position;
        game.Host.Run(30);

        Assert.InRange(MathF.Abs(MathX.DeltaAngle(start, Bearing(camera, player.Transform))), turned * 0.95f, turned * 1.05f + 0.01f);
        if (reduced == 1) Assert.Equal(placed, camera.Position);
        Assert.True(Facing(camera, player.Transform) > 0.99f);
    }

    /// <summary>
    /// Direction from the animal to the camera seen from above, so circling changes it while
    /// turning on the spot does not.
    /// </summary>
    private static float Bearing(Transform camera, Transform animal) => Rotation.Yaw(camera.Position - animal.Position);

    /// <summary>
    /// Cosine of the angle between the view direction and the animal: 1 is dead centre, and the
    /// 0.99 asked for allows about 8 degrees.
    /// </summary>
    private static float Facing(Transform camera, Transform animal) => Vector3.Dot(camera.Forward, Vector3.Normalize(animal.Position - camera.Position));
}
