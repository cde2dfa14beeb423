using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Spawning;

/// <summary>
/// Places a player who arrived from another scene at its named spawn point, or, when there is no
/// player yet, creates one here and points every enemy at it.
/// </summary>
public sealed class SpawnPlayerC : Component
{
    public Template player = null!;
    /// <summary>The main camera as found right after the player was created here.</summary>
    public GameObject? mainCam;

    private readonly List<GameObject> _found = new();

    protected override void Awake()
    {
        var existing = FindWithTag(WorldTags.Player);
        if (existing is not null) Place(existing);
        else Create();
    }

    private void Place(GameObject existing)
    {
        var spawnName = existing.GetComponent<CharacterStats>()?.SpawnPointName;
        var spawn = string.IsNullOrEmpty(spawnName) ? null : Find(spawnName);
        if (spawn is not null) existing.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);

        // The arriving player brings its own camera; the scene's cameras would only compete with it.
        var camera = existing.GetComponent<CombatController>()?.MainCamera;
        if (camera is null) return;
        _found.Clear();
        Runtime.FindAllWithTag(Tags.MainCamera, _found);
        foreach (var other in _found)
            if (other != camera) Destroy(other);
    }

    private void Create()
    {
        var created = Instantiate(player, Transform.Position, Transform.Rotation);
        mainCam = FindWithTag(Tags.MainCamera);
        Application.PointerLocked = true;
        _found.Clear();
        Runtime.FindAllWithTag(WorldTags.Enemy, _found);
        foreach (var enemy in _found)
        {
            var ai = enemy.GetComponent<EnemyAI>();
            if (ai is not null) ai.FollowTarget = created;
        }
    }
}
