/*
 * Covers how players, pets and scene changes come about: a spawner that places an existing player
 * or creates one, a shot that leaves a pet behind, and a teleporter. Each test builds a small
 * world in the callback of PlayerWorld.Start and then checks what the components did to it. The
 * spawner's work is already visible when Start returns, while shots and the teleporter need
 * further steps.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Tests.Player;
using Wildkin.Game.World.Spawning;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.World;

public sealed class SpawnTests
{
    [Fact]
    public void AnArrivingPlayerStandsAtItsSpawnPointAndKeepsOnlyItsOwnCamera()
    {
        GameObject player = null!, ownCamera = null!, sceneCamera = null!;
        var host = PlayerWorld.Start(s =>
        {
            player = s.Create("Player");
            player.Tag = WorldTags.Player;
            // The spawner finds the place by this name, which must equal the name of the spawn
            // object created below.
            player.AddComponent<CharacterStats>().SpawnPointName = "PlayerSpawn1";
            ownCamera = s.Create("camera", player.Transform);
            ownCamera.Tag = Tags.MainCamera;
            player.AddComponent<CombatController>().MainCamera = ownCamera;
            // Bears the same tag as the player's own camera, so the tag cannot tell which of the
            // two has to go.
            sceneCamera = s.Create("Main Camera");
            sceneCamera.Tag = Tags.MainCamera;
            var spawn = s.Create("PlayerSpawn1");
            spawn.Transform.SetPositionAndRotation(new Vector3(5f, 1f, 5f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
            // The spawner itself is given no position, so the player can reach (5, 1, 5) only by
            // way of the named point.
            s.Create("Spawner").AddComponent<SpawnPlayerC>();
        });

        Assert.Equal(new Vector3(5f, 1f, 5f), player.Transform.Position);
        Assert.True(sceneCamera.IsDestroyed);
        Assert.False(ownCamera.IsDestroyed);
        Assert.False(host.Runtime.Application.PointerLocked);
    }

    [Fact]
    public void WithoutAPlayerTheSpawnerCreatesOneThatTheEnemiesHunt()
    {
        // No object tagged as player exists in this world, which is what makes the spawner fall
        // back on its template.
        var hero = new Template("Hero", root =>
        {
            root.Tag = WorldTags.Player;
            root.Scene.Create("camera", root.Transform).Tag = Tags.MainCamera;
        });
        EnemyAI wolf = null!;
        SpawnPlayerC spawner = null!;
        var host = PlayerWorld.Start(s =>
        {
            var enemy = s.Create("Wolf");
            enemy.Tag = WorldTags.Enemy;
            wolf = enemy.AddComponent<EnemyAI>();
            var at = s.Create("Spawner");
            // With no spawn point named, the new player is expected where the spawner stands.
            at.Transform.Position = new Vector3(3f, 0f, 3f);
            spawner = at.AddComponent<SpawnPlayerC>();
            spawner.player = hero;
        });

        // An instantiated template takes its name with "(Clone)" added.
        var created = host.Runtime.Find("Hero(Clone)")!;
        Assert.Equal(new Vector3(3f, 0f, 3f), created.Transform.Position);
        Assert.Same(created, wolf.FollowTarget);
        Assert.Same(created.Transform.Find("camera")!.GameObject, spawner.mainCam);
        // Creating a player locks the pointer, whereas placing an existing one, in the test above,
        // leaves it free.
        Assert.True(host.Runtime.Application.PointerLocked);
    }

    [Fact]
    public void ASecondPetShotReplacesTheFirstPet()
    {
        var pet = new Template("Pet", root =>
        {
            root.AddComponent<CharacterStats>();
            root.AddComponent<FollowerAI>();
        });
        var shot = new Template("PetShot", root =>
        {
            root.AddComponent<HitPayload>();
            root.AddComponent<SpawnPetC>().petPrefab = pet;
        });
        GameObject shooter = null!;
        var host = PlayerWorld.Start(s =>
        {
            shooter = s.Create("Player");
            shooter.AddComponent<CombatController>();
        });
        var combat = shooter.GetComponent<CombatController>()!;

        var first = Fire(host.Runtime, shot, shooter, new Vector3(2f, 0f, 0f));
        host.Step();
        var firstPet = combat.Pet!;
        // The pet appears where the shot was, raised by 0.3.
        Assert.Equal(new Vector3(2f, 0.3f, 0f), firstPet.Transform.Position);
        Assert.Same(shooter, firstPet.GetComponent<FollowerAI>()!.Master);
        Assert.True(first.IsDestroyed);

        Fire(host.Runtime, shot, shooter, new Vector3(-2f, 0f, 0f));
        host.Step();

        // The earlier pet is killed and not merely forgotten, so its stats must report it dead
        // while the shooter already holds the new one.
        Assert.True(firstPet.GetComponent<CharacterStats>()!.IsDead);
        Assert.NotSame(firstPet, combat.Pet);
        Assert.Equal(new Vector3(-2f, 0.3f, 0f), combat.Pet!.Transform.Position);
    }

    [Fact]
    public void ThePlayerWalkingIntoATeleporterLeavesForItsScene()
    {
        CharacterStats stats = null!;
        var host = PlayerWorld.Start(s =>
        {
            // An empty scene is enough, but it has to be registered for the teleporter to have
            // somewhere to go.
            s.Runtime.Scenes.Register("Other", _ => { });
            var gate = s.Create("Teleporter");
            // The gate and the player are both left at the same default position, so they overlap
            // from the start and no walking is needed.
            gate.AddComponent<BoxCollider>().IsTrigger = true;
            var teleporter = gate.AddComponent<TeleporterC>();
            teleporter.teleportToMap = "Other";
            teleporter.spawnPointName = "Gate2";
            var player = s.Create("Player");
            player.Tag = WorldTags.Player;
            player.AddComponent<CharacterController>();
            stats = player.AddComponent<CharacterStats>();
        });
        host.Run(2);

        Assert.Equal("Other", host.Runtime.Scenes.Active.Name);
        // The teleporter leaves the name on the player's stats, the field by which a spawner picks
        // the place of arrival.
        Assert.Equal("Gate2", stats.SpawnPointName);
    }

    /// <summary>
    /// The shooter is set right after the shot is made and before the next step, since the pet's
    /// master and the shooter's Pet depend on it.
    /// </summary>
    private static GameObject Fire(Runtime runtime, Template shot, GameObject shooter, Vector3 at)
    {
        var fired = runtime.Instantiate(shot, at, Quaternion.Identity);
        fired.GetComponent<HitPayload>()!.Shooter = shooter;
        return fired;
    }
}
