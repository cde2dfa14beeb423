using System.Collections;
using System.Numerics;
using Wildkin.Autoplay.Acting;
using Wildkin.Autoplay.Navigation;
using Wildkin.Autoplay.Reporting;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Kit.Characters;

namespace Wildkin.Autoplay;

// A level as it is played: the windows that stand in the way, the quest's own plan, and how the
// attempt ended.
public sealed partial class Autopilot
{
    /// <summary>Lost attempts at one quest after which the career stops as blocked.</summary>
    public const int MaxAttempts = 3;
    /// <summary>Game time one attempt may take before the career stops as blocked.</summary>
    public const double MaxAttemptSeconds = 400;

    // The windows' buttons that only lead on, in the order they are answered; the last two, the
    // success box's next button and the pause window's resume, belong to the career, not to a guide.
    private static readonly string[] WindowButtons =
    [
        MainSceneNames.InfoBoxOk, MainSceneNames.TSkip, MainSceneNames.EndTutorial, MainSceneNames.CloseDialog, MainSceneNames.Rate, MainSceneNames.CloseInfoPanel,
        MainSceneNames.StartNext, MainSceneNames.Resume,
    ];
    private const int GoOnCount = 6;
    private readonly GameObject?[] _windowButtons = new GameObject?[WindowButtons.Length];

    private readonly Dictionary<int, int> _losses = new();
    private bool _gameComplete;
    private double _careerSeconds;
    private QuestManager? _walkerLevel;
    private PathPlanner? _planner;

    private QuestManager? RunningLevel => QuestManager.instance is { LevelStarted: true } qm && !qm.IsDestroyed ? qm : null;

    private bool InQuest() => Scene == SceneNames.MainScene && RunningLevel is { startQuest: true };

    private IEnumerator Level()
    {
        _gameComplete = false;
        QuestManager? qm;
        while ((qm = RunningLevel) is null)
        {
            if (Scene != SceneNames.MainScene) yield break;
            yield return null;
        }
        if (!qm.startQuest)
        {
            yield return GameComplete(qm);
            yield break;
        }
        int quest = qm.questId;
        Caption = $"Quest {quest}: {CareerReport.QuestName(quest)}";
        var tactic = new Routines();
        tactic.Start(PlayQuest(qm));
        double? handedOver = null;
        QuestResult? result = null;
        while (QuestManager.instance == qm && Scene == SceneNames.MainScene)
        {
            if (result is null && Ended(qm, handedOver) is { } ended)
            {
                result = ended;
                _walker?.Stop();
                Report(ended);
                if (Blocked is not null) yield break;
            }
            if (Window(career: true) is { } button)
            {
                yield return Click(button);
                continue;
            }
            if (result is null && Playable(qm))
            {
                handedOver ??= _runtime.Time.Time;
                if (_runtime.Time.Time - handedOver > MaxAttemptSeconds)
                {
                    Block($"quest {quest} ({CareerReport.QuestName(quest)}) was not won after {MaxAttemptSeconds:0} s of game time: {Caption}");
                    yield break;
                }
                // A plan that ran out with the quest still on starts over from the state it finds.
                if (!tactic.Step()) tactic.Start(PlayQuest(qm));
                if (Blocked is not null) yield break;
            }
            yield return null;
        }
    }

    private IEnumerator GuideToNextTarget()
    {
        var qm = RunningLevel!;
        int open = OpenTargets(qm);
        Say($"Guide: quest {qm.questId}, to its next target");
        var tactic = new Routines();
        tactic.Start(PlayQuest(qm));
        while (QuestManager.instance == qm && qm.startQuest && OpenTargets(qm) >= open && !qm.death)
        {
            if (Window(career: false) is { } button) yield return Click(button);
            else
            {
                if (Playable(qm) && !tactic.Step()) tactic.Start(PlayQuest(qm));
                if (Blocked is not null) yield break;
                yield return null;
            }
        }
        Say("Guide: target met, the controls are yours");
    }

    /// <summary>A shown window's button that only leads on; null when none is up.</summary>
    private GameObject? Window(bool career)
    {
        // Asked every frame: one walk of the scene finds every button's object at once.
        _runtime.Find(WindowButtons, _windowButtons);
        int count = career ? WindowButtons.Length : GoOnCount;
        for (int i = 0; i < count; i++)
            if (_windowButtons[i] is { } button && Eyes.TryControl(_runtime, button, out _)) return button;
        return null;
    }

