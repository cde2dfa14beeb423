/*
 * Opens windows of the front end and of the level, sends them named moves, and compares the name
 * of the focused control with the expected one. OpenFront and OpenLevel bring a world to the
 * wanted window and hand it to the test, which disposes it; Moves splits the move string, and Send
 * plays each move as a press and release on the headless host. Two tables feed the theories on
 * moving the focus, and the single tests cover what a table row can't show, such as presses,
 * pointer moves and where the focus returns to.
 */
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;
using Wildkin.Game.Tests.Frontend;

namespace Wildkin.Game.Tests.Hud;

/// <summary>
/// Every window by keyboard and pad: the focus starts on its main action, the moves step through its
/// controls in reading order, activating presses the focused control, and back closes the top panel.
/// </summary>
public sealed class FocusTests
{

    /// <summary>
    /// Each row starts from a freshly opened window, and an empty move string checks the opening
    /// focus. In the menu, Down goes from PlayLevel to Reset, then ExitScreenButton, then
    /// OpenOptions, and a fourth one crosses to EditName. The notice has two controls, so Tab Tab
    /// ends where it began.
    /// </summary>
    public static TheoryData<string, string, string> FrontWindows => new()
    {
        // window, the moves (space-separated), the control the focus is on after them
        { "notice", "", FrontendNames.AcceptPolicy },
        { "notice", "Left", FrontendNames.Exit },
        { "notice", "Tab Tab", FrontendNames.AcceptPolicy },          // round the end
        { "menu", "", FrontendNames.PlayLevel },
        { "menu", "Down Down", FrontendNames.ExitScreenButton },
        { "menu", "Pad.Down Pad.Down Pad.Down Pad.Down", FrontendNames.EditName }, // the left column, then the right one
        { "menu", "Tab Tab Tab Tab Tab Tab Tab", FrontendNames.StarPrefix + "0" },
        { "menu", "Tab Tab Tab Tab Tab Tab Tab Right Right Right Right Right", FrontendNames.ButtonRateUs },
        { "menu", "Shift+Tab", FrontendNames.MusicToggle },           // back round the start
        { "menu", "Stick.Down Stick.Down", FrontendNames.ExitScreenButton }, // one step per push of the stick
        { "quit", "", FrontendNames.NoExit },
        { "quit", "Left", FrontendNames.Exit },
        { "coins", "", FrontendNames.ClaimReward },                   // ready a frame after the window: it takes the focus from the close button
        { "coins", "Up", FrontendNames.CloseTimeReward },
        { "daily", "", FrontendNames.CloseDailyPanel },
        { "name", "", FrontendNames.AddName },
        { "modes", "", FrontendNames.PlayCareerMode },
        { "modes", "Up", FrontendNames.Back },
        { "characters", "", FrontendNames.PlayCharacter },
        { "characters", "Right", FrontendNames.PlayCharacter },       // Right picks the next animal, the focus stays
        { "characters", "Pad.Right", FrontendNames.PlayCharacter },   // and so does the d-pad's
        { "characters", "Tab", FrontendNames.Back },
    };

    [Theory]
    [MemberData(nameof(FrontWindows))]
    public void TheFrontsWindowsMoveTheFocusInReadingOrder(string window, string moves, string focused)
    {
        using var game = OpenFront(window);
        foreach (var move in Moves(moves)) Send(game.Host, move);
        Assert.Equal(focused, game.Runtime.Ui.Focused?.GameObject.Name);
    }

