using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Quests;

/// <summary>
/// Arranges the level for a set-up row: the family animals, the caged child, the town's objects
/// with the crate counter, the meeting point, the home, the targets panel and the HUD clock.
/// </summary>
public sealed class LevelArrangement
{
    private readonly LevelCast _cast;
    private readonly LevelHud _hud;

    public LevelArrangement(LevelCast cast, LevelHud hud)
    {
        _cast = cast;
        _hud = hud;
    }

    public void Arrange(QuestSetup row)
    {
        Place(_cast.Mate, row.Mate);
        Place(_cast.Child, row.Child);
        if (row.ChildMoves) SetMotor(_cast.Child, true);
        if (row.ChildCaged)
        {
            // After the child's following: when both name one animal, it ends caged.
            Follow(_cast.CagedChild, false);
            _cast.CagedChild.Transform.Position = _cast.CagedChildPoint.Transform.Position;
            _cast.Cage.SetActive(true);
        }
        if (row.Town)
        {
            _cast.TownObjects.SetActive(true);
            _hud.ObjectPoints.SetActive(true);
        }
        if (row.MeetingPoint)
        {
            _cast.TargetPoint.SetActive(true);
            _cast.TargetPoint.Transform.Position = _cast.Points[0].Transform.Position;
        }
        if (row.Home) _cast.Home.SetActive(true);
        if (row.TargetsPanelHidden) _hud.TargetsPanel.GameObject.SetActive(false);
        if (row.Clock != QuestClock.Shown) _hud.TimerLabel.GameObject.SetActive(false);
    }

    public static void Follow(GameObject animal, bool on) => animal.GetComponent<FollowerAI>()!.Following = on;

    public static void SetMotor(GameObject animal, bool on) => animal.GetComponent<CharacterMotor>()!.Enabled = on;

    private static void Place(GameObject animal, Companion companion)
    {
        if (companion == Companion.Untouched) return;
        animal.SetActive(companion is Companion.Shown or Companion.Following);
        if (companion is Companion.Following or Companion.FollowingHidden) Follow(animal, true);
    }
}
