using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Damage;

/// <summary>Grants the player experience once, when its object starts.</summary>
public sealed class GainEXPC : Component
{
    public int expGain = 20;
    /// <summary>Looked up by its tag when empty.</summary>
    public GameObject? player;

    protected override void Start()
    {
        player ??= FindWithTag(WorldTags.Player);
        player?.GetComponent<CharacterStats>()?.AddExp(expGain);
    }
}
