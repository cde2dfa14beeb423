/*
 * Walks the front end from the logo to the level with scripted keys and button clicks, checking
 * which scene is live, which windows show and what has reached the settings store. Each test
 * builds a FrontWorld, on a store it may have filled first and in a chosen starting scene, then
 * advances it by frames or seconds. Keys are scheduled for Host.Frame + 1, so a press has no
 * effect until the host steps. Tests that need a second run of the game build a second world on
 * the same store.
 */
using N = Wildkin.Game.Content.FrontendNames;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Frontend;

/// <summary>The scenes before play, walked as a player walks them, from an empty store.</summary>
public sealed class SceneFlowScenario
{
    [Fact]
    public void AFirstRunGoesFromTheLogoThroughTheNoticeAndOverlayToTheMenuAndTheNextRunSkipsTheNotice()
    {
        // Lives outside the first world so that the second one reads the consent the first has
        // written.
        var store = new MemorySettingsStore();
        using (var game = new FrontWorld(store))
        {
            Assert.Equal(SceneNames.Startup, game.Scene);
            // The logo must still be up 0.2 s before its time is over, and the scene change then
            // has 1 s to come, so the duration is held from both sides.
            game.Host.RunSeconds(GameLoad.Seconds - 0.2f);
            Assert.Equal(SceneNames.Startup, game.Scene);
            game.RunUntilScene(SceneNames.MainMenu, 1f);
            game.Host.Step();

            // The notice is up, the menu's background sound silent, the overlay not yet there.
            Assert.NotNull(game.Shown(N.PrivacyNotice));
            Assert.Null(game.Shown(N.LoadingCanvas));
            Assert.False(PrivacyPolicy.sound);
            var birds = game.Named(N.MainCamera).GetComponent<AudioSource>()!;
            Assert.True(birds.Mute);

            game.ClickOrFail(N.AcceptPolicy);
            var bar = game.Named(N.LoadingBarFiller).GetComponent<Image>()!;
            Assert.NotNull(game.Shown(N.LoadingCanvas));
            // The bar takes 5 s to fill, so 2.5 s should bring it to about 0.5. With these 2.5 s
            // gone, the menu is due 6.5 s later (5 + 4 - 2.5), inside the 7 s limit below.
            game.Host.RunSeconds(2.5f);
            Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
            Assert.Null(game.Shown(N.MainCanvas));
            Assert.True(birds.Mute, "the overlay keeps the menu's sound off");

            // Full after 5 s, the menu 4 s later.
            Assert.True(game.RunUntil(() => game.Shown(N.MainCanvas) is not null, 7f));
            Assert.Null(game.Shown(N.LoadingCanvas));
            game.Host.Step();
            Assert.False(birds.Mute);
            Assert.Equal(1, StoredKeys.PrivacyPolicy.Read(store));
            Assert.Equal("Tiger", StoredKeys.PlayerName.Read(store));
            // Presence is checked apart from the value, because a 0 alone would not show that the
            // key had been written.
            Assert.True(StoredKeys.NameAdded.IsPresent(store));
            Assert.Equal(0, StoredKeys.NameAdded.Read(store));
        }

        // Stored consent skips the notice but not the loading overlay, which still comes before
        // the menu.
        using var again = new FrontWorld(store, start: SceneNames.MainMenu);
        Assert.Null(again.Shown(N.PrivacyNotice));
        Assert.NotNull(again.Shown(N.LoadingCanvas));
    }

    [Fact]
    public void DecliningTheNoticeQuitsAndStoresNoConsent()
    {
        using var game = new FrontWorld(start: SceneNames.MainMenu);
        game.ClickOrFail(N.Exit);
        Assert.True(game.Runtime.Application.QuitRequested);
        Assert.False(StoredKeys.PrivacyPolicy.IsPresent(game.Store));
    }

