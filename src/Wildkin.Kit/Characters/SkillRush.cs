using Wildkin.Engine.Core;

namespace Wildkin.Kit.Characters;

/// <summary>
/// Carried by a skill's object to make it a lunge or a charge: when the <see cref="EnemyAI"/>
/// launches it, the object rides in front of the caster, who rushes forward at
/// <see cref="Speed"/> for <see cref="Seconds"/>, so that whatever the object strikes is struck
/// where the caster's rush reaches.
/// </summary>
public sealed class SkillRush : Component
{
    public float Speed = 12f;
    public float Seconds = 0.5f;
    /// <summary>How far in front of the caster's feet the object rides.</summary>
    public float Ahead = 1f;
}
