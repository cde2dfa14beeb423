/*
 * Builds a headless scene for the charge attack and gives the tests their means of driving it.
 * Start creates everything inside the scene-loading callback, which also fills the properties;
 * they are null before that, so Start is the way to get a usable world. From then on OnScreen
 * turns an object into a point to click, while Click and HoldFire2 script input for the coming
 * frames and run the host past them. Creatures that die are reported to a small component in the
 * scene, which writes their names to Deaths.
 */
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

/// <summary>
/// The charge attack's stage: flat ground, the player's animal at the origin facing +Z with its
/// model "Horse", its hidden "ActionCamera" and its follow camera behind it, the bite picture, and
/// creatures tagged WorldTags.Enemy ahead, each with its hidden "target" marker. Deaths are noted and the
/// dead removed, as the level's death sequence does.
/// </summary>
public sealed class HuntWorld
{
    /// <summary>
    /// The fixed seed makes the runtime's random draws the same in every run.
    /// </summary>
    public HeadlessHost Host { get; } = new(new Runtime(new RuntimeOptions { Seed = 3 }));
    public Runtime Runtime => Host.Runtime;
    public FuriousAttack Attack { get; private set; } = null!;
    public GameObject Body => Attack.GameObject;
    public GameObject FollowCamera { get; private set; } = null!;
    public GameObject ActionCamera { get; private set; } = null!;
    public Image BiteImage { get; private set; } = null!;
    public LegacyAnimation Clips { get; private set; } = null!;
    public List<string> Deaths { get; } = new();

    /// <summary>Builds the stage with a creature at each place, named "Wolf0", "Wolf1"...; <paramref name="stats"/> false leaves them without stats.</summary>
    public static HuntWorld Start(bool stats = true, params Vector3[] creatures)
    {
        var world = new HuntWorld();
        world.Host.LoadScene("hunt", s =>
        {
            var ground = s.Create("Ground");
            // The box is 1 m thick and centred half a metre down, which puts its top at y 0, where
            // the animal and the creatures stand.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var floor = ground.AddComponent<BoxCollider>();
            floor.Size = new Vector3(400f, 1f, 400f);
            floor.IsStatic = true;
            s.Create("Deaths").AddComponent<DeathNotes>().World = world;

            var body = s.Create(MainSceneNames.Player);
            body.Tag = WorldTags.Player;
            body.AddComponent<CharacterController>().Center = new Vector3(0f, 1f, 0f);
            body.AddComponent<CharacterMotor>();
            var model = s.Create(MainSceneNames.Model, body.Transform);
            world.Clips = model.AddComponent<LegacyAnimation>();
            // Off, so that a clip found playing was started by the attack.
            world.Clips.PlayAutomatically = false;
            // The run loops because a charge can outlast its 0.6 s, as the one over 16.5 m does
            // with about 1.2 s.
            world.Clips.AddClip(new AnimationClip(FuriousAttack.RunClip, 0.6f, WrapMode.Loop));
            world.Clips.AddClip(new AnimationClip(FuriousAttack.BiteClip, 0.6f));
            world.ActionCamera = Camera(s, MainSceneNames.ActionCamera, body.Transform, new Vector3(3f, 2.5f, -5f), depth: 3f);
            world.ActionCamera.SetActive(false);
            world.FollowCamera = Camera(s, MainSceneNames.PlayerCamera, null, new Vector3(0f, 4f, -8f), depth: 0f);

            var canvas = s.Create("HUD");
            canvas.AddComponent<Canvas>();
            world.BiteImage = s.Create("biteImage", canvas.Transform).AddComponent<Image>();
            world.BiteImage.GameObject.SetActive(false);

            world.Attack = body.AddComponent<FuriousAttack>();
            // Body and follow camera share slot 1 of their arrays. The empty slots around them
            // mean that the attack has to cope with null entries.
            world.Attack.players = [null, body, null];
            world.Attack.Cams = [null, world.FollowCamera, null];
            world.Attack.biteImage = world.BiteImage;
            for (int i = 0; i < creatures.Length; i++) Creature(s, "Wolf" + i, creatures[i], stats);
        });
        return world;
    }

    /// <summary>
    /// The index is the creature's place in the array given to Start.
    /// </summary>
    public GameObject Creature(int index) => Runtime.Find("Wolf" + index)!;

    /// <summary>
    /// Markers start out inactive, so a search that skipped inactive children would not find them.
    /// </summary>
    public static GameObject Marker(GameObject creature) => creature.Transform.Find(MainSceneNames.TargetMarker, includeInactive: true)!.GameObject;

    /// <summary>Where an object is on screen, seen through the main camera.</summary>
    public Vector2 OnScreen(GameObject target, float lift = 0.5f)
    {
        // Uses whichever camera is main at the moment of the call. A lock-on switches to the
        // action camera, so a point should be taken right before its click. The default lift aims
        // into the creature's capsule instead of at its feet.
        var at = Runtime.Cameras.Main!.WorldToScreenPoint(target.Transform.Position + new Vector3(0f, lift, 0f));
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Holds Q (the keyboard's "Fire2") for a few frames, then lets go.</summary>
    public void HoldFire2(int frames = 3)
    {
        // With the default of 3 the key is down in the next three frames, and the fourth frame run
        // is the one that sees it released.
        Host.Script.Hold(Key.Q, Host.Frame + 1, Host.Frame + frames);
        Host.Run(frames + 1);
    }

    public void Click(Vector2 at)
    {
        // The second frame gives the click's effects time to show before the test looks at them.
        Host.Script.Click(at, Host.Frame + 1);
        Host.Run(2);
    }

    private static GameObject Camera(Engine.Scenes.Scene s, string name, Transform? parent, Vector3 at, float depth)
    {
        var camera = s.Create(name, parent);
        camera.Tag = Tags.MainCamera;
        camera.Transform.Position = at;
        // Comes after the position is set, because the direction is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0f, 1f, 10f));
        var lens = camera.AddComponent<Engine.Rendering.Camera>();
        lens.Depth = depth;
        lens.FieldOfView = name == MainSceneNames.ActionCamera ? FuriousAttack.ActionFieldOfView : 60f;
        return camera;
    }

    private static void Creature(Engine.Scenes.Scene s, string name, Vector3 at, bool stats)
    {
        var body = s.Create(name);
        body.Tag = WorldTags.Enemy;
        body.Transform.Position = at;
        var capsule = body.AddComponent<CharacterController>();
        // Centre 0.6 and height 1.2 make the capsule reach from the ground to 1.2 m.
        capsule.Center = new Vector3(0f, 0.6f, 0f);
        capsule.Height = 1.2f;
        capsule.Radius = 0.5f;
        if (stats) body.AddComponent<CharacterStats>();
        var marker = s.Create(MainSceneNames.TargetMarker, body.Transform);
        marker.Tag = WorldTags.Target;
        // At 2.2 m with a radius of 0.8 the marker's sphere begins at 1.4 m, clear of the capsule
        // below it, so a tap can be aimed at either one alone.
        marker.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var pick = marker.AddComponent<SphereCollider>();
        pick.Radius = 0.8f;
        // As a trigger the marker can be picked without standing in anything's way.
        pick.IsTrigger = true;
        marker.SetActive(false);
    }

    /// <summary>
    /// World has to be set as soon as the component is added, as Start does, or the first death has
    /// no list to go to.
    /// </summary>
    private sealed class DeathNotes : Component, ICharacterDeathHandler
    {
        public HuntWorld World = null!;

        public void OnCharacterDied(CharacterStats character)
        {
            World.Deaths.Add(character.Name);
            Destroy(character.GameObject);
        }
    }
}
