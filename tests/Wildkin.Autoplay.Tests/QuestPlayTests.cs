using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Quests;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Autoplay.Tests;

/// <summary>Each career quest, begun at its own level start as a returning player, is won by the bot through the controls.</summary>
public sealed class QuestPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void TheQuestIsWonAtTheFirstAttempt(int quest) => Win(quest, new MemorySettingsStore());

    // Eating, hunting and biting, each on a key of the player's choosing: the bot presses what is bound.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheQuestIsWonWithTheActionsOnOtherKeys(int quest)
    {
        var store = new MemorySettingsStore();
        OptionKeys.EatDrink.Write(store, new BoundKeys(Key.R));
        OptionKeys.Hunt.Write(store, new BoundKeys(Key.H));
        OptionKeys.Bite.Write(store, new BoundKeys(Key.B));
        Win(quest, store);
    }

    // The demo in a window that someone leaves for another: the level pauses, the bot resumes and wins.
    [Fact]
    public void TheQuestIsWonWhenTheWindowLosesFocusMidway()
    {
        using var run = Start(0, new MemorySettingsStore());
        Assert.True(run.RunUntil(() => QuestManager.instance is { } qm && qm.myPause.ActiveInHierarchy && run.Runtime.Time.TimeScale == 1f, 60f));
        run.Host.Run(60);

        run.Runtime.Application.Focused = false;
        Assert.True(run.RunUntil(() => run.Runtime.Find(MainSceneNames.PauseWindow) is not null, 1f), "the lost focus paused nothing");
        Assert.True(run.RunUntil(() => run.Runtime.Find(MainSceneNames.PauseWindow) is null, 2f), "the bot left the pause window up");
        Ends(run, 0, run.RunUntil(() => run.Bot.Results.Count > 0, 300f));
    }

    private void Win(int quest, MemorySettingsStore store)
    {
        using var run = Start(quest, store);
        Ends(run, quest, run.RunUntil(() => run.Bot.Results.Count > 0, 300f));
    }

    private static BotRun Start(int quest, MemorySettingsStore store)
    {
        StoredKeys.Quest.Write(store, quest);
        // Past the swap of the early quests, so the stored quest is the one played.
        StoredKeys.NextLevel.Write(store, 4);
        StoredKeys.TutorialSkipped.Write(store, 1);
        return new BotRun(store, start: SceneNames.MainScene);
    }

    private void Ends(BotRun run, int quest, bool won)
    {
        var store = run.Store;
        foreach (var line in run.Lines) output.WriteLine(line);
        Assert.True(won, $"no outcome; the bot: {run.Bot.Caption}");
        Assert.Equal(quest, run.Bot.Results[0].Quest);
        Assert.True(run.Bot.Results[0].IsWin, run.Lines[^1]);
        Assert.Equal(QuestManager.SuccessCoins, StoredKeys.TotalScore.Read(store));
        Assert.Empty(run.Problems());
    }
}
