/*
 * Drives the difficulty setting through simulated key presses and clicks, then compares the
 * settings, the window's text and the store. OptionsMenu opens the options window for the first
 * two tests; the last starts a FrontWorld directly in the mode selection. A store is filled before
 * the world is built on it, because the stored value has to be there when the options are read.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Frontend;

namespace Wildkin.Game.Tests.Options;

/// <summary>The difficulty as a player chooses it: on the options window's play page, and once, for a new career, in the mode selection.</summary>
public sealed class DifficultyTests
{
    [Fact]
    public void TheKeysReachThePlayPageAndStepTheDifficultyWithinItsRange()
    {
        using var menu = new OptionsMenu();
        Assert.Equal(DifficultyTuning.Normal, menu.Settings.Difficulty);
        // Right moves one page at a time while the focus is on the pages, so three presses reach
        // the play page.
        for (int i = 0; i < 3; i++) menu.Press(Key.Right);
        Assert.Equal(OptionsWindow.PlayPage, menu.Window.Page);
        Assert.Equal("Normal", menu.Window.difficulty.Content);

        menu.Press(Key.Down);
        // The first press goes from normal to hard; the second has nowhere to go and must leave it
        // at hard.
        menu.Press(Key.Right);
        menu.Press(Key.Right);
        Assert.Equal((DifficultyTuning.Hard, "Hard"), (menu.Game.Store.GetInt(OptionKeys.Difficulty.Name), menu.Window.difficulty.Content));
        // Clicked down from hard, the second step stops at relaxed.
        for (int i = 0; i < 3; i++) menu.Click(OptionsNames.Difficulty + OptionsNames.Down);
        Assert.Equal((DifficultyTuning.Relaxed, "Relaxed"), (menu.Game.Store.GetInt(OptionKeys.Difficulty.Name), menu.Window.difficulty.Content));
        Assert.Equal(DifficultyTuning.Levels[DifficultyTuning.Relaxed], menu.Settings.Tuning);
    }

    [Fact]
    public void AStoredDifficultyOutOfRangePlaysNormalWithALogLine()
    {
        var store = new MemorySettingsStore();
        // 7 lies outside the levels, so it must read as normal and be reported once.
        store.SetInt(OptionKeys.Difficulty.Name, 7);
        using var menu = new OptionsMenu(store);
        Assert.Equal(DifficultyTuning.Normal, menu.Settings.Difficulty);
        Assert.Single(menu.Game.Runtime.Log.Lines, l => l.Contains("\"Difficulty\" holds 7"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheModeSelectionOffersTheDifficultyOnlyBeforeACareerHasBegun(int quest, bool offered)
    {
        var store = new MemorySettingsStore();
        StoredKeys.Quest.Write(store, quest);
        using var game = new FrontWorld(store, start: SceneNames.Modes);
        game.Host.Step();
        Assert.Equal(offered, game.Shown(FrontendNames.DifficultyChoice) is not null);

        game.Host.Script.Press(Key.Right, game.Host.Frame + 1);
        game.Host.Step();
        game.Host.Step();
        Assert.Equal(offered ? DifficultyTuning.Hard : DifficultyTuning.Normal, GameOptions.In(game.Runtime).Difficulty);
        // Checking that the key exists tells an untouched setting from a stored normal: with quest
        // 3 the press must write nothing.
        Assert.Equal(offered, store.HasKey(OptionKeys.Difficulty.Name));
        if (offered) Assert.Equal("Hard", game.Named(FrontendNames.DifficultyValue).GetComponent<Engine.UI.Text>()!.Content);
    }
}
