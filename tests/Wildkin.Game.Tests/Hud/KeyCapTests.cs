/*
 * Checks that button caps and written sentences name the key that is really bound, in the front
 * scenes, in the level's windows and in quest texts. Bindings are changed in two ways: written to
 * the store before the world is built, or through Bind while the game runs. ShownCap and Below do
 * the reading: Below gathers components under an object even when they are hidden, and ShownCap
 * then takes the first cap that is visible.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Frontend;

namespace Wildkin.Game.Tests.Hud;

/// <summary>Every button a key presses shows that key on its cap, as the player bound it; sentences that name a key name the bound one.</summary>
public sealed class KeyCapTests
{
    public static TheoryData<string, string, string, string?> FrontendButtons => new()
    {
        // scene, what is open, button, the cap it shows (none: the key would press another button now)
        { SceneNames.MainMenu, "notice", FrontendNames.AcceptPolicy, "Enter" },
        { SceneNames.MainMenu, "notice", FrontendNames.PlayLevel, null },     // Enter accepts the notice first
        { SceneNames.MainMenu, "menu", FrontendNames.PlayLevel, "Enter" },
        { SceneNames.MainMenu, "menu", OptionsNames.OpenOptions, "O" },
        { SceneNames.MainMenu, "menu", FrontendNames.ExitScreenButton, "Esc" },
        { SceneNames.MainMenu, "options", OptionsNames.CloseOptions, "Esc" },
        { SceneNames.Modes, "", FrontendNames.PlayCareerMode, "Enter" },
        { SceneNames.Modes, "", FrontendNames.Back, "Esc" },
        { SceneNames.CharacterSelect, "", FrontendNames.PlayCharacter, "Enter" },
        { SceneNames.CharacterSelect, "", FrontendNames.NextPlayer, "Right" },
        { SceneNames.CharacterSelect, "", FrontendNames.Back, "Esc" },
    };

    [Theory]
    [MemberData(nameof(FrontendButtons))]
    public void TheFrontsButtonsShowTheirKeys(string scene, string open, string button, string? cap)
    {
        using var world = new FrontWorld(start: scene);
        world.Host.Run(2);
        // The main menu opens with its notice up, so rows about the menu or the options have to
        // get past it first.
        if (open != "notice" && scene == SceneNames.MainMenu) world.ToMenu();
        if (open == "options") world.ClickOrFail(OptionsNames.OpenOptions);
        world.Host.Run(2);

        // For a row with no cap, ShownCap returns null when the button has none or when its cap is
        // hidden.
        Assert.Equal(cap, ShownCap(world.Named(button)));
    }

    [Fact]
    public void ThePauseWindowsAndTheSuccessBoxsButtonsShowTheirKeysAsBound()
    {
        using var world = new MenuWorld();
        world.Play();
        world.Click(MainSceneNames.OnOffMenu);
        world.Host.Run(2);
        Assert.Equal(["Esc", "H", "O"], new[] { MainSceneNames.Resume, MainSceneNames.PauseExit, OptionsNames.OpenOptions }.Select(b => ShownCap(world.Named(b))));

        // Rebound while the pause window is open, so the cap on Resume has to change without the
        // window being reopened.
        GameOptions.In(world.Runtime).Bind(PlayerActions.Pause, 0, Key.P);
        world.Host.Run(2);
        Assert.Equal("P", ShownCap(world.Named(MainSceneNames.Resume)));
        world.Click(MainSceneNames.Resume);

        world.Qm.questSuccessfull();
        Assert.True(world.Host.RunUntil(() => world.Gui.successBox.GameObject.ActiveSelf, 12 * 60));
        world.Host.Run(2);
        Assert.Equal(["Enter", "H"], new[] { MainSceneNames.StartNext, MainSceneNames.HomeNext }.Select(b => ShownCap(world.Named(b))));
    }

    [Fact]
    public void TheFrontsKeySentenceAndCapsFollowARebinding()
    {
        var store = new MemorySettingsStore();
        // Stored before the world exists, so the front has to pick the binding up from the store,
        // with no call to Bind.
        OptionKeys.Pause.Write(store, new BoundKeys(Key.P));
        using var world = new FrontWorld(store, start: SceneNames.MainMenu);
        world.ToMenu();
        world.Host.Run(2);

        Assert.Equal("P", ShownCap(world.Named(FrontendNames.ExitScreenButton)));
        Assert.Contains(Below<Text>(world.Named(FrontendNames.MainCanvas)), t => t.Content.EndsWith("·  P asks to quit"));
    }

    /// <summary>
    /// Each row rebinds one action only, so the other keys in its sentence stay as they were:
    /// moving WalkForward to T still leaves S, A and D.
    /// </summary>
    public static TheoryData<string, Key, string> Sentences => new()
    {
        // the action rebound, its new key, a sentence of the level that names it
        { nameof(PlayerActions.EatDrink), Key.R, "Hold R to eat" },
        { nameof(PlayerActions.EatDrink), Key.R, "At food and water: the Eat and Drink buttons, or R" },
        { nameof(PlayerActions.Run), Key.K, "Hold K to run, double-tap a direction to dodge" },
        { nameof(PlayerActions.Pause), Key.P, "P pauses the game; the i button shows your quest" },
        { nameof(PlayerActions.Pause), Key.P, "P resumes, O options, H goes home" },
        { nameof(PlayerActions.WalkForward), Key.T, "T and S walk forward and back, A and D turn" },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void TheLevelsSentencesNameTheBoundKey(string action, Key key, string sentence)
    {
        using var world = new MenuWorld();
        world.Host.Step();
        // The action is looked up by the name in the row; Single throws if no action, or more than
        // one, carries it.
        GameOptions.In(world.Runtime).Bind(PlayerActions.All.Single(a => a.Name == action), 0, key);
        world.Host.Step();

        // Starting from parentless objects alone keeps a sentence from being collected again for
        // each of its ancestors.
        var sentences = world.All().Where(o => o.Transform.Parent is null).SelectMany(Below<BoundText>).ToList();
        // A hidden panel's sentence is written when it shows.
        foreach (var bound in sentences)
            for (var at = bound.Transform; at is not null; at = at.Parent) at.GameObject.SetActive(true);
        // Whole parent chains were switched on above, because a sentence stays hidden while any
        // object over it is inactive. This frame lets the newly shown ones write their text.
        world.Host.Step();
        Assert.Contains(sentence, sentences.Select(b => b.text.Content));
    }

    [Fact]
    public void AHuntQuestsStatementNamesTheBoundHuntKey()
    {
        using var world = new MenuWorld(quest: 5);
        GameOptions.In(world.Runtime).Bind(PlayerActions.Hunt, 0, Key.H);
        world.Play();
        // The level is entered again through the loading scene, so the statement is made anew with
        // the binding in place.
        world.Runtime.Scenes.LoadScene(SceneNames.Loading);
        // While scenes change there may be no quest object, or one whose text is still empty; the
        // pattern treats both as not yet, for up to 10 s.
        Assert.True(world.Host.RunUntil(() => world.Runtime.FindObjectOfType<Game.Quests.Quests>() is { quest.Length: > 0 } q && q.quest.Contains("Hold H"), 10 * 60));
    }

    // The caption of the key cap that shows on the button, or null when none shows.
    private static string? ShownCap(GameObject button) => Below<KeyCap>(button).FirstOrDefault(c => c.GameObject.ActiveInHierarchy)?.Text.Content;

    /// <summary>
    /// Inactive objects are included, so a caller that cares about visibility has to filter the
    /// result itself, as ShownCap does.
    /// </summary>
    private static List<T> Below<T>(GameObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
