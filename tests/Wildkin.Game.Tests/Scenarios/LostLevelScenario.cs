using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Game.World.Damage;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>A level lost on the real level, each way it can be lost: the level that follows says why, for its first 4 s, once.</summary>
public sealed class LostLevelScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 3 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    public static TheoryData<string, int, int, int> Endings => new()
    {
        // how it is lost, stored quest, stored next level, the quest that follows
        { LevelEndLines.Beaten, 0, 4, 0 },
        { LevelEndLines.TimeRanOut, 2, 4, 2 },
        { LevelEndLines.RaceLost, 3, 1, 3 }, // the race is set up from there; losing it skips on to quest 3, which now says why
        { LevelEndLines.Drowned, 3, 4, 3 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheLevelAfterALostOneSaysWhyForFourSeconds(string why, int quest, int next, int following)
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        StoredKeys.Quest.Write(Runtime.Store, quest);
        StoredKeys.NextLevel.Write(Runtime.Store, next);
        var level = RealLevel.Start(_host, character: 0, _events);
        Assert.Equal(why == LevelEndLines.RaceLost ? 1 : quest, level.questId);
        Assert.Null(Runtime.Find(MainSceneNames.LastLevelEnd));

        Lose(level, why);
        Assert.True(_host.RunUntil(() => QuestManager.instance is { } again && again != level, 20 * 60), "the level never restarted");
        Assert.Equal(following, QuestManager.instance!.questId);
        double start = Runtime.Time.Time;

        var strip = Runtime.Find(MainSceneNames.LastLevelEnd);
        Assert.NotNull(strip);
        Assert.Equal(why, strip.GetComponentInChildren<Text>()!.Content);
        _host.RunUntil(() => Runtime.Find(MainSceneNames.LastLevelEnd) is null, 10 * 60);
        Assert.InRange(Runtime.Time.Time - start, LevelEndLines.Seconds - 0.05, LevelEndLines.Seconds + 0.05);

        // Said once: the level after that one opens without it.
        Runtime.Scenes.LoadScene(SceneNames.Loading);
        var shown = QuestManager.instance;
        Assert.True(_host.RunUntil(() => QuestManager.instance is { } third && third != shown, 5 * 60));
        Assert.Null(Runtime.Find(MainSceneNames.LastLevelEnd));
    }

    /// <summary>Loses the level the way the row names, through the part of the game that decides it.</summary>
    private void Lose(QuestManager level, string why)
    {
        var player = level.players[gameplay.count];
        switch (why)
        {
            case LevelEndLines.Beaten:
                player.GetComponent<CharacterStats>()!.Die();
                break;
            case LevelEndLines.TimeRanOut:
                level.time = 1;
                break;
            case LevelEndLines.RaceLost:
                var running = player.GetComponent<Running>()!;
                running.Positions.Add(Runtime.Find(MainSceneNames.RaceKid)!);
                running.Check();
                break;
            case LevelEndLines.Drowned:
                var trap = Runtime.Find(MainSceneNames.DeepWater)!.GetComponent<PlayerTriggerShark>()!;
                trap.drownSeconds = 0.5f;
                trap.lurkers.Clear();
                player.Transform.Position = trap.Transform.Position;
                Runtime.Physics.SyncTransforms();
                Assert.True(_host.RunUntil(() => !trap.isfail, 60), "the trap never sprang");
                break;
        }
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
