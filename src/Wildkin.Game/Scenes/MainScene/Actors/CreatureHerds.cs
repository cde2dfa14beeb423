using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Creatures;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// Makes creatures from their kind: a body with a capsule, stats, motor and voice; prey with the
/// timid AI, hunters with the kit's enemy AI and their skills, and both with a patroller that
/// walks them about while they are idle; a model child posed from the shared state machine; and the
/// hidden lock-on marker "target". The body's name is the kind's name, which is what its death
/// reports to the quests.
/// </summary>
internal static class CreatureHerds
{
    private const float IdleMin = 2f, IdleMax = 6f;
    private const float MoveMin = 2f, MoveMax = 4f;
    private const int SearchInterval = 5;

    /// <summary>The zone groups of every set-up number, and the wildlife of each map area.</summary>
    public static CreatureParts Build(LevelSite site, AnimatorController controller, Wildlife wildlife)
    {
        var herds = new Herding(site, controller);
        var zoneEnemies = new List<GameObject>();
        for (int i = 0; i < EnemyGroups.Count; i++)
            zoneEnemies.Add(herds.Group("ZoneEnemies" + i, EnemyGroups.Groups[i]));
        // Named as the area spawner's fields; "Jungle Collider" (the west jungle) wakes jungle2Animals.
        foreach (var (group, spawns) in wildlife.Areas) herds.Group(group, spawns);

        // Every creature that hunts, wherever it lives, hunts the selected player.
        var hunters = new List<EnemyAI>();
        foreach (var root in site.Scene.Roots) root.GetComponentsInChildren(hunters, includeInactive: true);
        return new CreatureParts(zoneEnemies, [.. hunters.Select(ai => ai.GameObject)]);
    }

    /// <summary>What all creatures of a level share: one death body and one skill set per kind, one clip per voice.</summary>
    private sealed class Herding(LevelSite site, AnimatorController controller)
    {
        private readonly Dictionary<string, Template> _deathBodies = new();
        private readonly Dictionary<string, List<SkillSetting>> _skills = new();
        private readonly AudioClip _squeal = new(SoundNames.Squeal, 0.3f);
        private int _made;

        /// <summary>A named group of creatures under one parent; the group is what gets shown and hidden.</summary>
        public GameObject Group(string name, IEnumerable<CreatureSpawn> spawns)
        {
            var group = site.Scene.Create(name);
            foreach (var spawn in spawns) Spawn(spawn, group.Transform);
            return group;
        }

        private void Spawn(CreatureSpawn spawn, Transform group)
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
            body.AddComponent<CharacterMotor>();
            body.AddComponent<AudioSource>().PlayOnAwake = false;

            var model = site.Scene.Create("Model", body.Transform);
            model.AddComponent<RigRenderer>().Rig = kind.Rig;
            var animator = AnimalAnimation.Animate(model, controller);
            AnimalAnimation.Gait(model);

            var stats = body.AddComponent<CharacterStats>();
            stats.Health = stats.MaxHealth = kind.Health;
            stats.MainModel = model;
            stats.UseStateMachine = true;
            stats.DeathAnimation = AnimationNames.Death;
            stats.DeathBody = DeathBody(kind);

            if (kind.Hunts)
            {
                Hunter(body, model, animator, kind);
                Wander(body.AddComponent<PatrollingAiC>(), kind);
            }
            else
            {
                Prey(body, model, animator, kind);
                Wander(body.AddComponent<WeakPatrollingAI>(), kind);
            }

            MarkForLockOn(body, kind);
            MapIcons.Add(body, kind.Icon, MarkLooks.ForCreature(kind), 3.5f);
            // Last, so that it finds every part of the creature to slow down when it is far from everyone.
            body.AddComponent<DistanceRate>();
        }

        private void Prey(GameObject body, GameObject model, Animator animator, CreatureKind kind)
        {
            var ai = body.AddComponent<WeakAI>();
            ai.mainModel = model;
            ai.useMecanim = true;
            ai.animator = animator;
            ai.speed = kind.ChaseSpeed;
            ai.hurtVoice = _squeal;
            ai.searchMask = Layers.Mask(WorldLayers.Player);
            ai.searchInterval = SearchInterval;
            // Every other one dodges sideways as well as back, so a herd scatters instead of running as one.
            ai.allowTurn = _made % 2 == 0;
        }

        private void Hunter(GameObject body, GameObject model, Animator animator, CreatureKind kind)
        {
            var ai = body.AddComponent<EnemyAI>();
            ai.MainModel = model;
            ai.UseStateMachine = true;
            ai.Animator = animator;
            ai.AttackState = AnimationNames.Bite;
            ai.RunParameter = AnimationNames.Run;
            ai.HurtParameter = AnimationNames.Hurt;
            ai.ChaseSpeed = kind.ChaseSpeed;
            ai.DetectRange = kind.DetectRange;
            ai.AttackRange = kind.Radius + 1.6f;
            var bite = body.AddComponent<HitPayload>();
            bite.StrikeOnTouch = false;
            bite.Damage = kind.Bite;
            ai.Bite = bite;

            var skills = SkillSet(kind);
            if (skills.Count == 0) return;
            var user = body.AddComponent<MonsterSkillC>();
            user.mainModel = model;
            user.useSkill = true;
            user.delay = MonsterSkills.Delay;
            user.skillDistance = MonsterSkills.SkillDistance;
            user.skillSet = skills;
        }

        /// <summary>Idle creatures wander at their own pace; each keeps its own rhythm so a herd does not march in step.</summary>
        private void Wander<TAI>(Patroller<TAI> patrol, CreatureKind kind) where TAI : Component
        {
            patrol.speed = kind.Pace;
            patrol.idleDuration = IdleMin + HerdScatter.Hash(_made, 7, 3) * (IdleMax - IdleMin);
            patrol.moveDuration = MoveMin + HerdScatter.Hash(_made, 11, 5) * (MoveMax - MoveMin);
            _made++;
        }

        private Template DeathBody(CreatureKind kind)
        {
            if (!_deathBodies.TryGetValue(kind.Name, out var body))
                _deathBodies[kind.Name] = body = DeathBodies.Creature(kind.Name, kind.Rig, controller);
            return body;
        }

        private List<SkillSetting> SkillSet(CreatureKind kind)
        {
            if (!_skills.TryGetValue(kind.Name, out var set))
                _skills[kind.Name] = set = [.. MonsterSkills.Of(kind.Name).Select(SkillObjects.Setting)];
            return set;
        }

        /// <summary>
        /// The marker the charge attack shows over every enemy, a pin over prey and a warning
        /// triangle over hunters, each in its kind's colour; its collider is what a tap can hit.
        /// </summary>
        private void MarkForLockOn(GameObject body, CreatureKind kind)
        {
            var marker = site.Scene.Create(MainSceneNames.TargetMarker, body.Transform);
            marker.Tag = WorldTags.Target;
            marker.Transform.LocalPosition = new Vector3(0f, kind.Height + 0.9f, 0f);
            marker.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
            var look = marker.AddComponent<ModelRenderer>();
            look.Model = kind.Hunts ? ModelNames.PredatorMark : ModelNames.PreyMark;
            look.Tint = MarkLooks.For(MarkLooks.ForCreature(kind)).Colour;
            look.CastShadow = false;
            var pick = marker.AddComponent<SphereCollider>();
            pick.Radius = 0.8f;
            pick.IsTrigger = true;
            marker.SetActive(false);
        }
    }
}
