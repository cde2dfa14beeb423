/*
 * Checks the dialog box and the eat prompt in the real level built by GameFixture, calling
 * CanvasScript directly and closing through DialogHud. Close invokes the button's OnClick itself,
 * so it needs no input or frame and its effects can be checked at once, even with the time scale
 * at 0. Each test steps once more after Start before it uses the dialog.
 */
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Hud;

public sealed class DialogBoxTests
{
    [Fact]
    public void TheNewQuestDialogHoldsTheLevelStillUntilItsCloseButton()
    {
        using var game = new GameFixture();
        // Stored before Start, because the level is built from the store; a store without it
        // brings up the tutorial after the cut-scene.
        StoredKeys.TutorialSkipped.Write(game.Store, 1);
        var qm = game.Start();
        var dialog = DialogHud.Of(game);
        game.Host.Step();
        // Locked first, so that both the release on opening and the return on closing can be seen.
        game.Runtime.Application.PointerLocked = true;

        dialog.StartNewQuest(true);
        Assert.True(dialog.DialogBox.GameObject.ActiveSelf);
        Assert.Equal(CanvasScript.NewQuestMessage, DialogHud.Message(dialog));
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.False(game.Runtime.Application.PointerLocked);
        Assert.False(qm.startok);
        game.Host.Step();
        Assert.True(qm.startok);

        // The opening cut-scene and the quest time stand still behind the dialog.
        double questTime = qm.time;
        // Ten seconds is well beyond the 4.05 s that bring the info box up after closing, so a
        // cut-scene that was still running would show.
        game.Run(10f);
        Assert.True(qm.CutSceneCam.ActiveSelf);
        Assert.False(game.Menus.infoBox.GameObject.ActiveSelf);
        Assert.Equal(questTime, qm.time);

        DialogHud.Close(dialog);
        Assert.False(dialog.DialogBox.GameObject.ActiveSelf);
        Assert.False(dialog.newQuest);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.True(game.Runtime.Application.PointerLocked);
        game.Run(4.05f);
        Assert.True(game.Menus.infoBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonWithNoDialogOpenChangesNothing()
    {
        using var game = new GameFixture();
        game.Start();
        var dialog = DialogHud.Of(game);
        game.Host.Step();
        // Neither the frozen 0 nor the normal 1, so a close that wrote either one would be caught.
        game.Runtime.Time.TimeScale = 0.5f;
        bool locked = game.Runtime.Application.PointerLocked;

        DialogHud.Close(dialog);
        Assert.Equal(0.5f, game.Runtime.Time.TimeScale);
        Assert.Equal(locked, game.Runtime.Application.PointerLocked);
        Assert.False(dialog.DialogBox.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTimeUpNoticeFreezesAndClosesWithoutTouchingThePointer()
    {
        using var game = new GameFixture();
        game.Start();
        var dialog = DialogHud.Of(game);
        game.Host.Step();
        // Remembered rather than set: unlike the new-quest dialog, this one must leave the lock as
        // it found it.
        bool locked = game.Runtime.Application.PointerLocked;

        dialog.TimeUpStartAgain();
        Assert.True(dialog.DialogBox.GameObject.ActiveSelf);
        Assert.Equal(CanvasScript.TimeUpMessage, DialogHud.Message(dialog));
        Assert.Equal(0f, game.Runtime.Time.TimeScale);

        DialogHud.Close(dialog);
        Assert.False(dialog.DialogBox.GameObject.ActiveSelf);
        Assert.False(dialog.StartAgain);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(locked, game.Runtime.Application.PointerLocked);
    }

    [Fact]
    public void TheEatPromptComesAndGoesWithTheFoodWhileEatingStaysAllowed()
    {
        using var game = new GameFixture();
        game.Start();
        var dialog = DialogHud.Of(game);
        game.Host.Step();
        var player = game.Qm.players[0].GetComponent<PlayerInputControllerC>()!;
        Assert.False(player.eats);

        // Repeats the visit because the first prompt turns eats on and it has to stay on; hiding
        // or showing again must not toggle it.
        for (int visit = 0; visit < 3; visit++)
        {
            dialog.showEat();
            Assert.True(dialog.Eat.GameObject.ActiveSelf);
            Assert.True(player.eats);
            dialog.hideEat();
            Assert.False(dialog.Eat.GameObject.ActiveSelf);
            Assert.True(player.eats);
        }
    }
}
