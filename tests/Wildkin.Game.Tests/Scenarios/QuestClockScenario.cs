using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>The one clock a player sees on the real level: the quest-time bar, labelled with the time left; no second countdown beside it.</summary>
public sealed class QuestClockScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 4 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Theory]
    [InlineData(0, "8:15", "8:10")] // 99 points of 5 s
    [InlineData(2, "3:18", "3:16")] // of 2 s
    [InlineData(9, "14:51", "14:42")] // of 9 s
    public void TheQuestTimeBarSaysTheTimeLeftAndNoCountdownRuns(int quest, string atStart, string onePointLater)
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        StoredKeys.Quest.Write(Runtime.Store, quest);
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        var level = RealLevel.Start(_host, character: 0, _events);
        var label = level.players[gameplay.count].GetComponent<NewHealthBarC>()!.timeLeft!;
        Assert.Equal(MainSceneNames.QuestTimeLeft, label.GameObject.Name);
        Assert.Equal(atStart, label.Content);

        _host.RunSeconds(QuestManager.TimeStepSeconds(quest) + 0.1f);
        Assert.Equal(99, level.time);
        Assert.Equal(onePointLater, label.Content);
        Assert.False(level.allowTimer);
        Assert.False(level.timerLabel.GameObject.ActiveSelf);

        // Paused, the quest time and its label hold, the step under way too.
        level.pause = true;
        _host.RunSeconds(3 * QuestManager.TimeStepSeconds(quest));
        Assert.Equal(99, level.time);
        Assert.Equal(onePointLater, label.Content);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
