/*
 * Plays a short hunt from start to finish on one headless host, so that motors, AI, combat, health
 * and input have to work on the same frames. Build lays out the scene, and the test then finds its
 * actors by name and moves through three phases: walking, waiting to be bitten and biting back.
 * Each phase starts from the state the one before it left, so their order matters. A small death
 * handler in the scene records the dead wolf and removes it.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests.Scenes;

/// <summary>
/// The kit working together: a player animal walked by the joystick's keys, its mate following,
/// a wolf that hunts and bites it, and the player biting back until the wolf dies.
/// </summary>
public class MeadowSceneTests
{
    private static void Build(Scene scene)
    {
        Bodies.Ground(scene);
        scene.Create("Rules").AddComponent<RemoveTheDead>();
        scene.Create("CFPP").AddComponent<TouchButtons>();

        var player = Bodies.Animal(scene, "Player", Vector3.Zero, "Player");
        var stats = player.AddComponent<CharacterStats>();
        // Both values are raised together, so the player starts unhurt with 200 health to last
        // through the wolf's bites.
        stats.MaxHealth = stats.Health = 200;
        stats.MainModel = player.Transform.Find("Model")!.GameObject;
        stats.UseStateMachine = true;
        var stick = scene.Create(VirtualJoystick.MoveTurn1).AddComponent<VirtualJoystick>();
        JoystickSteering.Attach(player, stick);
        player.AddComponent<CombatController>();

        var mate = Bodies.Animal(scene, "Mate", new Vector3(-2f, 0f, -3f));
        mate.AddComponent<CharacterStats>();
        mate.AddComponent<CharacterMotor>();
        mate.AddComponent<FollowerAI>().Master = player;
        mate.Transform.Find("Model")!.GameObject.AddComponent<GaitController>();

        var wolf = Bodies.Animal(scene, "Wolf", new Vector3(0f, 0f, 22f), "Enemy");
        // Turned by 180 degrees, the wolf faces down the Z axis towards the player, who starts 22
        // units away.
        wolf.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        wolf.AddComponent<CharacterStats>();
        var ai = wolf.AddComponent<EnemyAI>();
        ai.FollowTarget = player;
        ai.UseStateMachine = true;
        ai.MainModel = wolf.Transform.Find("Model")!.GameObject;
    }

    [Fact]
    public void ThePlayerWalksTheMateFollowsTheWolfBitesAndThePlayerBitesItToDeath()
    {
        var host = KitWorld.Start(Build);
        var runtime = host.Runtime;
        var player = runtime.Find("Player")!;
        var mate = runtime.Find("Mate")!;
        var wolf = runtime.Find("Wolf")!;
        var wolfStats = wolf.GetComponent<CharacterStats>()!;
        var wolfAi = wolf.GetComponent<EnemyAI>()!;
        var playerStats = player.GetComponent<CharacterStats>()!;
        var rules = runtime.FindObjectOfType<RemoveTheDead>()!;
        int stickMoves = 0;
        // Counts only the moves reported under this stick's name; the key hold covers frames 2 to
        // 121, which is where the 120 expected below comes from.
        JoystickEvents.In(runtime).Move += m => { if (m.JoystickName == VirtualJoystick.MoveTurn1) stickMoves++; };

        // Walk towards the wolf for two seconds.
        host.Script.Hold(Key.W, 2, 121);
        host.Script.Hold(Key.LeftShift, 2, 121);
        // Remembers whether the wolf was seen moving at any check, because by the time it bites
        // its state may have changed.
        bool chased = false;
        host.Run(121);
        chased |= wolfAi.FollowState == AIState.Moving;
        Assert.True(stickMoves >= 120);
        Assert.True(player.Transform.Position.Z > 6f, $"player only reached z = {player.Transform.Position.Z}");
        Assert.True(mate.Transform.Position.Z > 1f, "the mate stayed behind");

        // Stand and wait to be bitten.
        Assert.True(host.RunUntil(() =>
        {
            chased |= wolfAi.FollowState == AIState.Moving;
            return playerStats.Health < playerStats.MaxHealth;
        }, 600));
        Assert.True(chased);

        // Bite back, a press every 0.6 s, until the wolf is dead.
        long from = host.Frame + 1;
        // At 60 frames a second, 36 frames make 0.6 s, so 1800 frames hold 50 presses. They are
        // scripted ahead from the next frame, and those after the wolf's death go unused.
        for (long frame = from; frame < from + 1800; frame += 36) host.Script.Press(Key.F, frame);
        Assert.True(host.RunUntil(() => wolfStats.IsDead, 1800), $"wolf still has {wolfStats.Health} health");
        // Gives the handler's Destroy call one more frame before the wolf is checked.
        host.Step();

        // An exact list shows that the wolf's death was reported once and that nobody else died.
        Assert.Equal([wolfStats], rules.Dead);
        Assert.True(wolf.IsDestroyed);
        Assert.False(playerStats.IsDead);
        Assert.InRange(playerStats.Health, 1, playerStats.MaxHealth - 10);
        Assert.InRange(Bodies.FlatDistance(player, mate), 2f, mate.GetComponent<FollowerAI>()!.RunDistance + 3f);
    }

    /// <summary>What a game's death sequence might do: note the dead and take them away.</summary>
    private sealed class RemoveTheDead : Component, ICharacterDeathHandler
    {
        public readonly List<CharacterStats> Dead = new();

        public void OnCharacterDied(CharacterStats character)
        {
            // The stats are noted before their object is destroyed, and the reference in the list
            // can still be compared afterwards.
            Dead.Add(character);
            Destroy(character.GameObject);
        }
    }
}
