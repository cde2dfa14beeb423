/*
 * Checks when the main menu offers to continue a career and where that choice leads. The menu
 * tests write the stored keys before the menu scene loads, so the run finds them as if an earlier
 * session had left them. They then click or press Enter, wait for the scenes that follow, and
 * compare the quest, the character and the store.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using N = Wildkin.Game.Content.FrontendNames;

namespace Wildkin.Game.Tests.Frontend;

public sealed class ContinueTests
{
    private static FrontWorld Menu(int quest, int nextLevel, int freeMode, int? character)
    {
        var store = new MemorySettingsStore();
        StoredKeys.PrivacyPolicy.Write(store, 1);
        StoredKeys.Quest.Write(store, quest);
        StoredKeys.NextLevel.Write(store, nextLevel);
        StoredKeys.FreeMode.Write(store, freeMode);
        // Null leaves the key unwritten, which differs from storing 0.
        if (character is { } c) StoredKeys.Character.Write(store, c);
        var game = new FrontWorld(store, start: SceneNames.MainMenu);
        game.ToMenu();
        return game;
    }

    [Theory]
    [InlineData(0, 0, 0, null)] // a fresh career has nothing to continue
    [InlineData(6, 0, 1, 1)] // free mode was the last choice: Play leads there as before
    public void ContinueIsOfferedOnlyWhileACareerIsInProgress(int quest, int nextLevel, int freeMode, int? character)
    {
        using var game = Menu(quest, nextLevel, freeMode, character);
        Assert.Null(game.Shown(N.ContinueCareer));
        // The press is set for the coming frame. With no Continue button, Enter must lead to
        // Modes, and within 0.2 seconds, which RunUntil turns into 12 frames.
        game.Host.Script.Press(Key.Enter, game.Host.Frame + 1);
        game.RunUntilScene(SceneNames.Modes, 0.2f);
    }

    /// <summary>
    /// The first row stores quest 3 and next level 4, and quest 3 must open.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 3, 2, false)] // the third character, by click
    [InlineData(7, 0, 1, 7, 1, true)] // Enter answers Continue, the menu's first button
    [InlineData(5, 0, 9, 5, 0, false)] // a stored character out of range takes the first
    [InlineData(5, 0, -4, 5, 0, false)]
    public void OnePressGoesThroughLoadingIntoTheStoredQuestWithTheLastCharacter(
        int quest, int nextLevel, int character, int questId, int shownCharacter, bool byEnter)
    {
        using var game = Menu(quest, nextLevel, 0, character);
        Assert.NotNull(game.Shown(N.ContinueCareer));
        if (byEnter) game.Host.Script.Press(Key.Enter, game.Host.Frame + 1);
        else game.ClickOrFail(N.ContinueCareer);
        game.RunUntilScene(SceneNames.Loading, 0.2f);
        game.RunUntilScene(SceneNames.MainScene, 2f);

        Assert.Equal(questId, QuestManager.instance!.questId);
        // FrontWorld sets this static to 0 at the start, so a 2 or a 1 here must have come from
        // the store.
        Assert.Equal(shownCharacter, gameplay.count);
        Assert.True(QuestManager.instance.GetComponent<dogsactive>()!.germanshepherds[shownCharacter].ActiveSelf);
        // The whole list is compared, so a detour through Modes or CharacterSelect would fail
        // here.
        Assert.Equal([SceneNames.MainMenu, SceneNames.Loading, SceneNames.MainScene], game.Scenes);
        Assert.Equal([mainmenu.GamePlay, Modes.StartedCareerMode], game.Events.Take(2));
        Assert.Equal(0, StoredKeys.FreeMode.Read(game.Store));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Перл 🐴")]
    public void AStoredTextWhereTheCharacterBelongsTakesTheFirstAndSaysSo(string text)
    {
        var store = new MemorySettingsStore();
        // Written by the key's name as a string, because the typed key writes a number.
        store.SetString(StoredKeys.Character.Name, text);
        var log = new List<string>();
        var runtime = new Engine.Core.Runtime(new Engine.Core.RuntimeOptions { Store = store, LogSink = log.Add });
        Assert.Equal(0, gameplay.StoredCharacter(store, runtime.Log));
        // Single also fails on a second match, so the log must mention the key and the word
        // exactly once.
        Assert.Single(log, l => l.Contains(StoredKeys.Character.Name) && l.Contains("text"));
    }

    [Fact]
    public void ThePlayedCharacterIsStoredForTheNextContinue()
    {
        using var game = Menu(0, 0, 0, null);
        game.ClickOrFail(N.PlayLevel);
        game.RunUntilScene(SceneNames.Modes, 0.2f);
        game.ClickOrFail(N.PlayCareerMode);
        game.RunUntilScene(SceneNames.CharacterSelect, 0.2f);
        // One step on from character 0 gives the 1 expected in the store once Loading is live.
        game.ClickOrFail(N.NextPlayer);
        game.ClickOrFail(N.PlayCharacter);
        game.RunUntilScene(SceneNames.Loading, 2f);
        Assert.Equal(1, StoredKeys.Character.Read(game.Store));
    }
}
