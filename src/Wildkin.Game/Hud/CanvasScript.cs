using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Hud;

/// <summary>
/// The HUD canvas's dialog box and eat prompt. The dialog box is modal: while it shows a
/// new-quest or time-up message the game stands still at time scale 0, and only its close button
/// (<see cref="closeDialog"/>) lets it go on. The food volumes show and hide the eat prompt. The
/// same box carries the dormant guided tour's texts.
/// </summary>
public sealed class CanvasScript : GuidedTour, IEatPrompt
{
    public const string NewQuestMessage = "Get Ready For New Quest";
    public const string TimeUpMessage = "Time Up ! You have to start Quest from start !";

    /// <summary>The dialog panel: a child text for the message and a close button bound to <see cref="closeDialog"/>.</summary>
    public Image DialogBox = null!;
    /// <summary>The eat prompt shown while the animal stands at food.</summary>
    public Image Eat = null!;
    public QuestManager? qm;
    /// <summary>A new-quest dialog is open.</summary>
    public bool newQuest;
    /// <summary>A time-up notice is open.</summary>
    public bool StartAgain;

    protected override void Start()
    {
        qm = FindObjectOfType<QuestManager>();
        base.Start();
    }

    /// <summary>Opens the new-quest dialog and freezes the game; the pointer is freed for the close button.</summary>
    public void StartNewQuest(bool newQuest)
    {
        qm = FindObjectOfType<QuestManager>();
        if (qm is not null) qm.startok = false;
        Open(NewQuestMessage);
        Application.PointerLocked = false;
        this.newQuest = newQuest;
    }

    /// <summary>
    /// Tells the player the quest starts again. Kept for a level that lets the quest's time run out
    /// without reloading at once; the pointer lock is left as it is.
    /// </summary>
    public void TimeUpStartAgain()
    {
        Open(TimeUpMessage);
        StartAgain = true;
    }

    /// <summary>
    /// The dialog's close button: resumes the game if a dialog is open (which ends a running tour),
    /// else moves the tour on; outside both it does nothing.
    /// </summary>
    public void closeDialog()
    {
        if (StartAgain)
        {
            Close();
            StartAgain = false;
            EndTour();
        }
        if (newQuest)
        {
            Close();
            newQuest = false;
            Application.PointerLocked = true;
            EndTour();
        }
        else if (Touring) Advance();
    }

    /// <summary>The animal reached food: eating is allowed from now on and the prompt shows.</summary>
    public void showEat()
    {
        playerClass = FindObjectOfType<PlayerInputControllerC>();
        if (playerClass is not null) playerClass.eats = true;
        Eat.GameObject.SetActive(true);
    }

    /// <summary>Hides the prompt only; eating stays allowed, as the controller's flag is never cleared here.</summary>
    public void hideEat() => Eat.GameObject.SetActive(false);

    protected override void HideBoxes() => HideBox();

    protected override void ShowBox(string text) => Open(text);

    protected override void HideBox() => DialogBox.GameObject.SetActive(false);

    /// <summary>The tour ends in the first quest.</summary>
    protected override void Finish() => qm?.getQuest(0);

    private void Open(string message)
    {
        DialogBox.GameObject.SetActive(true);
        var text = MessageOf(DialogBox);
        if (text is not null) text.Content = message;
        Time.TimeScale = 0f;
    }

    private void Close()
    {
        DialogBox.GameObject.SetActive(false);
        Time.TimeScale = 1f;
    }
}
