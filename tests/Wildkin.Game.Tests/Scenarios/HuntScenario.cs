using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Frontend;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// The hunting quests on the real level, played with the lock-on charge only: hold Q, click a
/// creature the quest still wants where the camera shows it, watch it die, and again until the
/// quest is won. The player never walks: each charge carries it to the next prey.
/// </summary>
public sealed class HuntScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 11 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Theory]
    [InlineData(5, new[] { "Rabbit", "Chicken" })]
    [InlineData(6, new[] { "Wolf", "Boar" })]
    public void AHuntingQuestIsWonWithTheChargeAlone(int quest, string[] prey)
    {
        var level = StartAt(quest);
        var attack = level.players[gameplay.count].GetComponent<FuriousAttack>()!;
        int charges = 0;
        while (level.startQuest && charges < 12)
        {
            string wanted = prey.First(name => level.Amount[level.target.IndexOf(name)] > 0);
            _host.Script.Hold(Key.Q, _host.Frame + 1, _host.Frame + 3);
            _host.Run(4);
            Assert.True(LookFor(wanted, out var at), $"no {wanted} in view");
            _host.Script.Click(at, _host.Frame + 1);
            _host.Run(2);
            Assert.True(attack.rotate, $"the click on a {wanted} did not lock on");
            Assert.Equal(FuriousAttack.ChargeTimeScale, Runtime.Time.TimeScale);
            Assert.True(_host.RunUntil(() => !attack.rotate, 12 * 60));
            Assert.Equal(1f, Runtime.Time.TimeScale);
            _host.Run(70);
            charges++;
        }

        Assert.False(level.startQuest);
        Assert.Equal(level.Amount.Count, level.Amount.Count(a => a == 0));
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));
        Assert.Contains(LevelEvents.Success + (quest + 1), _events);
        Assert.True(level.players[gameplay.count].GetComponent<Kit.Characters.CharacterStats>()!.Health > 0);
    }

    /// <summary>Turns on the spot, as a player looks about, until a creature of that name is in view.</summary>
    private bool LookFor(string name, out System.Numerics.Vector2 at)
    {
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            if (ScreenAim.TryFind(Runtime, name, out at))
            {
                Runtime.Input.SetKey(Key.D, false);
                return true;
            }
            Runtime.Input.SetKey(Key.D, true);
            _host.Step();
        }
        at = default;
        return false;
    }

    private QuestManager StartAt(int quest)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        StoredKeys.Quest.Write(Runtime.Store, quest);
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        var analytics = AnalyticsService.In(Runtime);
        analytics.Sink = new RecordingSink();
        analytics.Logged += (name, _, _) => _events.Add(name);
        GameScenes.Register(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.MainScene);
        _host.Step();
        var level = QuestManager.instance!;
        var ok = level.guiFunc!.infoBoxOk.GameObject;
        Assert.True(_host.RunUntil(() => ok.ActiveInHierarchy, 8 * 60));
        Assert.True(Runtime.Ui.Click(ok));
        _host.Run(2);
        return level;
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