    /// <summary>
    /// The moves wrap here too: Up from Resume, where the pause window opens, lands on PauseExit at
    /// the other end. In the rating box Up reaches star 5, and four Lefts count down to star 1.
    /// </summary>
    public static TheoryData<string, string, string> LevelWindows => new()
    {
        { "info", "", MainSceneNames.InfoBoxOk },
        { "pause", "", MainSceneNames.Resume },
        { "pause", "Down", OptionsNames.OpenOptions },
        { "pause", "Down Down Right", MainSceneNames.PauseExit },     // the two icons share a row
        { "pause", "Up", MainSceneNames.PauseExit },
        { "success", "", MainSceneNames.StartNext },
        { "success", "Left", MainSceneNames.RestartNext },
        { "rating", "", MainSceneNames.Rate },
        { "rating", "Up", MainSceneNames.StarsSelection + "5" },
        { "rating", "Up Left Left Left Left", MainSceneNames.StarsSelection + "1" },
        { "infopanel", "", MainSceneNames.CloseInfoPanel },
        { "dialog", "", MainSceneNames.CloseDialog },
        { "fail", "", MainSceneNames.FailRestart },
        { "fail", "Right", MainSceneNames.Exit },
        { "home", "", MainSceneNames.SleepWakeUp },
        { "home", "Tab", MainSceneNames.LeaveCallMate },
        { "home", "Right Down Pad.Down", MainSceneNames.LeaveCallMate }, // beside play the arrows turn and walk; the pad's d-pad moves
    };

