using Wildkin.Engine.UI;

namespace Wildkin.Game.Hud;

/// <summary>
/// The second variant of the guided tour: its boxes are its own panel, it leaves the info button to
/// the HUD, waits 1 s where the dialog-box tour waits 2 s, and ends by clearing the controller's
/// tour request instead of starting the first quest.
/// </summary>
public sealed class TutorialScript : GuidedTour
{
    /// <summary>The tour's own box: a child text and a close button bound to <see cref="closeTutorialBox"/>.</summary>
    public Image TutorialBox = null!;
    /// <summary>The HUD's dialog box, kept shut during the tour.</summary>
    public Image DialogBox = null!;

    protected override bool TogglesInfoButton => false;
    protected override float InfoWait => 1f;
    protected override float NotifierWait => 1f;

    /// <summary>The box's close button: the next step; past the tour's counter it only closes the box.</summary>
    public void closeTutorialBox()
    {
        if (playerClass is null) return;
        if (playerClass.tutorialprogress > LastStep)
        {
            if (++playerClass.tutorialprogress > LastStep + 1) HideBox();
            return;
        }
        Advance();
    }

    protected override void HideBoxes()
    {
        TutorialBox.GameObject.SetActive(false);
        DialogBox.GameObject.SetActive(false);
    }

    protected override void ShowBox(string text)
    {
        TutorialBox.GameObject.SetActive(true);
        var message = MessageOf(TutorialBox);
        if (message is not null) message.Content = text;
    }

    protected override void HideBox() => TutorialBox.GameObject.SetActive(false);

    protected override void Finish()
    {
        if (playerClass is not null) playerClass.tutorial = false;
    }
}