    [Fact]
    public void EnterOrAClickHurriesTheLogoAndTheOverlayWithTheSameEffects()
    {
        using var game = new FrontWorld();
        game.Host.Script.Press(Key.Enter, game.Host.Frame + 1);
        game.RunUntilScene(SceneNames.MainMenu, 0.2f);
        game.Host.Step();
        game.ClickOrFail(N.AcceptPolicy);
        game.Host.Step();
        // Enter also presses the menu's Play: the press that hurries the overlay must not do both.
        game.Host.Script.Press(Key.Enter, game.Host.Frame + 1);
        // Left alone the overlay takes 9 s, so a menu that shows within 0.2 s owes it to the key.
        // Had the same press reached Play as well, the scene would have moved on to Modes.
        game.Host.RunSeconds(0.2f);

        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.NotNull(game.Shown(N.MainCanvas));
        Assert.Null(game.Shown(N.LoadingCanvas));
        Assert.True(PrivacyPolicy.sound);
        Assert.Equal("Tiger", StoredKeys.PlayerName.Read(game.Store));
    }

    /// <summary>
    /// Each row gives the number of presses of Right and the index then expected in gameplay.count;
    /// the selection starts at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void CareerModeThroughTheCharacterSelectionPlaysTheChosenCharacter(int nexts, int character)
    {
        using var game = new FrontWorld();
        game.ToMenu();
        game.ClickOrFail(N.PlayLevel);
        game.RunUntilScene(SceneNames.Modes, 0.2f);
        game.ClickOrFail(N.PlayCareerMode);
        game.RunUntilScene(SceneNames.CharacterSelect, 0.2f);
        for (int i = 0; i < nexts; i++)
        {
            game.Host.Script.Press(Key.Right, game.Host.Frame + 1);
            // The first step takes the press in and the second lets the key come up, so the next
            // round counts as a new press.
            game.Host.Step();
            game.Host.Step();
        }
        Assert.Equal(character, gameplay.count);
        // The next button goes away on the last character: it shows at 0 and 1 and is hidden at 2.
        Assert.Equal(nexts < 2, game.Shown(N.NextPlayer) is not null);
        game.ClickOrFail(N.PlayCharacter);

        // Brackets the delay between choosing and leaving: 0.1 s before its end the selection is
        // still live, and by 0.1 s after it Loading must be.
        game.Host.RunSeconds(gameplay.PlayDelay - 0.1f);
        Assert.Equal(SceneNames.CharacterSelect, game.Scene);
        game.RunUntilScene(SceneNames.Loading, 0.2f);
        game.RunUntilScene(SceneNames.MainScene, 2f);

        var board = QuestManager.instance!.GetComponent<dogsactive>()!;
        Assert.True(board.germanshepherds[character].ActiveSelf);
        Assert.Equal(0, QuestManager.instance.questId);
        Assert.Equal([SceneNames.Startup, SceneNames.MainMenu, SceneNames.Modes, SceneNames.CharacterSelect, SceneNames.Loading, SceneNames.MainScene], game.Scenes);
        Assert.Contains(mainmenu.GamePlay, game.Events);
        Assert.Contains(Modes.StartedCareerMode, game.Events);
    }

    [Fact]
    public void FreeModeIsLockedOnAFreshStoreAndOpensOnceTheSixthQuestIsReached()
    {
        var store = new MemorySettingsStore();
        using (var game = new FrontWorld(store, start: SceneNames.Modes))
        {
            Assert.NotNull(game.Shown(N.LockImage));
            // Click returns false for the locked button, and the frame after it shows that no
            // scene change was left pending either.
            Assert.False(game.Click(N.PlayFreeMode));
            game.Host.Step();
            Assert.Equal(SceneNames.Modes, game.Scene);
        }

        // Quest numbers start at 0, so 5 is the sixth quest. The test stores only this progress;
        // the unlock text read below comes from the new world.
        StoredKeys.Quest.Write(store, 5);
        using var later = new FrontWorld(store, start: SceneNames.Modes);
        Assert.Null(later.Shown(N.LockImage));
        Assert.Equal(StoredKeys.Unlocked, StoredKeys.FreeModeLock.Read(store));
        later.ClickOrFail(N.PlayFreeMode);
        later.RunUntilScene(SceneNames.MainScene, 2f);
        Assert.Equal(1, StoredKeys.FreeMode.Read(store));
    }

