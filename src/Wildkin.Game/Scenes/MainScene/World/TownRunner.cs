using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Player.Race;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// A runaway boar on the town's south street, shown with the town's crates: it charges west
/// through three crates of its own every 15 s. Its street keeps clear of the player's crates, so it
/// never takes one the quest needs.
/// </summary>
internal static class TownRunner
{
    public const float Street = -118f;
    public const float StartX = 122f;
    public const float Speed = 3f;
    private static readonly float[] StreetCrates = [112f, 100f, 88f];

    public static GameObject Build(LevelSite site, GameObject townObjects)
    {
        var runner = site.Scene.Create(MainSceneNames.TownRunner, townObjects.Transform);
        runner.Transform.Position = site.OnGround(StartX, Street, 0.05f);
        runner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var capsule = runner.AddComponent<CharacterController>();
        capsule.Radius = 0.5f;
        capsule.Height = 1.1f;
        capsule.Center = new Vector3(0f, 0.55f, 0f);
        // Its own trigger reaches past its capsule, so it meets a crate before the crate could stop it.
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        WorldObjects.Sphere(runner, 1.2f, new Vector3(0f, 0.6f, 0f), trigger: true).IsStatic = false;
        runner.AddComponent<AudioSource>().PlayOnAwake = false;
        var model = site.Scene.Create("Model", runner.Transform);
        model.AddComponent<RigRenderer>().Rig = RigNames.Boar;
        runner.AddComponent<CharacterMotor>();
        var mover = runner.AddComponent<PlayerMove>();
        mover.Speed = Speed;
        mover.DestroySound = new AudioClip(SoundNames.Smash, 0.6f);

        foreach (float x in StreetCrates) TownArea.Crate(site, townObjects, new Vector2(x, Street), 0f);
        return runner;
    }
}
