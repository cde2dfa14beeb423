using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Creatures;
using Wildkin.Game.Level;
using Wildkin.Game.World.Damage;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// Turns a row of the monster skill table into what <see cref="MonsterSkillC"/> holds: the skill's
/// pose clip, its timing, and the object the monster AI launches. That object is a trigger that
/// strikes the player once, sounds the skill (captioned within a predator's range), shows its blast (a roar's shock ring, the dust of a
/// rush) and goes after a moment; a lunge or a charge rides in front of the rushing monster.
/// </summary>
internal static class SkillObjects
{
    private const float Linger = 0.25f;

    public static SkillSetting Setting(MonsterSkill skill) => new()
    {
        skillName = skill.Name,
        skillAnimation = new AnimationClip(skill.Pose, skill.CastTime + skill.DelayTime),
        skillPrefab = Launched(skill),
        castTime = skill.CastTime,
        delayTime = skill.DelayTime,
    };

    private static Template Launched(MonsterSkill skill)
    {
        var sound = new AudioClip(skill.Sound, 1f);
        return new Template(skill.Name, root =>
        {
            root.AddComponent<Rigidbody>().IsKinematic = true;
            var area = root.AddComponent<SphereCollider>();
            area.Radius = skill.Radius;
            area.IsTrigger = true;
            var payload = root.AddComponent<HitPayload>();
            payload.Damage = skill.Damage;
            payload.SlowFactor = skill.SlowFactor;
            payload.SlowSeconds = skill.SlowSeconds;
            // Before the source, which sounds as soon as the skill is launched.
            var caption = root.AddComponent<SoundCaption>();
            caption.text = skill.Caption;
            caption.range = SoundCaption.PredatorRange;
            caption.fromShooter = true;
            var voice = root.AddComponent<AudioSource>();
            voice.Clip = sound;
            var life = root.AddComponent<BulletShotC>();
            life.Speed = 0f;
            life.duration = skill.RushSeconds + Linger;
            if (skill.Kind != SkillKind.Roar)
            {
                var rush = root.AddComponent<SkillRush>();
                rush.Speed = skill.RushSpeed;
                rush.Seconds = skill.RushSeconds;
            }
            Blast(root, skill);
        });
    }

    /// <summary>The visible part: a flat ring for a roar's reach, a low cloud of dust before a rush.</summary>
    private static void Blast(GameObject root, MonsterSkill skill)
    {
        var shape = root.Scene.Create(skill.Kind == SkillKind.Roar ? "Shockwave" : "Dust", root.Transform);
        var look = shape.AddComponent<ModelRenderer>();
        look.Model = ModelNames.SkillBlast;
        look.CastShadow = false;
        look.Tint = skill.Kind == SkillKind.Roar ? new Color(1f, 0.85f, 0.5f, 0.55f) : new Color(0.75f, 0.62f, 0.45f, 0.6f);
        float across = skill.Radius * 2f;
        shape.Transform.LocalScale = skill.Kind == SkillKind.Roar ? new Vector3(across, 0.15f, across) : new Vector3(across, across * 0.5f, across);
        shape.Transform.LocalPosition = new Vector3(0f, skill.Kind == SkillKind.Roar ? -0.8f : -0.5f, 0f);
    }
}
