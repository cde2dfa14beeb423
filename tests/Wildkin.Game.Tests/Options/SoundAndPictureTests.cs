/*
 * Changes sound, picture and play options through the window and follows each one to where it
 * takes effect: the audio backend, the screen, the main menu's own switches or the settings. Each
 * test builds an OptionsMenu, which starts with the window open on the sound page, so options on
 * other pages need a page click first. A second OptionsMenu on the same store stands for the next
 * run. The last two tests use only the keyboard or only the gamepad.
 */
using Wildkin.Engine.Audio;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Options;

public sealed class SoundAndPictureTests
{
    [Fact]
    public void VolumesReachTheMixerAtOnceAndAreStored()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        // The null backend records source volumes and played sounds, which lets the test read the
        // final mixed level without a sound device.
        var backend = (NullAudioBackend)menu.Game.Runtime.Audio.Backend;
        var music = menu.Game.Named(FrontendNames.AudioManager).GetComponent<AudioSource>()!;

        // Master down to 50 %, music to 70 %, effects to 40 % (past the end of the bar stays at its end).
        for (int i = 0; i < 5; i++) menu.Click(OptionKeys.MasterVolume.Name + OptionsNames.Down);
        for (int i = 0; i < 3; i++) menu.Click(OptionKeys.MusicVolume.Name + OptionsNames.Down);
        // Ten clicks reach 0 and the other four must be lost, so four clicks up give 40. If the
        // extra clicks were counted, the value would still be at 0.
        for (int i = 0; i < 14; i++) menu.Click(OptionKeys.EffectsVolume.Name + OptionsNames.Down);
        for (int i = 0; i < 4; i++) menu.Click(OptionKeys.EffectsVolume.Name + OptionsNames.Up);