    [Theory]
    [MemberData(nameof(LevelWindows))]
    public void TheLevelsWindowsMoveTheFocusInReadingOrder(string window, string moves, string focused)
    {
        using var world = OpenLevel(window);
        foreach (var move in Moves(moves)) Send(world.Host, move);
        Assert.Equal(focused, world.Runtime.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void TheFirstTimePlayersTutorialPanelTakesTheFocusAndEnterHandsTheLevelOver()
    {
        using var game = new GameFixture();
        game.Start();
        // The store is new, so nothing marks the tutorial as skipped; 4.1 s takes the level past
        // the opening cut-scene to its panel.
        game.Run(4.1f);
        Assert.Equal(MainSceneNames.TSkip, game.Runtime.Ui.Focused?.GameObject.Name);
        Send(game.Host, "Enter");
        // Counts a panel that can't be found the same as one that is inactive.
        Assert.False(game.Runtime.Find(MainSceneNames.TutorialPanel)?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void AtHomeSpaceJumpsAndEnterPressesTheFocusedSleep()
    {
        using var world = OpenLevel("home");
        var sleep = world.Named(MainSceneNames.SleepWakeUp).GetComponent<Engine.UI.Button>()!;
        int sleeps = 0;
        sleep.OnClick.AddListener(() => sleeps++);
        Send(world.Host, "Space");
        Assert.Equal(0, sleeps);
        Send(world.Host, "Enter");
        Assert.Equal(1, sleeps);
    }

    [Fact]
    public void TabLeavesTheNameFieldForTheNextControl()
    {
        using var game = OpenFront("name");
        var field = game.Runtime.Ui.Focusable.OfType<Engine.UI.InputField>().Single();
        Send(game.Host, "Tab");          // from OK round to the field above
        // Enter puts the field into editing, so the next Tab has to do two things: end the editing
        // and move on to CloseName.
        Send(game.Host, "Enter");
        Assert.True(field.IsFocused);
        Send(game.Host, "Tab");
        Assert.False(field.IsFocused);
        Assert.Equal("CloseName", game.Runtime.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void InPlayNoControlTakesTheFocusSoTheArrowsOnlyWalk()
    {
        using var world = new MenuWorld();
        world.Play();
        Send(world.Host, "Down");
        Assert.Null(world.Runtime.Ui.Focused);
        Assert.False(world.Runtime.Ui.FocusOffered);
    }

    [Fact]
    public void EscapeDownEnterInALevelOpensTheOptionsFromThePauseWindow()
    {
        using var world = new MenuWorld();
        world.Play();
        foreach (var move in new[] { "Escape", "Down", "Enter" }) Send(world.Host, move);
        var options = world.Runtime.FindObjectOfType<OptionsWindow>()!;
        Assert.True(options.IsOpen);

        // This Escape closes the options but not the pause window below, and the focus returns to
        // the button that opened them.
        Send(world.Host, "Escape");
        Assert.False(options.IsOpen);
        Assert.Equal(OptionsNames.OpenOptions, world.Runtime.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void ThePadsSouthPressesTheFocusedButtonAndEastClosesThePauseWindow()
    {
        using var world = new MenuWorld();
        world.Play();
        world.Click(MainSceneNames.OnOffMenu);
        Send(world.Host, "Pad.South");
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);

        // Opened again because South on Resume has closed it. East must close it from the same
        // state, and the time scale of 1 shows that the pause is over.
        world.Click(MainSceneNames.OnOffMenu);
        Send(world.Host, "Pad.East");
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("modes")]
    [InlineData("characters")]
    public void ThePadsEastGoesBackToTheMainMenuAsEscapeDoes(string window)
    {
        using var game = OpenFront(window);
        Send(game.Host, "Pad.East");
        game.RunUntilScene(SceneNames.MainMenu, 0.5f);
    }

    [Fact]
    public void EnterPressesTheFocusedButtonNotTheWindowsMainAction()
    {
        using var game = OpenFront("quit");
        // The question opens on NoExit, which would only close it, so a quit request proves that
        // Enter followed the focus to Exit.
        Send(game.Host, "Left");
        Send(game.Host, "Enter");
        Assert.True(game.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void ClosingAWindowGivesTheFocusBackWhereItWasBelow()
    {
        using var game = OpenFront("menu");
        // Down first moves off PlayLevel, where the menu opens. Ending on Reset thus shows that
        // the old focus was restored and not the window's starting one.
        Send(game.Host, "Down");
        Send(game.Host, "Escape");
        Assert.Equal(FrontendNames.NoExit, game.Runtime.Ui.Focused?.GameObject.Name);
        Send(game.Host, "Escape");
        Assert.Equal(FrontendNames.Reset, game.Runtime.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void ThePointerMovingOntoAControlTakesTheFocusThere()
    {
        using var game = OpenFront("menu");
        var reset = game.Named(FrontendNames.Reset).GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        game.Runtime.Input.SetPointerPosition(reset.Center);
        game.Host.Step();
        Assert.Equal(FrontendNames.Reset, game.Runtime.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void TheOptionsLightTheirFocusedLineWithTheRingAndThePointerMovesIt()
    {
        using var game = OpenFront("menu");
        // Three Downs lead from PlayLevel over Reset and ExitScreenButton to OpenOptions, and
        // Enter opens the window.
        foreach (var move in new[] { "Down", "Down", "Down", "Enter" }) Send(game.Host, move);
        var first = game.Runtime.Ui.FocusHighlight!;
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Equal(first.ScreenRect, game.Runtime.Ui.FocusRect);

        var texts = new List<Engine.UI.Text>();
        game.Runtime.FindObjectsOfType(texts);
        var music = texts.Single(t => t.Content == "Music volume");
        var at = music.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        game.Runtime.Input.SetPointerPosition(at);
        game.Host.Step();
        Assert.True(game.Runtime.Ui.FocusRect!.Value.Contains(at));

        Send(game.Host, "Escape");
        Assert.Null(game.Runtime.Ui.FocusHighlight);
        Assert.Equal(OptionsNames.OpenOptions, game.Runtime.Ui.Focused?.GameObject.Name);
    }

    private static FrontWorld OpenFront(string window)
    {
        // Any name but modes and characters starts in the main menu. That scene shows the notice
        // first, so notice returns before ToMenu passes it, and the other two return early because
        // they are scenes of their own.
        var game = new FrontWorld(start: window switch
        {
            "modes" => SceneNames.Modes,
            "characters" => SceneNames.CharacterSelect,
            _ => SceneNames.MainMenu,
        });
        game.Host.Run(2);
        if (window is "notice" or "modes" or "characters") return game;
        game.ToMenu();
        game.Host.Step();
        switch (window)
        {
            case "quit": Send(game.Host, "Escape"); break;
            case "coins": game.ClickOrFail(FrontendNames.TimeRewardButton); break;
            case "daily": game.ClickOrFail(FrontendNames.DailyButton); break;
            case "name": game.ClickOrFail(FrontendNames.EditName); break;
        }
        // One frame more for the window just opened: the coins window's claim button is ready a
        // frame late and only then takes the focus.
        game.Host.Step();
        return game;
    }

    private static MenuWorld OpenLevel(string window)
    {
        // Home has its pop-up from the fourth quest on.
        var world = new MenuWorld(quest: window == "home" ? 4 : 0);
        switch (window)
        {
            case "info":
                // Uses PastCutScene and not Play, since this box belongs to the time before play.
                // Its button then has 180 frames, 3 s at 60 a second, to appear.
                world.PastCutScene();
                Assert.True(world.Host.RunUntil(() => world.Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));
                break;
            case "pause":
                world.Play();
                world.Click(MainSceneNames.OnOffMenu);
                break;
            case "success" or "rating":
                world.Play();
                world.Qm.questSuccessfull();
                Assert.True(world.Host.RunUntil(() => world.Gui.successBox.GameObject.ActiveSelf, 12 * 60));
                if (window == "rating") world.Click(MainSceneNames.OpenRateBox);
                break;
            case "infopanel":
                world.Play();
                world.Click(MainSceneNames.OpenInfoPanel);
                break;
            case "dialog":
                world.Play();
                world.Runtime.FindObjectOfType<CanvasScript>()!.StartNewQuest(true);
                break;
            case "fail":
                world.Play();
                world.Qm.GameOver("the test");
                // In play no control has the focus, so the first one to take it marks the fail
                // window as ready.
                Assert.True(world.Host.RunUntil(() => world.Runtime.Ui.Focused is not null, 3 * 60));
                break;
            case "home":
                world.Play();
                var player = world.Qm.players[0];
                player.Transform.Position = world.Named(MainSceneNames.HomeCollider).Transform.Position;
                // The position was set directly on the transform, so physics has to be told before
                // the player's overlap with the home collider can bring up the pop-up.
                world.Runtime.Physics.SyncTransforms();
                Assert.True(world.Host.RunUntil(() => world.Named(MainSceneNames.HomePopUp).ActiveSelf, 60));
                break;
        }
        world.Host.Step();
        return world;
    }

    /// <summary>
    /// Dropping empty entries turns an empty string into no moves at all. Otherwise it would give
    /// one empty move, and Enum.Parse in Send would throw on it.
    /// </summary>
    private static string[] Moves(string moves) => moves.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>One press and its release: a key by name, Shift+Tab, the pad's buttons, or the left stick pushed and let go.</summary>
    private static void Send(HeadlessHost host, string move)
    {
        // Keys go through the script and take effect on the next frame; pad and stick are set on
        // the input at once and need a frame of their own before they are let go.
        var input = host.Runtime.Input;
        switch (move)
        {
            case "Shift+Tab":
                // Shift is held for the same single frame as Tab, so it is down when Tab arrives
                // and up for the next move.
                host.Script.Hold(Key.LeftShift, host.Frame + 1, host.Frame + 1).Press(Key.Tab, host.Frame + 1);
                break;
            case "Stick.Down":
                input.SetGamepadAxis(PadAxis.LeftY, -1f);
                host.Step();
                // Back to the centre, so that a second Stick.Down is a new push and moves one step
                // more.
                input.SetGamepadAxis(PadAxis.LeftY, 0f);
                break;
            case "Pad.Down" or "Pad.Up" or "Pad.Right" or "Pad.South" or "Pad.East":
                var button = move switch
                {
                    "Pad.Down" => PadButton.Down, "Pad.Up" => PadButton.Up, "Pad.Right" => PadButton.Right, "Pad.South" => PadButton.South, _ => PadButton.East,
                };
                input.SetGamepadButton(button, true);
                host.Step();
                input.SetGamepadButton(button, false);
                break;
            default:
                // A name that is not a Key makes Enum.Parse throw, so a misspelt move fails the
                // test instead of being ignored.
                host.Script.Press(Enum.Parse<Key>(move), host.Frame + 1);
                break;
        }
        // For a key the first frame takes the press and the second its release; pad and stick have
        // had their press frame above, so both frames here run with them let go.
        host.Step();
        host.Step();
    }
}
