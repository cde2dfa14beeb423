/*
 * Walks the guided tour through its seven boxes, measuring in frames how long each takes to open
 * and checking what it reveals, what it says and that the game stands still while it is open. The
 * same loop serves two scripts: the canvas itself, and a variant built on a new object from the
 * canvas's own panels. The tour needs both the stored access text and the player's tutorial flag,
 * and the test sets them only after the level's info box has been closed. A second test sets the
 * flag alone and expects nothing to start.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Hud;

/// <summary>The dormant guided tour, opened as only a test opens it: "tutorialAccess" stored as "true".</summary>
public sealed class GuidedTourTests
{
    /// <summary>What each step reveals before its box opens; null where it reveals nothing.</summary>
    private static GameObject?[] Revealed(GuidedTour tour) =>
        [tour.healthDisplay, tour.minimap, null, tour.questPanel, tour.infoButton, null, tour.infoButton];

    [Theory]
    // Seconds from closing a box (or the tour's start) to the next box, steps 1 to 7.
    [InlineData(false, new[] { 2f, 1f, 3f, 1f, 2f, 0.5f, 0.5f })]
    [InlineData(true, new[] { 2f, 1f, 2f, 1f, 1f, 0.5f, 0.5f })]
    public void TheTourRevealsTheHudStepByStepWithItsWaitsAndEnds(bool ownBox, float[] waits)
    {
        using var world = new MainSceneWorld(quest: 3, tutorialSkipped: true);
        var canvas = world.Runtime.FindObjectOfType<CanvasScript>()!;
        GuidedTour tour = canvas;
        Image box = canvas.DialogBox;
        Action close = canvas.closeDialog;
        if (ownBox)
        {
            // The variant borrows the canvas's box and panels, so both cases check the same
            // objects; only the script that drives them, and the method that closes the box,
            // differ.
            var variant = world.Runtime.Scenes.Active.Create("Tour").AddComponent<TutorialScript>();
            variant.TutorialBox = canvas.DialogBox;
            variant.DialogBox = canvas.DialogBox;
            (variant.dialogs, variant.healthDisplay, variant.questPanel, variant.minimap, variant.notifier, variant.infoButton) =
                (canvas.dialogs, canvas.healthDisplay, canvas.questPanel, canvas.minimap, canvas.notifier, canvas.infoButton);
            // With the canvas disabled, only the variant can advance the tour over the panels they
            // share.
            canvas.Enabled = false;
            (tour, box, close) = (variant, variant.TutorialBox, variant.closeTutorialBox);
        }
        world.Host.Step();
        var player = world.Runtime.FindObjectOfType<PlayerInputControllerC>()!;
        // Long enough for the info box to appear and offer its OK, which the click below needs to
        // find.
        world.Host.RunSeconds(6.5f);
        Assert.True(world.Runtime.Ui.Click(world.Runtime.Find(MainSceneNames.InfoBoxOk)!));
        Assert.False(box.GameObject.ActiveSelf);

        StoredKeys.TutorialAccess.Write(world.Runtime.Store, GuidedTour.AccessOn);
        player.tutorial = true;
        world.Host.Step();
        Assert.Equal(1, player.tutorialprogress);
        Assert.False(tour.healthDisplay.ActiveSelf || tour.questPanel.ActiveSelf || tour.minimap.ActiveSelf);
        Assert.True(tour.notifier.ActiveSelf);
        // The canvas's tour hides the info button at the start, while the variant leaves it
        // showing.
        Assert.Equal(!ownBox, !tour.infoButton.ActiveSelf);

        var revealed = Revealed(tour);
        for (int step = 1; step <= 7; step++)
        {
            long from = world.Host.Frame;
            // The limit of 300 frames is 5 s, well over the longest wait of 3 s, so a late box
            // fails on its measured time and a missing one fails here.
            Assert.True(world.Host.RunUntil(() => box.GameObject.ActiveSelf, 5 * 60), $"step {step}");
            // Frames are turned into seconds at 60 a second. The 0.04 s leeway is about two frames
            // either way: a 2 s wait passes with 118 to 122 frames.
            Assert.InRange((world.Host.Frame - from) / 60f, waits[step - 1] - 0.04f, waits[step - 1] + 0.04f);
            Assert.Equal(KeyText.Fill(tour.dialogs[step - 1], world.Runtime.Input), Message(box));
            Assert.Equal(0f, world.Runtime.Time.TimeScale);
            if (revealed[step - 1] is { } shown) Assert.True(shown.ActiveSelf, $"step {step}");
            if (step == 3) Assert.Equal(GuidedTour.NotifierMessage, tour.notifier.GetComponentInChildren<Text>()!.Content);
            close();
            Assert.False(box.GameObject.ActiveSelf);
            Assert.Equal(1f, world.Runtime.Time.TimeScale);
        }
        // Progress went to 1 when the tour started, so seven closed boxes leave it at 8.
        Assert.Equal(8, player.tutorialprogress);
        Assert.Equal(GuidedTour.AccessOff, StoredKeys.TutorialAccess.Read(world.Runtime.Store));
        // The dialog-box tour ends in the first quest; its variant gives up the controller's request.
        if (ownBox) Assert.False(player.tutorial);
        else Assert.Equal(0, world.Qm.questId);
    }

    private static string Message(Image box) => box.Transform.Children.Select(c => c.GameObject.GetComponent<Text>()).First(t => t is not null)!.Content;

    [Fact]
    public void WithoutTheStoredTextTheTourNeverStarts()
    {
        using var world = new MainSceneWorld(quest: 3, tutorialSkipped: true);
        world.Host.Step();
        var player = world.Runtime.FindObjectOfType<PlayerInputControllerC>()!;
        player.tutorial = true;
        // Longer than the 2 s the first box takes when the tour does run.
        world.Host.RunSeconds(3f);
        Assert.Equal(0, player.tutorialprogress);
        Assert.False(world.Runtime.FindObjectOfType<CanvasScript>()!.notifier.ActiveSelf);
    }
}
