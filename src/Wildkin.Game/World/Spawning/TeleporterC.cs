using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Spawning;

/// <summary>Sends the player who walks in to another scene, to appear at the named spawn point there.</summary>
public sealed class TeleporterC : Component
{
    public string teleportToMap = "Level1";
    public string spawnPointName = "PlayerSpawn1";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WorldTags.Player)) return;
        var stats = other.GetComponentInParent<CharacterStats>();
        if (stats is not null) stats.SpawnPointName = spawnPointName;
        ChangeMap();
    }

    public void ChangeMap() => Scenes.LoadScene(teleportToMap);
}
