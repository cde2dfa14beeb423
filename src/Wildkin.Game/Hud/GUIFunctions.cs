using System.Collections;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Hud;

/// <summary>
/// The gameplay scene's in-level menus, on the level controller's object: the pause window, the
/// quest info box and the quest info panel, the success and rating boxes, the fail panel's buttons,
/// the eat bar, the switches of the on-screen controls and the per-level analytics events. Its
/// operations are what the windows' buttons call.
/// </summary>
public sealed partial class GUIFunctions : Component
{
    public const string Checking = "Checking";
    /// <summary>The info box's OK button appears this long after the box.</summary>
    public const float OkDelay = 2f;
    /// <summary>How long a camera refresh keeps the follow camera switched off.</summary>
    public const float CameraRefreshSeconds = 0.1f;

    public Image pauseWindow = null!;
    public Image infoBox = null!;
    public Button infoBoxOk = null!;
    public Image successBox = null!;
    public Image rateBox = null!;
    public Image questInfoPanel = null!;
    /// <summary>Level number of the per-level events: the plan's, the stored "Quest" before the re-order + 1.</summary>
    public int analyticQuest;
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;

    /// <summary>The pause window is showing.</summary>
    public bool showWindow;
    /// <summary>The selectable characters' objects, by the selected character index.</summary>
    public List<GameObject?> playerList = [null, null, null];
    /// <summary>The character that was active in the first frame.</summary>
    public GameObject? player;
    public QuestManager? questM;
    /// <summary>The first-frame search for <see cref="player"/> is still due.</summary>
    public bool startFlow = true;
    public AudioClip? buttonClick;
    public AudioClip? coinSound;

    private dogsactive? _switchboard;

    private dogsactive Switchboard => _switchboard ??= GetComponent<dogsactive>()!;

    // Listening from the scene's wake on, the menus hear the level start whichever starts first.
    protected override void Awake()
    {
        questM = FindObjectOfType<QuestManager>();
        // Only a gameplay scene has a level to report and windows to open for it.
        if (questM is null) return;
        questM.events.Started += level => LevelEvents.Send(Runtime, LevelStart, level.AnalyticsLevel);
        questM.events.InfoBoxDue += showInfoBox;
        questM.events.SuccessBoxDue += showSuccessBox;
        questM.events.InfoBoxSkipped += hideInfoBox;
        questM.events.EatPromptGone += hideEat;
        questM.events.QuestPanelsClosed += CloseQuestPanels;
    }

    protected override void Start()
    {
        analyticQuest = plan.AnalyticsLevel;
        playerClass = FindObjectOfType<PlayerInputControllerC>();
        EatButtons()?.SetZoneEnabled(EatZone, false);
    }

    protected override void Update()
    {
        WatchFocus();
        if (!startFlow) return;
        // The last active entry wins, as the characters are listed.
        foreach (var entry in playerList)
            if (entry is { ActiveSelf: true }) player = entry;
        startFlow = false;
    }

    /// <summary>
    /// The pause button. It resumes when the window is open or when something else froze the game
    /// (a dialog), else pauses. Either way the on-screen controls go: the window's own
    /// <see cref="Resume"/> is what brings them back.
    /// </summary>
    public void OnOffMenu()
    {
        ClickSound();
        bool resume = showWindow || Time.TimeScale == 0f;
        if (resume) RestorePointer();
        showWindow = !resume;
        questM!.pause = !resume;
        pauseWindow.GameObject.SetActive(!resume);
        Switchboard.ControllsOff();
        Time.TimeScale = resume ? 1f : 0f;
    }

    /// <summary>The pause window's resume button: play goes on with the controls back.</summary>
    public void Resume()
    {
        CameraOnOff();
        Switchboard.ControllsOn();
        RestorePointer();
        showWindow = false;
        Time.TimeScale = 1f;
        questM!.pause = false;
        pauseWindow.GameObject.SetActive(false);
        CameraOnOff();
    }

    /// <summary>Switches the selected character's follow camera off for a moment, so it settles afresh.</summary>
    public void CameraOnOff() => StartRoutine(CameraOnOffDelay());

    private IEnumerator CameraOnOffDelay()
    {
        // A camera without the follow component has nothing to refresh.
        var camera = Switchboard.cams[Session.Character].GetComponent<VehicleCamera>();
        if (camera is null) yield break;
        camera.Enabled = false;
        yield return new WaitForSeconds(CameraRefreshSeconds);
        camera.Enabled = true;
    }

    public void ClickSound() => GetComponent<AudioSource>()?.PlayOneShot(buttonClick, 1f);

    /// <summary>Kept for the scene's bindings; the targets panel shows the quest's targets by itself.</summary>
    public void showTarget(int quest) { }
}
