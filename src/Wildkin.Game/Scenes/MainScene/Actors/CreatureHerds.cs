using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// Makes creatures from their kind: a body with a capsule, stats and, for hunters, the kit's enemy
/// AI; a model child posed from the shared state machine; and the hidden lock-on marker "target".
/// The body's name is the kind's name, which is what its death reports to the quests.
/// </summary>
internal static class CreatureHerds
{
    private static GameObject Spawn(LevelSite site, AnimatorController controller, CreatureSpawn spawn, Transform group)
    {
        var kind = spawn.Kind;
        var body = site.Scene.Create(kind.Name, group);
        body.Tag = WorldTags.Enemy;
        body.Transform.Position = site.OnGround(spawn.Place.Position, 0.02f);
        body.Transform.Rotation = Rotation.Euler(0f, spawn.Place.Yaw, 0f);

        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = kind.Radius;
        capsule.Height = MathF.Max(kind.Height, kind.Radius * 2f);
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        capsule.StepOffset = MathF.Min(0.4f, capsule.Height * 0.4f);

        var model = site.Scene.Create("Model", body.Transform);
        model.AddComponent<RigRenderer>().Rig = kind.Rig;
        var animator = AnimalAnimation.Animate(model, controller);
        model.AddComponent<GaitController>();

        var stats = body.AddComponent<CharacterStats>();
        stats.Health = stats.MaxHealth = kind.Health;
        stats.MainModel = model;
        stats.UseStateMachine = true;
        stats.DeathBody = DeathBodies.Creature(kind.Name, kind.Rig, controller);

        if (kind.Hunts)
        {
            var ai = body.AddComponent<EnemyAI>();
            ai.MainModel = model;
            ai.UseStateMachine = true;
            ai.Animator = animator;
            ai.AttackState = AnimalAnimation.Bite;
            ai.RunParameter = AnimalAnimation.Run;
            ai.HurtParameter = AnimalAnimation.Hurt;
            ai.ChaseSpeed = kind.ChaseSpeed;
            ai.DetectRange = kind.DetectRange;
            ai.AttackRange = kind.Radius + 1.6f;
            var bite = body.AddComponent<HitPayload>();
            bite.StrikeOnTouch = false;
            bite.Damage = kind.Bite;
            ai.Bite = bite;
        }

        MarkForLockOn(site, body, kind.Height);
        MapIcons.Add(body, kind.Icon, 3.5f, tint: kind.Hunts ? new Color(1f, 0.45f, 0.4f) : Color.White);
        return body;
    }

    /// <summary>The marker the charge attack shows over every enemy; its collider is what a tap can hit.</summary>
    private static void MarkForLockOn(LevelSite site, GameObject body, float height)
    {
        var marker = site.Scene.Create(MainSceneNames.TargetMarker, body.Transform);
        marker.Tag = WorldTags.Target;
        marker.Transform.LocalPosition = new Vector3(0f, height + 0.9f, 0f);
        marker.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var arrow = marker.AddComponent<ModelRenderer>();
        arrow.Model = ModelNames.Arrow;
        arrow.Tint = new Color(1f, 0.3f, 0.2f);
        arrow.CastShadow = false;
        var pick = marker.AddComponent<SphereCollider>();
        pick.Radius = 0.8f;
        pick.IsTrigger = true;
        marker.SetActive(false);
    }

    /// <summary>A named group of creatures under one parent; the group is what gets shown and hidden.</summary>
    private static GameObject Group(LevelSite site, AnimatorController controller, string name, IEnumerable<CreatureSpawn> spawns)
    {
        var group = site.Scene.Create(name);
        foreach (var spawn in spawns) Spawn(site, controller, spawn, group.Transform);
        return group;
    }

    /// <summary>The zone groups of every set-up number, and the wildlife of each map area.</summary>
    public static CreatureParts Build(LevelSite site, AnimatorController controller)
    {
        var zoneEnemies = new List<GameObject>();
        for (int i = 0; i < EnemyGroups.Count; i++)
            zoneEnemies.Add(Group(site, controller, "ZoneEnemies" + i, EnemyGroups.Groups[i]));
        // Named as the area spawner's fields; "Jungle Collider" (the west jungle) wakes jungle2Animals.
        Group(site, controller, "farmAnimals", AreaAnimals.Farm);
        Group(site, controller, "jungleAnimals", AreaAnimals.Jungle2);
        Group(site, controller, "jungle2Animals", AreaAnimals.Jungle);
        Group(site, controller, "hillAnimals", AreaAnimals.Hill);
        Group(site, controller, "waterAnimals", AreaAnimals.Water);

        // Every creature that hunts, wherever it lives, hunts the selected player.
        var hunters = new List<EnemyAI>();
        foreach (var root in site.Scene.Roots) root.GetComponentsInChildren(hunters, includeInactive: true);
        return new CreatureParts(zoneEnemies, [.. hunters.Select(ai => ai.GameObject)]);
    }
}
