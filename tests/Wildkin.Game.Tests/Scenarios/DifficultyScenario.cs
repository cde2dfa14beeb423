using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// Each difficulty on the real level against Normal: how fast the quest time falls, how hard a hit
/// lands on the player's animal, how fast the race's child runs and whether a held run key runs.
/// </summary>
public sealed class DifficultyScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 5 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Theory]
    // difficulty, quest-time points gone in 31 s of quest 2 (2 s a point at Normal), what a hit of 20 takes
    [InlineData(DifficultyTuning.Relaxed, 10, 10)]
    [InlineData(DifficultyTuning.Normal, 15, 20)]
    [InlineData(DifficultyTuning.Hard, 20, 30)]
    public void TheQuestTimeFallsAndHitsLandAsTheDifficultySays(int difficulty, int pointsGone, int hitTakes)
    {
        OptionKeys.Difficulty.Write(Runtime.Store, difficulty);
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        StoredKeys.Quest.Write(Runtime.Store, 2);
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        var level = RealLevel.Start(_host, character: 0, _events);
        Assert.Equal(2, level.questId);

        _host.RunSeconds(31f);
        Assert.Equal(QuestManager.FullTime - pointsGone, level.time);

        var stats = level.players[0].GetComponent<CharacterStats>()!;
        int before = stats.Health;
        stats.TakeHit(20);
        Assert.Equal(hitTakes, before - stats.Health);

        var title = level.GetComponent<GUIFunctions>()!.infoBox.Transform.Find("Title")!.GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.EndsWith(DifficultyTuning.Levels[difficulty].Name, title.Content);
    }

    [Theory]
    // difficulty, the child's speed as a share of Normal's, whether holding the run key alone wins the race
    [InlineData(DifficultyTuning.Relaxed, 0.9f, true)]
    [InlineData(DifficultyTuning.Normal, 1f, false)]
    [InlineData(DifficultyTuning.Hard, 1f, false)]
    public void TheRaceChildRunsAndAHeldRunKeyRunsAsTheDifficultySays(int difficulty, float childShare, bool holdingWins)
    {
        OptionKeys.Difficulty.Write(Runtime.Store, difficulty);
        StoredKeys.Quest.Write(Runtime.Store, 1);
        StoredKeys.NextLevel.Write(Runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 0, _events);
        var kid = Runtime.Find(MainSceneNames.RaceKid)!.GetComponent<KidRunning>()!;
        Assert.Equal(RaceCourse.ChildSpeed * childShare, kid.Speed, 4);
        Assert.True(_host.RunUntil(() => level.GetComponent<GUIFunctions>()!.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        _host.Script.Press(Key.Enter, _host.Frame + 1);
        _host.Step();
        var running = level.players[0].GetComponent<Running>()!;
        Assert.True(_host.RunUntil(() => running.RightButton!.ActiveSelf, 6 * 60), "the race buttons never came");

        // The run key held through the race, no race key tapped.
        _host.Script.Hold(GameOptions.In(Runtime).KeysOf(PlayerActions.Run).Primary, _host.Frame + 1, _host.Frame + 90 * 60);
        Assert.True(_host.RunUntil(() => running.Positions.Count == 2 || (!holdingWins && running.Positions.Count == 1), 90 * 60), "the race was never decided");
        Assert.Equal(holdingWins, running.Positions[0] == running.GameObject);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