    /// <summary>
    /// Progress and stored text are two ways to open the lock: quest 4 is one short of the 5 that
    /// opens it, while the text "unlocked" is enough even at quest 0. A null text leaves the key
    /// out of the store.
    /// </summary>
    [Theory]
    [InlineData(4, null, true)]
    [InlineData(0, "open", true)] // any text but "unlocked" keeps the lock
    [InlineData(0, StoredKeys.Unlocked, false)]
    public void TheLockFollowsTheStoredProgress(int quest, string? lockText, bool locked)
    {
        var store = new MemorySettingsStore();
        StoredKeys.Quest.Write(store, quest);
        if (lockText is not null) StoredKeys.FreeModeLock.Write(store, lockText);
        using var game = new FrontWorld(store, start: SceneNames.Modes);
        Assert.Equal(locked, game.Shown(N.LockImage) is not null);
    }

    [Fact]
    public void ResetThenPlayStartsTheCareerAtTheFirstQuestWithFreeModeLockedAgain()
    {
        var store = new MemorySettingsStore();
        StoredKeys.Quest.Write(store, 3);
        StoredKeys.NextLevel.Write(store, 4);
        StoredKeys.FreeModeLock.Write(store, StoredKeys.Unlocked);
        StoredKeys.TotalScore.Write(store, 250);
        using var game = new FrontWorld(store, start: SceneNames.MainMenu);
        game.ToMenu();
        game.ClickOrFail(N.Reset);
        Assert.False(StoredKeys.FreeModeLock.IsPresent(store));
        Assert.Equal(250, StoredKeys.TotalScore.Read(store));

        game.ClickOrFail(N.PlayLevel);
        game.RunUntilScene(SceneNames.Modes, 0.2f);
        game.Host.Step();
        // Quest 3 would not open free mode by itself, so the lock showing here depends on the
        // removed text; the quest id of 0 at the end shows that the stored progress went too.
        Assert.NotNull(game.Shown(N.LockImage));
        game.ClickOrFail(N.PlayCareerMode);
        game.RunUntilScene(SceneNames.CharacterSelect, 0.2f);
        game.Host.Step();
        game.ClickOrFail(N.PlayCharacter);
        game.RunUntilScene(SceneNames.MainScene, 3f);
        Assert.Equal(0, QuestManager.instance!.questId);
        Assert.Contains(mainmenu.GameReset, game.Events);
    }

    [Theory]
    [InlineData(N.DailyButton, N.DailyPanel)]
    [InlineData(N.TimeRewardButton, N.TimeRewardPanel)]
    [InlineData(N.EditName, N.NameCanvas)]
    [InlineData(N.ExitScreenButton, N.ExitScreen)] // the question to quit is a dialog too
    public void EscapeInTheMenuClosesTheOpenWindowAndAsksNothing(string opener, string window)
    {
        using var game = new FrontWorld(start: SceneNames.MainMenu);
        game.ToMenu();
        game.ClickOrFail(opener);
        game.Host.Step();
        Assert.NotNull(game.Shown(window));

        // With no window open Escape brings up the question to quit, so the press that closes a
        // window must not also count as that. Two frames run so that a late second reaction would
        // be seen.
        game.Host.Script.Press(Key.Escape, game.Host.Frame + 1);
        game.Host.Run(2);

        Assert.Null(game.Shown(window));
        Assert.Null(game.Shown(N.ExitScreen));
        Assert.NotNull(game.Shown(N.MainCanvas));
    }

    [Fact]
    public void EscapeLeavesModesAndCharacterSelectionForTheMenuAndAsksToQuitThere()
    {
        using var game = new FrontWorld(start: SceneNames.CharacterSelect);
        game.Host.Script.Press(Key.Escape, game.Host.Frame + 1);
        game.RunUntilScene(SceneNames.MainMenu, 0.2f);
        // The press that left is not taken for a second one.
        game.Host.RunSeconds(0.2f);
        Assert.Null(game.Shown(N.ExitScreen));

        game.Host.Script.Press(Key.Escape, game.Host.Frame + 1);
        game.Host.Step();
        Assert.NotNull(game.Shown(N.ExitScreen));
        game.ClickOrFail(N.NoExit);
        Assert.Null(game.Shown(N.ExitScreen));
    }
}
