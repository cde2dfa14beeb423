using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Game.World.Guidance;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// The three selectable characters, in selection order, each a complete player animal: body and
/// capsule, the kit's stats, motor, bite and action player, the model "Horse" with its state
/// machine and legacy clips, its follow camera, celebration camera "RotCam", charge camera
/// "ActionCamera", guidance arrow, the smashing "Hammer" and its minimap icon. One movement joystick
/// per character; the first always serves the selected one.
/// </summary>
internal static class PlayerCharacters
{
    /// <summary>The HUD draws health out of 200.</summary>
    public const int Health = 200;
    private const float CameraDistance = 8f;
    private const float CameraHeight = 1.3f;
    private const float CameraPitch = 17f;
    private const float CameraNearest = 1.8f;
    private const string CameraHolder = "PlayerCameras";

    public static PlayerParts Build(LevelSite site, AnimatorController controller)
    {
        var players = new GameObject[3];
        var models = new GameObject[3];
        var followCameras = new GameObject[3];
        var arrows = new GameObject[3];
        var joysticks = new GameObject[3];
        var start = ZoneTable.Starts[0];
        var characters = site.Scene.Create("Characters");
        var cameras = site.Scene.Create(CameraHolder).Transform;
        for (int i = 0; i < 3; i++)
        {
            // Side by side until the level start puts the chosen one at its quest's start.
            var place = start with { Position = start.Position + new Vector2((i - 1) * 3f, 0f) };
            players[i] = Player(site, controller, RigNames.Characters[i], place, characters.Transform, cameras, out models[i], out followCameras[i], out arrows[i]);
        }

        var sticks = site.Scene.Create("Joysticks");
        string[] names = [JoystickNames.MoveTurn1, JoystickNames.MoveTurn2, JoystickNames.MoveTurn3];
        for (int slot = 0; slot < 3; slot++)
        {
            var stick = site.Scene.Create(names[slot], sticks.Transform);
            var joystick = stick.AddComponent<VirtualJoystick>();
            joystick.JoystickName = names[slot];
            joystick.BaseSprite = SpriteNames.JoystickBase;
            joystick.KnobSprite = SpriteNames.JoystickKnob;
            joysticks[slot] = stick;
        }
        return new PlayerParts(site.Selected, players, models, followCameras, arrows, joysticks);
    }

    /// <summary>
    /// The character a switchboard slot serves: slot 0 is the selected one, the other slots keep the
    /// remaining characters in selection order.
    /// </summary>
    public static int CharacterInSlot(int selected, int slot)
    {
        if (slot == 0) return selected;
        int index = -1;
        for (int character = 0; character < 3; character++)
        {
            if (character == selected) continue;
            if (++index == slot - 1) return character;
        }
        throw new ArgumentOutOfRangeException(nameof(slot));
    }

    private static GameObject Player(LevelSite site, AnimatorController controller, string rig, GroundPlace place, Transform parent,
        Transform cameras, out GameObject model, out GameObject camera, out GameObject arrow)
    {
        var body = site.Scene.Create(MainSceneNames.Player, parent);
        body.Tag = WorldTags.Player;
        body.Layer = WorldLayers.Player;
        body.Transform.Position = site.OnGround(place.Position, 0.02f);
        body.Transform.Rotation = Rotation.Euler(0f, place.Yaw, 0f);

        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.6f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        capsule.StepOffset = 0.4f;

        model = site.Scene.Create(MainSceneNames.Model, body.Transform);
        model.AddComponent<RigRenderer>().Rig = rig;
        AnimalAnimation.Animate(model, controller);
        AnimalAnimation.AddPlayerClips(model.AddComponent<LegacyAnimation>());
        AnimalAnimation.Gait(model);

        var stats = body.AddComponent<CharacterStats>();
        stats.Health = stats.MaxHealth = Health;
        stats.DamageTaken = GameOptions.In(site.Scene.Runtime).Tuning.DamageTaken;
        stats.MainModel = model;
        stats.UseStateMachine = true;
        stats.DeathAnimation = AnimationNames.Death;
        // Still until the opening cut-scene hands control over.
        var motor = body.AddComponent<CharacterMotor>();
        motor.Enabled = false;
        body.AddComponent<ActionAnimator>().MainModel = model;

        camera = FollowCamera(site, body, cameras);
        var bite = body.AddComponent<CombatController>();
        bite.MainModel = model;
        bite.AttackAnimation = AnimationNames.Bite;
        bite.MainCamera = camera;

        var celebration = ExtraCamera(site, MainSceneNames.RotCam, body, new Vector3(0f, 4f, -9f), 2f).AddComponent<CelebrationCamera>();
        celebration.subject = body.Transform;
        celebration.look = GameOptions.In(site.Scene.Runtime).Look;
        var action = ExtraCamera(site, MainSceneNames.ActionCamera, body, new Vector3(3f, 2.5f, -5f), 3f);
        action.GetComponent<Camera>()!.FieldOfView = 31f;

        arrow = GuideArrows(site, body);

        var hammer = site.Scene.Create(MainSceneNames.Hammer, body.Transform);
        hammer.Transform.LocalPosition = new Vector3(0f, 0.8f, 1.3f);
        hammer.AddComponent<Rigidbody>().IsKinematic = true;
        var strike = hammer.AddComponent<SphereCollider>();
        strike.Radius = 1.1f;
        strike.IsTrigger = true;

        // Upright: the map turns with the animal, so where it heads is always the map's top, where its outline points.
        MapIcons.Add(body, SpriteNames.Paw, MarkKind.Player, 6f);
        return body;
    }

