/*
 * Drives the pause window by keys, pad buttons, HUD clicks and a lost window focus, and checks
 * that the window, the time scale, the quest's pause flag and the on-screen controls change
 * together. Each test builds its own MenuWorld and brings it either into play or just past the
 * cut-scene, where the quest box is still to come up. Input is scripted for the frame after the
 * current one, so the host has to step before a result can be asserted. A time scale of 0 means a
 * frozen game and 1 a running one.
 */
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;

namespace Wildkin.Game.Tests.Hud;

public sealed class PauseTests
{
    [Fact]
    public void ThePauseButtonFreezesTheLevelAndEscapeResumesItWithTheControls()
    {
        using var world = new MenuWorld();
        world.Play();
        var qm = world.Qm;
        Assert.True(qm.CFPP.ActiveSelf);
        Assert.True(world.Joystick.ActiveSelf);

        world.Click(MainSceneNames.OnOffMenu);
        Assert.True(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.True(qm.pause);
        Assert.False(qm.CFPP.ActiveSelf);
        Assert.False(world.Joystick.ActiveSelf);
        // Taken once the pause is on: twelve further seconds of frames must leave the quest time
        // exactly equal, not merely close.
        double questTime = qm.time;
        world.Host.RunSeconds(12f);
        Assert.Equal(questTime, qm.time);

        // The press is set for the coming frame, which is the one the single Step below runs.
        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.False(world.Gui.showWindow);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(qm.pause);
        Assert.True(qm.CFPP.ActiveSelf);
        Assert.True(world.Joystick.ActiveSelf);
        Assert.Empty(world.Problems());
    }

    [Fact]
    public void ThePadsStartPausesAndResumesAndItsSelectOpensTheOptionsFromThePauseWindow()
    {
        using var world = new MenuWorld();
        world.Play();
        // One press and one frame each, so that a press has been handled before the next is
        // scripted.
        void Press(PadButton button)
        {
            world.Host.Script.Press(button, world.Host.Frame + 1);
            world.Host.Step();
        }

        Press(PadButton.Start);
        Assert.True(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Press(PadButton.Select);
        Assert.True(world.Runtime.FindObjectOfType<OptionsWindow>()!.IsOpen);
        Press(PadButton.East);   // backs out of the options, back to the pause window
        Assert.False(world.Runtime.FindObjectOfType<OptionsWindow>()!.IsOpen);
        Assert.True(world.Gui.pauseWindow.GameObject.ActiveSelf);

        // East closed only the options, so Start still finds the pause window open and works as
        // the resume.
        Press(PadButton.Start);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Empty(world.Problems());
    }

    [Fact]
    public void ThePadsSouthButtonThatClosesTheQuestBoxIsNoJumpAndTheNextPressIs()
    {
        using var world = new MenuWorld();
        world.PastCutScene();
        // Waits for the button to be active in the hierarchy: ActiveSelf could be true while the
        // box around it is still hidden.
        Assert.True(world.Host.RunUntil(() => world.Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));
        var body = world.Qm.players[0].Transform;
        // Height before either press, the base line for both the jump that must not come and the
        // one that must.
        float ground = body.Position.Y;

        // Held for a few frames, as a thumb presses it.
        world.Host.Script.Hold(PadButton.South, world.Host.Frame + 1, world.Host.Frame + 6);
        // The hold is over by the sixth of these 30 frames, so the button is up again and the
        // second hold counts as a new press.
        world.Host.Run(30);
        Assert.False(world.Gui.infoBox.GameObject.ActiveSelf);
        Assert.Equal(ground, body.Position.Y, 0.05f);

        world.Host.Script.Hold(PadButton.South, world.Host.Frame + 1, world.Host.Frame + 6);
        // Half as many frames as before, so that the height is read while the animal is still in
        // the air.
        world.Host.Run(15);
        Assert.True(body.Position.Y > ground + 0.3f, $"the animal stands at {body.Position.Y}, the ground at {ground}");
    }

    [Fact]
    public void EscapeClosesTheQuestBoxAsItsOkAndPausesNothingBehindIt()
    {
        using var world = new MenuWorld();
        world.PastCutScene();
        Assert.True(world.Host.RunUntil(() => world.Gui.infoBoxOk.GameObject.ActiveInHierarchy, 3 * 60));

        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();

        // One press closes one thing: the quest box goes, and the same Escape must not also reach
        // the pause behind it, which would leave a time scale of 0.
        Assert.False(world.Gui.infoBox.GameObject.ActiveSelf);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(world.Qm.CFPP.ActiveSelf);
    }

    [Fact]
    public void EscapeClosesTheRatingOverTheSuccessBoxAndGoesOn()
    {
        using var world = new MenuWorld();
        world.Play();
        Game.State.DeveloperKeys.Enable(world.Runtime);
        // With the developer keys enabled, L brings up the success box without the quest being
        // played through.
        world.Host.Script.Press(Key.L, world.Host.Frame + 1);
        Assert.True(world.Host.RunUntil(() => world.Gui.successBox.GameObject.ActiveSelf, 9 * 60));
        // Puts the rating over the success box, so Escape has to deal with the upper one and must
        // not open the pause window.
        world.Click(MainSceneNames.OpenRateBox);

        world.Host.Script.Press(Key.Escape, world.Host.Frame + 1);
        world.Host.Step();

        Assert.False(world.Gui.rateBox.GameObject.ActiveSelf);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ThePauseButtonWhileADialogHoldsTheGameStillLetsItGoOnWithoutWindowOrControls()
    {
        using var world = new MenuWorld();
        world.Play();
        var canvas = world.Named(MainSceneNames.HudRoot).GetComponent<Wildkin.Game.Hud.CanvasScript>()!;
        // The dialog stops time without the pause window, so the click below meets a scale of 0
        // with no window to close. It sets the scale back to 1 and must leave the pause flag off
        // and the controls hidden.
        canvas.StartNewQuest(true);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);

        world.Click(MainSceneNames.OnOffMenu);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(world.Gui.pauseWindow.GameObject.ActiveSelf);
        Assert.False(world.Gui.showWindow);
        Assert.False(world.Qm.pause);
        Assert.False(world.Qm.CFPP.ActiveSelf);
        Assert.False(world.Joystick.ActiveSelf);
    }

    /// <summary>
    /// The two "play" rows differ only in the option, so it alone decides between a scale of 0 and
    /// 1. The other rows have the option on and show which states keep the loss from opening or
    /// closing anything.
    /// </summary>
    public static TheoryData<string, bool, bool, float> FocusLosses => new()
    {
        // where the player is, the option, whether the pause window is up after the loss, the time scale then
        { "play", true, true, 0f },
        { "play", false, false, 1f },
        { "paused", true, true, 0f },       // the one window stays, the loss does not toggle it shut
        { "cut-scene", true, false, 1f },   // no pause button yet: the pause key would not pause either
        { "dialog", true, false, 0f },      // the dialog holds the game and stays on top
    };

    [Theory]
    [MemberData(nameof(FocusLosses))]
    public void LosingTheWindowsFocusPausesWhereThePauseKeyWould(string where, bool option, bool paused, float timeScale)
    {
        using var world = new MenuWorld();
        GameOptions.In(world.Runtime).PauseOnFocusLoss = option;
        // One second in, the cut-scene is still running; Play would go past it.
        if (where == "cut-scene") world.Host.RunSeconds(1f);
        else world.Play();
        if (where == "paused") world.Click(MainSceneNames.OnOffMenu);
        if (where == "dialog") world.Named(MainSceneNames.HudRoot).GetComponent<CanvasScript>()!.StartNewQuest(true);
        // Read after the set-up, since the click or the dialog may already have changed the lock;
        // only what the focus loss itself does is to be compared.
        bool lockedBefore = world.Runtime.Application.PointerLocked;

        world.Runtime.Application.Focused = false;
        world.Host.Run(2);

        Assert.Equal(paused, world.Gui.pauseWindow.GameObject.ActiveSelf);
        // When paused, both flags must be set; otherwise it is enough that one of them is off.
        Assert.Equal(paused, world.Gui.showWindow && world.Qm.pause);
        Assert.Equal(timeScale, world.Runtime.Time.TimeScale);
        // A dialog may show as a modal or as the canvas's own box, so either counts for the
        // "dialog" row, and both must be down in the others.
        Assert.Equal(where == "dialog", world.Runtime.Ui.ModalShown || world.Named(MainSceneNames.HudRoot).GetComponent<CanvasScript>()!.DialogBox.GameObject.ActiveSelf);
        // A pause of its own lets the pointer go; elsewhere the lock is as it was.
        Assert.Equal(where == "play" && option ? false : lockedBefore, world.Runtime.Application.PointerLocked);

        // Coming back leaves the game as it is; resuming a pause the loss opened takes the pointer back.
        world.Runtime.Application.Focused = true;
        world.Host.Run(2);
        Assert.Equal(paused, world.Gui.pauseWindow.GameObject.ActiveSelf);
        // Only here did the loss itself open the pause. The "paused" row has the window up too,
        // but from the click made before.
        if (where != "play" || !option) return;
        world.Click(MainSceneNames.Resume);
        Assert.Equal((1f, true), (world.Runtime.Time.TimeScale, world.Runtime.Application.PointerLocked));
    }
}
