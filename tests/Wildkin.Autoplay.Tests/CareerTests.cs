/*
 * Drives the whole game through BotRun on a fresh in-memory store and judges each run by what it
 * leaves behind: the bot's results, the stored keys, the logged event names and the runtime log.
 * One test goes to the end of the career; the other stops after two quests for each remaining
 * character.
 */
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Autoplay.Tests;

/// <summary>
/// The career played by the bot from the start-up screen with an empty store, as a first-time
/// player: consent, the overlay, the menus, the character, the first-play tutorial and every quest
/// in the game's order, then the game-complete sequence and the main menu.
/// </summary>
public sealed class CareerTests(ITestOutputHelper output)
{
    /// <summary>
    /// Zero-based quest numbers in the order they are played: quest 2 comes before quest 1.
    /// </summary>
    private static readonly int[] Order = [0, 2, 1, 3, 4, 5, 6, 7, 8, 9];

    [Fact]
    public void TheWholeCareerFromAnEmptyStoreEndsInTheMainMenuWithEveryQuestWonOnce()
    {
        var store = new MemorySettingsStore();
        using var run = new BotRun(store);
        int coinsBefore = StoredKeys.TotalScore.Read(store);
        // An hour of game time, which BotRun turns into 216000 frames at 60 a second.
        bool over = run.RunUntil(() => run.Bot.Finished, 60 * 60f);
        // Written before the asserts, so a failed run still shows what the bot said.
        foreach (var line in run.Lines) output.WriteLine(line);

        Assert.True(over, $"the career did not end; the bot: {run.Bot.Caption}");
        Assert.Null(run.Bot.Blocked);
        Assert.Equal(SceneNames.MainMenu, run.Runtime.Scenes.Active!.Name);
        Assert.Equal(QuestOrder.CareerOver, StoredKeys.Quest.Read(store));
        Assert.Equal(coinsBefore + 10 * QuestManager.SuccessCoins, StoredKeys.TotalScore.Read(store));
        Assert.Equal(Order, run.Bot.Results.Select(r => r.Quest));
        Assert.All(run.Bot.Results, r => Assert.True(r.IsWin));
        // Event names count from one, so quest 0 is looked up with the suffix 1. Whole names are
        // compared, so suffix 1 does not also match 10.
        foreach (int quest in Order)
            Assert.Equal(1, run.Events.Count(e => e == LevelEvents.Success + (quest + 1)));
        Assert.Contains(run.Lines, l => l.StartsWith("Game complete: 10 quests won"));
        Assert.Empty(run.Problems());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheOtherCharactersPlayTheFirstTwoQuestsOfTheCareer(int character)
    {
        var store = new MemorySettingsStore();
        using var run = new BotRun(store, character);
        bool played = run.RunUntil(() => run.Bot.Results.Count >= 2, 10 * 60f);
        foreach (var line in run.Lines) output.WriteLine(line);

        Assert.True(played, $"the bot: {run.Bot.Caption}");
        Assert.Equal(character, Game.Frontend.gameplay.count);
        Assert.Equal([0, 2], run.Bot.Results.Select(r => r.Quest));
        Assert.All(run.Bot.Results, r => Assert.True(r.IsWin));
        Assert.Equal(2 * QuestManager.SuccessCoins, StoredKeys.TotalScore.Read(store));
        Assert.Empty(run.Problems());
    }
}
