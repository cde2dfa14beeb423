/*
 * Rebinds keys in the options window as a player would, then checks the result in the settings,
 * the store and the live input. Rebind clicks an action's key button and presses the new key;
 * Holds presses a key and reads the input button during that same frame. The controls page must be
 * opened first, since its buttons are what Rebind clicks. Tests about the next run build a second
 * OptionsMenu on the same store.
 */
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Options;

public sealed class KeyBindingTests
{
    [Fact]
    public void JumpReboundToJJumpsOnJAndNoLongerOnSpaceAndStaysSoOnTheNextRun()
    {
        var store = new MemorySettingsStore();
        // The block disposes the first menu before the second is built, so only the store carries
        // the binding across.
        using (var menu = new OptionsMenu(store))
        {
            menu.Click(OptionsNames.ControlsPage);
            menu.Rebind(PlayerActions.Jump, Key.J);

            Assert.True(menu.Holds(Key.J, KitInput.Jump));
            Assert.False(menu.Holds(Key.Space, KitInput.Jump));
            Assert.Equal("J", store.GetString(OptionKeys.Jump.Name));
        }
        using var next = new OptionsMenu(store);
        Assert.True(next.Holds(Key.J, KitInput.Jump));
        Assert.False(next.Holds(Key.Space, KitInput.Jump));
    }

    /// <summary>
    /// The actions go by name and are looked up in PlayerActions.All. The hint is a short form of
    /// the key: LeftShift reads as Shift and Escape as Esc.
    /// </summary>
    public static TheoryData<string, string> DefaultHints => new()
    {
        { nameof(PlayerActions.Run), "Shift" },
        { nameof(PlayerActions.Hunt), "Q" },
        { nameof(PlayerActions.Bite), "F" },
        { nameof(PlayerActions.Jump), "Space" },
        { nameof(PlayerActions.EatDrink), "E" },
        { nameof(PlayerActions.Pause), "Esc" },
    };

    [Theory]
    [MemberData(nameof(DefaultHints))]
    public void TheHudsKeyHintsNameTheBoundKeyAndFollowARebinding(string name, string hint)
    {
        var action = PlayerActions.All.Single(a => a.Name == name);
        using var menu = new OptionsMenu();
        Assert.Equal(hint, menu.Settings.HintFor(action));
        // The version only has to differ after the rebinding; the test does not rely on how far it
        // moves.
        int version = menu.Settings.BindingsVersion;

        menu.Click(OptionsNames.ControlsPage);
        // K is free by default. A key in use would wait for a swap to be confirmed and leave the
        // hint as it was.
        menu.Rebind(action, Key.K);

        Assert.Equal("K", menu.Settings.HintFor(action));
        Assert.NotEqual(version, menu.Settings.BindingsVersion);
    }

    /// <summary>
    /// A key in use goes through two stages: the rebinding is held in Pending while both actions
    /// keep their keys, then either Escape drops it or the swap button carries it out.
    /// </summary>
    [Fact]
    public void AKeyOfAnotherActionIsRefusedUntilTheSwapIsConfirmed()
    {
        using var menu = new OptionsMenu();
        menu.Click(OptionsNames.ControlsPage);

        // Escape answers the conflict by keeping both keys where they were.
        menu.Rebind(PlayerActions.Jump, Key.W);
        Assert.Equal(Key.W, menu.Window.Pending);
        Assert.Equal(new BoundKeys(Key.Space), menu.Settings.KeysOf(PlayerActions.Jump));
        // While the question is open, W must still walk, so the conflict has not touched the live
        // input either.
        Assert.True(menu.Holds(Key.W, KitInput.Vertical));
        Assert.False(menu.Input.GetButton(KitInput.Jump));
        // This Escape answers the question only; the window must stay open for the second attempt.
        menu.Press(Key.Escape);
        Assert.Null(menu.Window.Pending);
        Assert.True(menu.Window.IsOpen);
        Assert.Equal(new BoundKeys(Key.Space), menu.Settings.KeysOf(PlayerActions.Jump));

        // Asked again and confirmed, the two actions trade keys.
        menu.Rebind(PlayerActions.Jump, Key.W);
        menu.Click(OptionsNames.SwapKeys);
        Assert.Equal(new BoundKeys(Key.W), menu.Settings.KeysOf(PlayerActions.Jump));
        // Only the contested key changes hands: walking forward had W and Up, gets Space in place
        // of W, and keeps Up as its alternate.
        Assert.Equal(new BoundKeys(Key.Space, Key.Up), menu.Settings.KeysOf(PlayerActions.WalkForward));
        Assert.True(menu.Holds(Key.W, KitInput.Jump));
        Assert.True(menu.Holds(Key.Space, KitInput.Vertical));
    }