    /// <summary>The animal is in the player's hands: the cut-scene is over and the game runs.</summary>
    private bool Playable(QuestManager qm) =>
        _runtime.Time.TimeScale > 0f && Player(qm).GetComponent<CharacterMotor>() is { Enabled: true };

    private QuestResult? Ended(QuestManager qm, double? handedOver)
    {
        string? outcome = !qm.startQuest ? QuestResult.Won : qm.death ? QuestResult.GameOver : qm.time <= 1 ? QuestResult.TimeUp : null;
        if (outcome is null) return null;
        double seconds = handedOver is null ? 0 : _runtime.Time.Time - handedOver.Value;
        return new QuestResult(qm.questId, outcome, seconds, StoredKeys.TotalScore.Read(_runtime.Store));
    }

    private void Report(QuestResult result)
    {
        _results.Add(result);
        Report(CareerReport.Line(result));
        if (result.IsWin)
        {
            _careerSeconds += result.Seconds;
            return;
        }
        int lost = _losses[result.Quest] = _losses.GetValueOrDefault(result.Quest) + 1;
        if (lost >= MaxAttempts) Block($"quest {result.Quest} ({CareerReport.QuestName(result.Quest)}) was lost {lost} times ({result.Outcome}): {Caption}");
    }

    /// <summary>The closing messages, then the pause window's way home to the main menu.</summary>
    private IEnumerator GameComplete(QuestManager qm)
    {
        Caption = "Game complete";
        var panel = qm.gameOverPanel.GetComponentInChildren<Engine.UI.Text>(includeInactive: true);
        while (panel?.Content != QuestManager.HorseRules) yield return null;
        double shownAt = _runtime.Time.Time;
        while (_runtime.Time.Time - shownAt < 2.5) yield return null;
        int won = _results.Count(r => r.IsWin && r.Quest < QuestOrder.CareerOver);
        Report(CareerReport.Complete(won, StoredKeys.TotalScore.Read(_runtime.Store), _careerSeconds));
        _careerSeconds = 0;
        _losses.Clear();

        Caption = "Back to the main menu";
        while (!Eyes.TryControl(_runtime, MainSceneNames.PauseExit, out _))
        {
            if (Scene != SceneNames.MainScene) yield break;
            // The level's info box comes up here too, with nothing to tell; Escape pauses once it is gone.
            if (Window(career: false) is { } button) yield return Click(button);
            else
            {
                _hands.Tap(PlayerActions.Pause);
                for (int i = 0; i < 30; i++) yield return null;
            }
        }
        yield return ClickWhenShown(MainSceneNames.PauseExit);
        while (Scene == SceneNames.MainScene) yield return null;
        _gameComplete = true;
    }

    private GameObject Player(QuestManager qm) => qm.players[gameplay.count];

    /// <summary>
    /// The walker of this level, built on its first use from the level as it is set up; the map and
    /// the planner's arrays of the level before are mapped afresh rather than allocated again.
    /// </summary>
    private Walker Walker(QuestManager qm)
    {
        var body = Player(qm).Transform;
        if (_walker is null || _walkerLevel != qm)
        {
            var grid = NavGrid.Build(_runtime, body.GameObject.GetComponent<CharacterController>()?.Radius ?? 0.6f, WorldLayout.WaterLevel, Blocks, _planner?.Grid);
            if (_planner?.Grid != grid) _planner = new PathPlanner(grid);
            _walker = new Walker(_runtime, _hands, _planner, body, qm.myJoystick);
            _walkerLevel = qm;
        }
        return _walker;
    }

    // Crates are there to be run into; whatever else is solid and static is walked round.
    private static bool Blocks(Collider c) => !c.GameObject.CompareTag(WorldTags.DestObj);

    private static int OpenTargets(QuestManager qm) => qm.Amount.Sum();

    private static bool Open(QuestManager qm, string target)
    {
        for (int i = 0; i < qm.target.Count && i < qm.Amount.Count; i++)
            if (qm.target[i] == target && qm.Amount[i] > 0) return true;
        return false;
    }
}
