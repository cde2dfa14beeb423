using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.World.Guidance;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// The player's family: the mate, the child (not yet born, so placed hidden; in quest 9 it is also
/// the child that waits caged), the cage with its "FreeHorse" door and the caged child's call, the child who races in quest 1,
/// and the meeting point of quest 3.
/// </summary>
internal static class Family
{
    public static FamilyParts Build(LevelSite site, AnimatorController controller)
    {
        var family = site.Scene.Create("Family");
        var mate = Companion(site, controller, MainSceneNames.Mate, RigNames.Mate, QuestPlaces.MateHome, family.Transform, 150);
        var child = Companion(site, controller, MainSceneNames.Child, RigNames.Child, QuestPlaces.ChildHome, family.Transform, 80);
        child.SetActive(false);

        var kidPlace = new GroundPlace(RaceCourse.StartX, RaceCourse.ChildLane, 90f);
        var raceKid = Animal(site, controller, MainSceneNames.RaceKid, RigNames.Child, kidPlace, family.Transform, out _);
        raceKid.AddComponent<CharacterMotor>();

        var (cage, childPoint) = BuildCage(site, child);
        var targetPoint = WorldObjects.Marker(site, MainSceneNames.TargetPoint, new GroundPlace(QuestPlaces.MeetingPoint, 0f));
        var flag = targetPoint.AddComponent<ModelRenderer>();
        flag.Model = ModelNames.Flag;
        flag.Tint = new Color(1f, 0.55f, 0.75f);
        MapIcons.Add(targetPoint, SpriteNames.IconMarker, MarkKind.Goal, 7f).GameObject.AddComponent<TargetMapIcon>().target = TargetNames.Destination;

        var points = site.Scene.Create("Quest Points");
        var questPoints = new List<GameObject>();
        foreach (var (name, place) in new[] { ("MeetingPoint", QuestPlaces.MeetingPoint), ("SummitPoint", QuestPlaces.Summit), ("HomePoint", QuestPlaces.ChildHome.Position) })
            questPoints.Add(WorldObjects.Marker(site, name, new GroundPlace(place, 0f), points.Transform));
        return new FamilyParts(mate, child, raceKid, cage, childPoint, targetPoint, questPoints);
    }

    private static (GameObject Cage, GameObject ChildPoint) BuildCage(LevelSite site, GameObject child)
    {
        var place = QuestPlaces.Cage;
        var cage = WorldObjects.Marker(site, MainSceneNames.Cage, place);
        cage.AddComponent<ModelRenderer>().Model = ModelNames.Cage;
        // Bars at the back and the sides; the door's side, towards the way in, lets the freed child out.
        WorldObjects.Box(cage, new Vector3(1.7f, 1.7f, 0.12f), new Vector3(0f, 0.85f, -0.8f));
        WorldObjects.Box(cage, new Vector3(0.12f, 1.7f, 1.7f), new Vector3(-0.8f, 0.85f, 0f));
        WorldObjects.Box(cage, new Vector3(0.12f, 1.7f, 1.7f), new Vector3(0.8f, 0.85f, 0f));
        var door = site.Scene.Create(MainSceneNames.CageDoor, cage.Transform);
        door.Tag = WorldTags.FreeHorse;
        door.Layer = Layers.IgnoreRaycast;
        WorldObjects.Sphere(door, 2.6f, new Vector3(0f, 0.8f, 0f), trigger: true);
        MapIcons.Add(cage, SpriteNames.IconCage, MarkKind.Goal, 7f);
        Call(cage, child);
        cage.SetActive(false);
        return (cage, WorldObjects.Marker(site, MainSceneNames.ChildPoint, place, lift: 0.05f));
    }

    /// <summary>The caged child's call for help, from the cage, captioned with where it comes from.</summary>
    private static void Call(GameObject cage, GameObject child)
    {
        var voice = cage.Scene.Create(MainSceneNames.ChildVoice, cage.Transform);
        voice.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        voice.AddComponent<SoundCaption>().text = "Your child calls for you";
        var source = voice.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var call = cage.AddComponent<ChildCall>();
        call.voice = source;
        call.call = new AudioClip(SoundNames.ChildCall, 1f);
        call.child = child.GetComponent<FollowerAI>();
    }

    /// <summary>A family member that follows the player: the kit's follower walking through its own motor.</summary>
    private static GameObject Companion(LevelSite site, AnimatorController controller, string name, string rig, GroundPlace place, Transform parent, int health)
    {
        var body = Animal(site, controller, name, rig, place, parent, out var model);
        // Off the camera's blocking layers: a companion walking behind the animal must not pull the camera in front of it.
        body.Layer = WorldLayers.Companions;
        var stats = body.AddComponent<CharacterStats>();
        stats.Health = stats.MaxHealth = health;
        stats.MainModel = model;
        stats.UseStateMachine = true;
        stats.DeathAnimation = AnimationNames.Death;
        // Still until the level start lets it walk.
        body.AddComponent<CharacterMotor>().Enabled = false;
        var follower = body.AddComponent<FollowerAI>();
        follower.MainModel = model;
        follower.UseStateMachine = true;
        follower.WalkParameter = AnimationNames.Walk;
        follower.RunParameter = AnimationNames.Gallop;
        MapIcons.Add(body, SpriteNames.Paw, MarkKind.Family, 4.5f);
        return body;
    }

    private static GameObject Animal(LevelSite site, AnimatorController controller, string name, string rig, GroundPlace place, Transform parent, out GameObject model)
    {
        var body = site.Scene.Create(name, parent);
        body.Transform.Position = site.OnGround(place.Position, 0.02f);
        body.Transform.Rotation = Rotation.Euler(0f, place.Yaw, 0f);
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.5f;
        capsule.Height = 1.3f;
        capsule.Center = new Vector3(0f, 0.65f, 0f);
        capsule.StepOffset = 0.4f;
        model = site.Scene.Create("Model", body.Transform);
        model.AddComponent<RigRenderer>().Rig = rig;
        AnimalAnimation.Animate(model, controller);
        AnimalAnimation.Gait(model);
        return body;
    }
}
