using static Wildkin.Game.Content.Companion;

namespace Wildkin.Game.Content;

/// <summary>
/// The set-up table, one row per set-up number: the career's quests 0 to 9, and 10 for the career's
/// end and free mode. Each row's enemy group is its own number.
/// </summary>
public static class QuestSetups
{
    /// <summary>The set-up that free mode plays, whatever quest is stored.</summary>
    public const int FreeMode = CareerQuests.CareerOver;

    public static readonly QuestSetup[] Rows =
    [
        new(Untouched, Untouched, EnemyGroup: 0),
        new(Untouched, Untouched, EnemyGroup: 1),
        new(Untouched, Untouched, Town: true, EnemyGroup: 2),
        new(Shown, Untouched, MeetingPoint: true, EnemyGroup: 3),
        new(Following, Untouched, Home: true, EnemyGroup: 4),
        new(Following, Following, ChildMoves: true, EnemyGroup: 5),
        new(Following, Hidden, TargetsPanelHidden: true, EnemyGroup: 6),
        new(Following, FollowingHidden, EnemyGroup: 7),
        new(FollowingHidden, FollowingHidden, Town: true, Clock: QuestClock.Off, EnemyGroup: 8),
        new(Following, Following, ChildCaged: true, Clock: QuestClock.Hidden, EnemyGroup: 9),
        new(FollowingHidden, FollowingHidden, Clock: QuestClock.Hidden, EnemyGroup: 10),
    ];

    /// <summary>The row of a set-up number past the table: the family along, no cut-scene, that number's group.</summary>
    public static QuestSetup For(int setup) =>
        setup >= 0 && setup < Rows.Length ? Rows[setup] : new(Following, Following, CutScene: false, EnemyGroup: setup);
}