        // Master and music multiply the source's own volume: 0.5 x 0.7 leaves 35 % of it. The
        // effects volume must not enter into it.
        Assert.Equal(music.Volume * 0.5f * 0.7f, backend.Volumes[music.SourceId], 4);
        // The menu's click, an effect, at its own 0.7.
        menu.Game.Named(FrontendNames.MenuController).GetComponent<Wildkin.Game.Frontend.mainmenu>()!.Play_ButtonClickSound();
        // The click just played is the last entry: 0.7 x 0.5 x 0.4 = 0.14, with no share of the
        // music volume.
        Assert.Equal(0.7f * 0.5f * 0.4f, backend.Played[^1].Volume, 4);
        Assert.Equal((50, 70, 40), (store.GetInt(OptionKeys.MasterVolume.Name), store.GetInt(OptionKeys.MusicVolume.Name), store.GetInt(OptionKeys.EffectsVolume.Name)));
        Assert.Equal("50 %", menu.Window.volumeValues[OptionsWindow.Master].Content);
    }

    /// <summary>
    /// The window's sound and music switches and the menu's own controls show one state, so a
    /// change made on either side must appear on the other.
    /// </summary>
    [Fact]
    public void TheSoundAndMusicSwitchesAreTheMenusOwn()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        var menuMusic = menu.Game.Named(FrontendNames.MusicToggle).GetComponent<Engine.UI.Toggle>()!;

        menu.Click(OptionsNames.SoundOn);
        menu.Click(OptionsNames.MusicOn);

        Assert.Equal(0f, menu.Game.Runtime.Audio.ListenerVolume);
        Assert.Equal(SpriteNames.Mute, menu.Game.Named(FrontendNames.SoundButton).GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.False(menuMusic.IsOn);
        // This key runs the other way from the option switches: 1 is stored when the music is off.
        Assert.Equal(1, StoredKeys.Music.Read(store));

        // Back through the menu's own button, the window shows it.
        menu.Press(Engine.Input.Key.Escape);
        // Only the sound is switched back on, so the reopened window must show sound on and music
        // still off.
        menu.Click(FrontendNames.SoundButton);
        menu.Click(OptionsNames.OpenOptions);
        Assert.True(menu.Window.soundOn.IsOn);
        Assert.False(menu.Window.musicOn.IsOn);
    }

    [Fact]
    public void SoundCaptionsAreOnUntilSwitchedOffAndTheSwitchHoldsOnTheNextRun()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        Assert.True(menu.Settings.SoundCaptions);
        Assert.True(menu.Window.soundCaptions.IsOn);

        menu.Click(OptionsNames.SoundCaptions);

        Assert.Equal((false, 0), (menu.Settings.SoundCaptions, store.GetInt(OptionKeys.SoundCaptions.Name)));
        // The first menu is still alive here, so the choice must have been stored at the click and
        // not when the menu is disposed.
        using var next = new OptionsMenu(store);
        Assert.Equal((false, false), (next.Settings.SoundCaptions, next.Window.soundCaptions.IsOn));
    }

    [Fact]
    public void PictureChoicesGoToTheScreenAndTheStore()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        var screen = menu.Game.Runtime.Screen;
        screen.SetDesktopSize(1920, 1080);
        menu.Click(OptionsNames.PicturePage);

        menu.Click(OptionsNames.WindowSize + OptionsNames.Up);
        menu.Click(OptionsNames.FullScreen);
        menu.Click(OptionsNames.VSync);
        menu.Click(OptionsNames.FrameOverlay);
        menu.Click(OptionsNames.Shadows + OptionsNames.Down);
        menu.Click(OptionsNames.Shadows + OptionsNames.Down);
        menu.Click(OptionsNames.Shadows + OptionsNames.Down);
        // Checked before the click, so that the later false is known to come from the click and
        // not from the default.
        Assert.True(menu.Settings.PauseOnFocusLoss);
        menu.Click(OptionsNames.PauseOnFocusLoss);

        // Each switch was clicked once, so these are the defaults reversed: full screen and the
        // frame overlay go on, vertical sync goes off.
        Assert.Equal((1366, 768, true, false, true), (screen.WindowWidth, screen.WindowHeight, screen.FullScreen, screen.VSync, screen.FrameOverlay));
        // From high, the third step down stops at off.
        Assert.Equal((0, 0, "Off"), (screen.Shadows, store.GetInt(OptionKeys.Shadows.Name), menu.Window.shadows.Content));
        // The window size is one choice on the page but two numbers in the store.
        Assert.Equal((1366, 768, 1, 0, 1), (store.GetInt(OptionKeys.WindowWidth.Name), store.GetInt(OptionKeys.WindowHeight.Name),
            store.GetInt(OptionKeys.FullScreen.Name), store.GetInt(OptionKeys.VSync.Name), store.GetInt(OptionKeys.FrameOverlay.Name)));
        Assert.Equal("1366 x 768", menu.Window.windowSize.Content);
        Assert.Equal((false, 0), (menu.Settings.PauseOnFocusLoss, store.GetInt(OptionKeys.PauseOnFocusLoss.Name)));
        // Read from the store before any window opens, on the next run.
        using var next = new OptionsMenu(store);
        Assert.Equal((false, false), (next.Settings.PauseOnFocusLoss, next.Window.pauseOnFocusLoss.IsOn));
        // Not offered here (no graphics card in a test), the switch cannot be turned on.
        Assert.False(menu.Game.Click(OptionsNames.AntiAliasing));
    }

    [Fact]
    public void TheOnScreenControlsChoiceStepsFromAutomaticAndIsReadOnTheNextRun()
    {
        var store = new MemorySettingsStore();
        using var menu = new OptionsMenu(store);
        menu.Click(OptionsNames.PlayPage);
        Assert.Equal("Automatic", menu.Window.onScreenControls.Content);

        menu.Click(OptionsNames.OnScreenControls + OptionsNames.Up);
        menu.Click(OptionsNames.OnScreenControls + OptionsNames.Up);
        menu.Click(OptionsNames.OnScreenControls + OptionsNames.Up);   // past the last choice it stays there
        // The choice is stored as its number: two steps up from Automatic give 2, and the third
        // adds nothing.
        Assert.Equal(("Never", 2), (menu.Window.onScreenControls.Content, store.GetInt(OptionKeys.OnScreenControls.Name)));

        using var next = new OptionsMenu(store);
        Assert.Equal(Kit.Controls.OnScreenControls.Never, next.Settings.OnScreenControls);
    }

    [Fact]
    public void TheKeyboardAloneMovesThroughThePagesAndChangesAVolume()
    {
        using var menu = new OptionsMenu();
        // Down moves the focus from the pages to the first row, the master volume, where Left
        // lowers it from 100 to 90.
        menu.Press(Engine.Input.Key.Down);
        menu.Press(Engine.Input.Key.Left);
        Assert.Equal(90, menu.Settings.MasterVolume);

        // Up returns the focus to the pages. Without it, Right would raise the volume again
        // instead of turning to the picture page and then the controls page.
        menu.Press(Engine.Input.Key.Up);
        menu.Press(Engine.Input.Key.Right);
        menu.Press(Engine.Input.Key.Right);
        Assert.Equal(OptionsWindow.ControlsPage, menu.Window.Page);

        // Down past the run mode to the first action, Enter, the new key.
        menu.Press(Engine.Input.Key.Down);
        menu.Press(Engine.Input.Key.Down);
        menu.Press(Engine.Input.Key.Enter);
        menu.Press(Engine.Input.Key.I);
        Assert.Equal(Engine.Input.Key.I, menu.Settings.KeysOf(PlayerActions.WalkForward).Primary);
    }

    [Fact]
    public void TheGamepadAloneOpensTheOptionsAndBacksOut()
    {
        using var menu = new OptionsMenu();
        // The button goes down in the next frame and up in the one after, and Run(2) plays both.
        // The release matters, as a button left down would still be held during the second half.
        menu.Game.Host.Script.At(menu.Game.Host.Frame + 1, input => input.SetGamepadButton(Engine.Input.PadButton.East, true));
        menu.Game.Host.Script.At(menu.Game.Host.Frame + 2, input => input.SetGamepadButton(Engine.Input.PadButton.East, false));
        menu.Game.Host.Run(2);
        Assert.False(menu.Window.IsOpen);

        // The window is closed now, so Select has to open it from the main menu.
        menu.Game.Host.Script.At(menu.Game.Host.Frame + 1, input => input.SetGamepadButton(Engine.Input.PadButton.Select, true));
        menu.Game.Host.Script.At(menu.Game.Host.Frame + 2, input => input.SetGamepadButton(Engine.Input.PadButton.Select, false));
        menu.Game.Host.Run(2);
        Assert.True(menu.Window.IsOpen);
    }
}
