namespace Wildkin.Game.Quests;

/// <summary>
/// The level's events, raised by its quest manager at the moments it decides. Whatever reacts to
/// them (the menus, the player, the switchboard, the sounds, the cut-scene camera) sits above the
/// quests and listens, so the quests never reach up to it.
/// </summary>
public sealed class QuestEvents
{
    /// <summary>The level begins, with its plan.</summary>
    public event Action<LevelPlan>? Started;
    /// <summary>A target was reported by name (met or not).</summary>
    public event Action<string>? TargetReported;
    public event Action<QuestOutcome>? Ended;
    /// <summary>The quest's cut-scene plays: the quest number and its seconds.</summary>
    public event Action<int, float>? CutSceneStarted;
    /// <summary>The quest's info box is due: its statement and the quest number.</summary>
    public event Action<string, int>? InfoBoxDue;
    /// <summary>The celebration's sound is due, as the camera starts circling.</summary>
    public event Action? Celebrated;
    /// <summary>The celebration is over: the success box is due.</summary>
    public event Action? SuccessBoxDue;
    /// <summary>The on-screen controls go away (cut-scene, menus) or come back.</summary>
    public event Action<bool>? ControlsShown;
    /// <summary>A level without a quest text opens without its info box.</summary>
    public event Action? InfoBoxSkipped;
    /// <summary>The food the player stood at is eaten, and its prompt with it.</summary>
    public event Action? EatPromptGone;
    /// <summary>The quest is over: the prompts it had open close.</summary>
    public event Action? QuestPanelsClosed;

    public void Start(LevelPlan plan) => Started?.Invoke(plan);

    public void Report(string target) => TargetReported?.Invoke(target);

    public void End(QuestOutcome outcome) => Ended?.Invoke(outcome);

    public void PlayCutScene(int quest, float seconds) => CutSceneStarted?.Invoke(quest, seconds);

    public void ShowInfoBox(string statement, int quest) => InfoBoxDue?.Invoke(statement, quest);

    public void Celebrate() => Celebrated?.Invoke();

    public void ShowSuccessBox() => SuccessBoxDue?.Invoke();

    public void ShowControls(bool shown) => ControlsShown?.Invoke(shown);

    public void SkipInfoBox() => InfoBoxSkipped?.Invoke();

    public void HideEatPrompt() => EatPromptGone?.Invoke();

    public void CloseQuestPanels() => QuestPanelsClosed?.Invoke();
}
