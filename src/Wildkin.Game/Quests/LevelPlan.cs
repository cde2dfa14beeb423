using Wildkin.Game.Content;

namespace Wildkin.Game.Quests;

/// <summary>
/// What the level is, decided once before anything in it runs: the quest after the early career's
/// re-order, whether free mode plays, the set-up that arranges the scene, and the level number the
/// per-level events carry (the stored quest before the re-order, plus one).
/// </summary>
public sealed class LevelPlan
{
    public LevelPlan(int quest, bool freeMode, int analyticsLevel)
    {
        Quest = quest;
        FreeMode = freeMode;
        AnalyticsLevel = analyticsLevel;
        SetupNumber = freeMode ? QuestSetups.FreeMode : quest;
        Setup = QuestSetups.For(SetupNumber);
    }

    public int Quest { get; }
    public bool FreeMode { get; }
    public int AnalyticsLevel { get; }
    /// <summary>The set-up row's number: the quest's own, or free mode's whatever the quest.</summary>
    public int SetupNumber { get; }
    public QuestSetup Setup { get; }

    /// <summary>The race level, played with its own buttons instead of the touch controls and joystick.</summary>
    public bool IsRace => Quest == CareerQuests.Race;

    public bool Is(int quest) => Quest == quest;
}
