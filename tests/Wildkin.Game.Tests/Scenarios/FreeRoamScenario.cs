using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>A level without a quest text on the real level: no quest box to close, the controls come straight after the opening.</summary>
public sealed class FreeRoamScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 2 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Theory]
    [InlineData(6, 1)]  // free mode, with the career at quest 6
    [InlineData(10, 0)] // the level after the last career quest
    public void NoQuestBoxOpensAndEscapePausesAtOnce(int quest, int freeMode)
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        StoredKeys.Quest.Write(Runtime.Store, quest);
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        StoredKeys.FreeMode.Write(Runtime.Store, freeMode);
        var level = RealLevel.Start(_host, character: 0, _events);
        var gui = level.guiFunc!;
        Assert.Equal("", level.GetComponent<Game.Quests.Quests>()!.quest);

        _host.RunSeconds(QuestManager.CutSceneSeconds + 3f);
        Assert.False(gui.infoBox.GameObject.ActiveSelf);
        Assert.True(level.myPause.ActiveSelf);
        Assert.True(level.mapCan.Enabled);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        // No quest, so no time left to tell on the quest-time bar.
        Assert.Equal("", level.players[gameplay.count].GetComponent<NewHealthBarC>()!.timeLeft!.Content);

        _host.Script.Press(Key.Escape, _host.Frame + 1);
        _host.Step();
        Assert.True(gui.pauseWindow.GameObject.ActiveSelf);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
