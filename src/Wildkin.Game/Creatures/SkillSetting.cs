using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;

namespace Wildkin.Game.Creatures;

/// <summary>One skill of a monster, as the scene sets it.</summary>
public sealed class SkillSetting
{
    /// <summary>A label for designers; nothing reads it.</summary>
    public string skillName = "";
    /// <summary>The skill's object, handed to the monster AI to launch.</summary>
    public Template? skillPrefab;
    /// <summary>The clip the monster plays; only its name goes to the monster AI.</summary>
    public AnimationClip? skillAnimation;
    /// <summary>Shown on the monster while the skill is cast, when set.</summary>
    public Template? castEffect;
    public float castTime = 0.5f;
    /// <summary>How long the skill keeps the rhythm locked after its cast.</summary>
    public float delayTime = 1.5f;
}
