/*
 * Walks an animal along the row of thorns with scripted keys until its stats say it is dead, then
 * follows the level through its reload. RealLevel.Start records analytics names in one list across
 * both loads, so the final comparison covers the whole sequence. The info box must be closed
 * before the walk, and the static game state is reset in Dispose.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>An animal pushed through the thorn thicket on the real level dies there, and the level starts the same quest again.</summary>
public sealed class ThornScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 7 }));
    private readonly List<string> _events = new();

    [Fact]
    public void WalkingThroughTheThornsKillsTheAnimalAndTheQuestStartsAgain()
    {
        var runtime = _host.Runtime;
        StoredKeys.TutorialSkipped.Write(runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 2, _events);
        Assert.True(_host.RunUntil(() => level.guiFunc!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(runtime.Ui.Click(runtime.Find(MainSceneNames.InfoBoxOk)!));

        // The animal stands at the near end of the row, facing along it.
        var player = level.players[2];
        var thorns = new List<GameObject>();
        foreach (var o in All(runtime)) if (o.Name == "Thorns") thorns.Add(o);
        Assert.Equal(4, thorns.Count);
        // The first and last thorns found are taken as the two ends of the row, so the walk
        // depends on the order in which the runtime lists them.
        var first = thorns[0].Transform.Position;
        var last = thorns[^1].Transform.Position;
        var along = Vector3.Normalize(last - first);
        player.Transform.Position = first - along * 3f + new Vector3(0f, 0.3f, 0f);
        // The look target keeps the animal's own height, so it turns towards the far end without
        // tilting when the row slopes.
        player.Transform.LookAt(player.Transform.Position + along with { Y = 0f });
        _host.Run(5);

        var stats = player.GetComponent<CharacterStats>()!;
        var driver = new KeyDriver(_host);
        var end = last + along * 3f;
        // Death ends the walk early and 20 seconds is the limit; the result is ignored because the
        // next assertion decides and reports the remaining health.
        driver.WalkTo(() => player.Transform.Position, () => player.Transform.EulerAngles.Y, new Vector2(end.X, end.Z), 0.5f, () => stats.IsDead, 20f);
        Assert.True(stats.IsDead, $"health {stats.Health} at {player.Transform.Position}");
        Assert.True(level.death);
        _host.Step();
        var body = Assert.Single(All(runtime), o => o.GetComponent<PlayerDeathModel>() is not null);
        // Character 2 was started, so only the third model of the body may be active.
        Assert.Equal([false, false, true], body.GetComponent<PlayerDeathModel>()!.models.Select(m => m.ActiveSelf));

        Assert.True(_host.RunUntil(() => QuestManager.instance is { } again && again != level, 3 * 60));
        Assert.Equal(0, QuestManager.instance!.questId);
        Assert.Equal(0, StoredKeys.Quest.Read(runtime.Store));
        // Event numbers are one above the quest id: quest 0 logs Level_Start_1, fails once, then
        // logs the same start again.
        Assert.Equal(["Level_Start_1", "level_start", "Level_Fail_1", "Level_Start_1", "level_start"], _events);
    }

    private static List<GameObject> All(Runtime runtime)
    {
        // Each call fills a new list, so the search after the death also sees objects created
        // since the thorns were collected.
        var all = new List<GameObject>();
        runtime.AllObjects(all);
        return all;
    }

    public void Dispose()
    {
        _host.Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
