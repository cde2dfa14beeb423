/*
 * Checks, in the real main scene, which bodies behind the player shorten the follow camera's
 * distance: the mate must not, a wall must. Both are placed 3 units behind the player, and
 * AdjustLineOfSight is then asked directly for the resulting distance.
 */
using System.Numerics;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Cameras;

public sealed class CompanionSightTests
{
    [Fact]
    public void TheMateBetweenTheCameraAndTheAnimalDoesNotPullTheCameraIn()
    {
        using var world = new MainSceneWorld(quest: 5, tutorialSkipped: true);
        world.Host.Run(2);
        var camera = world.Qm.mycam[0].GetComponent<VehicleCamera>()!;
        var player = world.Qm.players[0].Transform;
        var back = -player.Forward;
        var look = player.Position + new Vector3(0f, camera.height, 0f);
        var mate = world.Named(MainSceneNames.Mate);
        mate.Transform.Position = player.Position + back * 3f;
        world.Host.Step();
        Assert.Equal(camera.distance, camera.AdjustLineOfSight(look, back));

        // A wall there does pull it in.
        var wall = world.Runtime.Scenes.Active.Create("Wall");
        wall.Transform.SetPositionAndRotation(look + back * 3f, player.Rotation);
        // The wall is 0.2 thick and centred 3 units back, so its near face lies at 2.9, inside the
        // accepted 2.5 to 3.1.
        wall.AddComponent<Wildkin.Engine.Physics.BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        world.Host.Step();
        Assert.InRange(camera.AdjustLineOfSight(look, back), 2.5f, 3.1f);
    }
}