    /// <summary>
    /// The holder of the animal's guide arrows, floating just above and ahead of its head, below the
    /// follow camera so the camera looks down on them. It starts with the arrow of the quests whose
    /// goal comes with the level (3 to 5); the level adds one per other goal.
    /// </summary>
    private static GameObject GuideArrows(LevelSite site, GameObject body)
    {
        var holder = site.Scene.Create(MainSceneNames.GuideArrows, body.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 2.5f, 0.6f);
        GuideArrow(site, holder, new Color(1f, 0.8f, 0.2f));
        return holder;
    }

    /// <summary>One guide arrow: its object turns to the goal, its model shows the camera its flat face.</summary>
    public static GameObject GuideArrow(LevelSite site, GameObject holder, Color tint)
    {
        var arrow = site.Scene.Create(MainSceneNames.GuideArrow, holder.Transform);
        var model = site.Scene.Create(MainSceneNames.ArrowModel, arrow.Transform);
        model.Transform.LocalScale = new Vector3(1.2f);
        var pointer = model.AddComponent<ModelRenderer>();
        pointer.Model = ModelNames.Arrow;
        pointer.Tint = tint;
        pointer.CastShadow = false;
        model.AddComponent<ArrowTilt>();
        return arrow;
    }

    /// <summary>
    /// Rides behind and above the animal, turning after it and pulling in where the world blocks
    /// the view. Not the animal's child: it turns on its own spring. The animal carries the fixed
    /// views it can hold instead, the race's high view from behind first.
    /// </summary>
    private static GameObject FollowCamera(LevelSite site, GameObject body, Transform holder)
    {
        var camera = site.Scene.Create(MainSceneNames.PlayerCamera, holder);
        camera.Tag = Tags.MainCamera;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        lens.Far = 420f;
        var follow = camera.AddComponent<VehicleCamera>();
        follow.target = body.Transform;
        follow.Hero = body;
        follow.distance = CameraDistance;
        follow.height = CameraHeight;
        follow.Angle = CameraPitch;
        follow.lineOfSightMask = Layers.Mask(Layers.Default);
        follow.look = GameOptions.In(site.Scene.Runtime).Look;
        // Clear of the body from nose to tail wherever the player looks from.
        follow.nearest = CameraNearest;
        // Where the first frame would put it, so the level does not open with a swing.
        var facing = Rotation.Euler(CameraPitch, body.Transform.EulerAngles.Y, 0f);
        var lookPoint = body.Transform.Position + new Vector3(0f, CameraHeight, 0f);
        camera.Transform.SetPositionAndRotation(lookPoint + facing.Rotate(-Rotation.Forward) * CameraDistance, facing);

        var views = body.AddComponent<CameraScript>();
        views.cameraSwitchView = [View(site, body, "RaceView", new Vector3(0f, 7f, -11f)), View(site, body, "SideView", new Vector3(8f, 2.5f, 1f))];
        return camera;
    }

    private static Transform View(LevelSite site, GameObject body, string name, Vector3 offset)
    {
        var view = site.Scene.Create(name, body.Transform);
        view.Transform.LocalPosition = offset;
        view.Transform.LookAt(body.Transform.Position + new Vector3(0f, 1f, 0f));
        return view.Transform;
    }


    private static GameObject ExtraCamera(LevelSite site, string name, GameObject body, Vector3 offset, float depth)
    {
        var camera = site.Scene.Create(name, body.Transform);
        camera.Tag = Tags.MainCamera;
        camera.Transform.LocalPosition = offset;
        camera.Transform.LookAt(body.Transform.Position + new Vector3(0f, 1f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.Depth = depth;
        lens.Far = 420f;
        camera.SetActive(false);
        return camera;
    }
}
