using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Damage;

/// <summary>A volume that hurts the player on every entry; nothing else is touched.</summary>
public sealed class DamageAreaC : Component
{
    public int damage = 50;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WorldTags.Player)) return;
        other.GameObject.GetComponent<CharacterStats>()?.TakeHit(damage, 0);
    }
}
