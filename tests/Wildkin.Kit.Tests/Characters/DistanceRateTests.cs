/*
 * Checks that a character's components update less often the farther it is from both the player
 * and the camera, and that its movement does not suffer for it. Start builds the scene with the
 * two viewpoints where the test wants them, and Rates reads back how often each component of the
 * animal updates. One test covers fixed places, the other a player who comes near while the animal
 * walks.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Rendering;
using Wildkin.Kit.Characters;

namespace Wildkin.Kit.Tests.Characters;

public class DistanceRateTests
{
    /// <summary>A walking animal with a model child, the player and a camera: where each stands is the case.</summary>
    private static (HeadlessHost Host, GameObject Animal, GameObject Player, GameObject Camera) Start(Vector3 player, Vector3 camera)
    {
        GameObject animal = null!, focus = null!, eye = null!;
        var host = KitWorld.Start(scene =>
        {
            Bodies.Ground(scene);
            animal = Bodies.Animal(scene, "Deer", Vector3.Zero);
            animal.AddComponent<CharacterMotor>().InputMoveDirection = Vector3.UnitZ;
            // This adds a second child named "Model" beside the one Bodies.Animal made, so the
            // rate has to reach components on several children.
            scene.Create("Model", animal.Transform).AddComponent<GaitController>();
            animal.AddComponent<Mind>();
            focus = scene.Create("Player");
            focus.Transform.Position = player;
            eye = scene.Create("Camera");
            eye.Transform.Position = camera;
            eye.AddComponent<Camera>();
            animal.AddComponent<DistanceRate>().Focus = focus;
        });
        return (host, animal, focus, eye);
    }

    /// <summary>
    /// Stands for the part of an animal that must keep updating every frame at any distance.
    /// </summary>
    private sealed class Mind : Component;

    /// <summary>The rates of the body's parts (motor, capsule, gait and the rate itself), and of its mind.</summary>
    private static (int[] Body, int Mind) Rates(GameObject animal)
    {
        var parts = new List<Component>();
        animal.GetComponentsInChildren(parts, includeInactive: true);
        // Distinct folds equal rates into one, so a single-element array means that all the parts
        // agree.
        return ([.. parts.Where(p => p is not Mind).Select(p => p.UpdateEvery).Distinct()], animal.GetComponent<Mind>()!.UpdateEvery);
    }

    /// <summary>
    /// The nearer of the two viewpoints fits each expected rate: 30 m and about 45 m give 1, about
    /// 81 m gives 4 and about 200 m gives 8.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int> Places => new()
    {
        { "the player near, the camera far", new Vector3(0f, 0f, 30f), new Vector3(500f, 10f, 0f), 1 },
        { "the camera near, the player far", new Vector3(0f, 0f, 300f), new Vector3(20f, 40f, 0f), 1 },
        { "both far", new Vector3(0f, 0f, 100f), new Vector3(-80f, 10f, 0f), 4 },
        { "both in the haze", new Vector3(0f, 0f, 300f), new Vector3(-200f, 10f, 0f), 8 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryPartOfTheCharacterUpdatesAtTheRateOfItsDistance(string name, Vector3 player, Vector3 camera, int rate)
    {
        var (host, animal, _, _) = Start(player, camera);
        host.Run(8);
        var (body, mind) = Rates(animal);
        Assert.True(body.SequenceEqual([rate]), name);
        Assert.Equal(1, mind);
    }

    [Fact]
    public void AFarCharacterKeepsItsPaceAndComesBackToEveryFrameWhenThePlayerNears()
    {
        var (host, animal, player, _) = Start(new Vector3(0f, 0f, 100f), new Vector3(-80f, 10f, 0f));
        host.RunSeconds(1f);
        var from = animal.Transform.Position;
        host.RunSeconds(1f);
        // Walking on one frame in four, it still covers a second's walk in a second.
        Assert.Equal(6f, Vector3.Distance(from, animal.Transform.Position), 0.3f);
        Assert.True(animal.GetComponent<DistanceRate>()!.IsFar);

        player.Transform.Position = animal.Transform.Position + new Vector3(10f, 0f, 0f);
        // The rate component is itself slowed to one frame in four, so it can take up to four
        // frames to notice the player.
        host.Run(4);
        Assert.False(animal.GetComponent<DistanceRate>()!.IsFar);
        Assert.True(Rates(animal).Body.SequenceEqual([1]));
    }
}
