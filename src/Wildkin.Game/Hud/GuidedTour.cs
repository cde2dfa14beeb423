using System.Collections;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Player;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>
/// The guided tour of the HUD: it strips the HUD and brings it back one piece at a time, each
/// followed by a box that explains it and holds the game still until the player closes it. It starts
/// only in a frame in which the stored text "tutorialAccess" reads "true" and the player's
/// controller asks for a tour that has not begun; nothing in the game stores "true", so the tour
/// stays dormant unless a build or a test opens it.
/// </summary>
public abstract class GuidedTour : Component
{
    public const string AccessOn = "true";
    public const string AccessOff = "false";
    public const string NotifierMessage = "Quests Notification will be displayed here";
    /// <summary>The last step: it ends the tour and opens no box.</summary>
    public const int LastStep = 8;

    /// <summary>The boxes' texts, one per step but the last.</summary>
    public List<string> dialogs = [];
    public GameObject healthDisplay = null!;
    public GameObject questPanel = null!;
    public GameObject minimap = null!;
    /// <summary>Carries a child text and the clips "Notifier_Open" and "Notifier_Close".</summary>
    public GameObject notifier = null!;
    public GameObject infoButton = null!;
    public PlayerInputControllerC? playerClass;

    /// <summary>Whether the tour hides the info button at its start and shows it again at step 7.</summary>
    protected virtual bool TogglesInfoButton => true;
    protected virtual float InfoWait => 2f;
    protected virtual float NotifierWait => 2f;

    protected override void Start() => playerClass = FindObjectOfType<PlayerInputControllerC>();

    // The controller's flags first: they are almost always down, and the store is not read every frame for nothing.
    protected override void Update()
    {
        if (playerClass is { tutorial: true, tutorialprogress: <= 0 } && StoredKeys.TutorialAccess.Read(Store) == AccessOn) Begin();
    }

    /// <summary>Whether the tour has begun and not yet reached its last step.</summary>
    protected bool Touring => playerClass is { tutorialprogress: >= 1 and < LastStep };

    protected abstract void HideBoxes();
    protected abstract void ShowBox(string text);
    protected abstract void HideBox();
    /// <summary>What the tour does once it is over, after storing "tutorialAccess" as "false".</summary>
    protected abstract void Finish();

    /// <summary>A press of the box's close button: the next step, while there is one.</summary>
    protected void Advance()
    {
        int step = ++playerClass!.tutorialprogress;
        if (step < 2 || step > LastStep) return;
        HideBox();
        Time.TimeScale = 1f;
        Application.PointerLocked = true;
        StartRoutine(Step(step));
    }

    /// <summary>A new-quest or time-up box closed during the tour ends it.</summary>
    protected void EndTour()
    {
        if (Touring) playerClass!.tutorialprogress = 50;
    }

    /// <summary>A box's message: its own child text, not the caption deeper down in its close button.</summary>
    protected static Text? MessageOf(Image box)
    {
        foreach (var child in box.Transform.Children)
        {
            var text = child.GameObject.GetComponent<Text>();
            if (text is not null) return text;
        }
        return null;
    }

    private void Begin()
    {
        healthDisplay.SetActive(false);
        questPanel.SetActive(false);
        minimap.SetActive(false);
        HideBoxes();
        notifier.SetActive(true);
        playerClass!.tutorialprogress++;
        if (TogglesInfoButton) infoButton.SetActive(false);
        StartRoutine(Step(playerClass.tutorialprogress));
    }

    private IEnumerator Step(int step)
    {
        switch (step)
        {
            case 1:
                yield return new WaitForSeconds(2f);
                healthDisplay.SetActive(true);
                break;
            case 2:
                yield return new WaitForSeconds(1f);
                minimap.SetActive(true);
                break;
            case 3:
                yield return new WaitForSeconds(1f);
                var text = notifier.GetComponentInChildren<Text>(includeInactive: true);
                if (text is not null) text.Content = NotifierMessage;
                notifier.GetComponent<LegacyAnimation>()?.Play(AnimationNames.NotifierOpen);
                yield return new WaitForSeconds(NotifierWait);
                break;
            case 4:
                notifier.GetComponent<LegacyAnimation>()?.Play(AnimationNames.NotifierClose);
                yield return new WaitForSeconds(1f);
                questPanel.SetActive(true);
                break;
            case 5:
                yield return new WaitForSeconds(InfoWait);
                infoButton.SetActive(true);
                break;
            case 6:
                yield return new WaitForSeconds(0.5f);
                break;
            case 7:
                if (TogglesInfoButton) infoButton.SetActive(true);
                yield return new WaitForSeconds(0.5f);
                break;
            default:
                StoredKeys.TutorialAccess.Write(Store, AccessOff);
                Finish();
                yield break;
        }
        if (step - 1 < dialogs.Count) ShowBox(KeyText.Fill(dialogs[step - 1], Input));
        Application.PointerLocked = false;
        Time.TimeScale = 0f;
    }
}
