namespace Wildkin.Game.Content;

/// <summary>
/// How the level is arranged for one set-up number: the family animals, the town's objects with the
/// crate counter, the meeting point, the home, the targets panel, the caged child, the HUD clock,
/// whether the opening cut-scene plays, and which enemy group comes out.
/// </summary>
public sealed record QuestSetup(
    Companion Mate,
    Companion Child,
    bool ChildMoves = false,
    bool Town = false,
    bool MeetingPoint = false,
    bool Home = false,
    bool TargetsPanelHidden = false,
    bool ChildCaged = false,
    QuestClock Clock = QuestClock.Shown,
    bool CutScene = true,
    int EnemyGroup = 0);