    [Theory]
    [InlineData(Key.F3)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    [InlineData(Key.G)]     // guide me: every jump would hand the controls to the bot
    [InlineData(Key.L)]     // the developer keys
    [InlineData(Key.U)]
    public void EscapeWhileChoosingKeepsTheKeyAndAReservedKeyIsNotTaken(Key reserved)
    {
        using var menu = new OptionsMenu();
        menu.Click(OptionsNames.ControlsPage);
        menu.Click(OptionsNames.KeyButton(PlayerActions.Jump, 0));
        menu.Press(reserved);
        // A reserved key does not end the choice: the window goes on waiting for a key and names
        // the refused one in its status line.
        Assert.True(menu.Window.Capturing);
        Assert.Contains(KeyNames.Of(reserved), menu.Window.status.Content);
        menu.Press(Key.Escape);

        // Escape here ends the choice without becoming the new key and without closing the window.
        Assert.False(menu.Window.Capturing);
        Assert.True(menu.Window.IsOpen);
        Assert.Equal(new BoundKeys(Key.Space), menu.Settings.KeysOf(PlayerActions.Jump));
    }

    [Fact]
    public void ResetRestoresEveryDefaultKeyAndTheHoldToRun()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        menu.Click(OptionsNames.ControlsPage);
        menu.Rebind(PlayerActions.Jump, Key.J);
        // Slot 1 is the alternate key, so the reset has to clear an added key as well as restore a
        // replaced one.
        menu.Rebind(PlayerActions.Run, Key.R, slot: 1);
        menu.Click(OptionsNames.ToggleRun);
        Assert.True(menu.Settings.ToggleRun);

        menu.Click(OptionsNames.ResetControls);

        Assert.All(PlayerActions.All, action => Assert.Equal(action.Stored.Default, menu.Settings.KeysOf(action)));
        // Reset removes the stored entries instead of writing the defaults into them.
        Assert.All(PlayerActions.All, action => Assert.False(store.HasKey(action.Stored.Name)));
        Assert.False(menu.Settings.ToggleRun);
        Assert.True(menu.Holds(Key.Space, KitInput.Jump));
        Assert.False(menu.Holds(Key.R, KitInput.Sprint));
    }

    [Fact]
    public void WithToggleRunOnePressRunsUntilTheNextPress()
    {
        using var menu = new OptionsMenu();
        menu.Click(OptionsNames.ControlsPage);
        menu.Click(OptionsNames.ToggleRun);

        menu.Press(Key.LeftShift);
        // Press has already run the frame after the key went up, so a run that depended on holding
        // Shift would be over by now.
        Assert.True(menu.Input.GetButton(KitInput.Sprint));
        menu.Press(Key.LeftShift);
        Assert.False(menu.Input.GetButton(KitInput.Sprint));
    }

    [Fact]
    public void WhileTheOptionsAreOpenEscapeClosesThemAndTheMenuDoesNotAskToQuit()
    {
        using var menu = new OptionsMenu();
        // Enter would press Play if the keys reached the menu.
        menu.Press(Key.Enter);
        Assert.Equal(SceneNames.MainMenu, menu.Game.Scene);

        menu.Press(Key.Escape);

        Assert.False(menu.Window.IsOpen);
        // One Escape must not act twice, closing the window and also bringing up the menu's exit
        // screen.
        Assert.Null(menu.Game.Shown(FrontendNames.ExitScreen));
    }
}
