using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;

namespace Wildkin.Game.Quests;

/// <summary>
/// The animals and set pieces the quest manager arranges and plays with, handed in by the level's
/// wiring. The per-set-up and per-character lists keep their designed order.
/// </summary>
/// <param name="CagedChild">The child that waits caged in quest 9.</param>
/// <param name="Points">Way points; the first is the meeting point of quest 3.</param>
/// <param name="ZonePositions">Start place and facing of the player for each set-up number.</param>
/// <param name="ZoneEnemies">Enemy group of each set-up number.</param>
/// <param name="Players">The player animal of each selectable character.</param>
/// <param name="DummyPlayer">The stand-in that takes the player's place when a quest is won.</param>
/// <param name="PlayerModel">The selected character's model, and <paramref name="PlayerAnimator"/> its animations.</param>
public sealed record LevelCast(
    GameObject Mate,
    GameObject Child,
    GameObject CagedChild,
    GameObject CagedChildPoint,
    GameObject Cage,
    GameObject TargetPoint,
    IReadOnlyList<GameObject> Points,
    IReadOnlyList<GameObject> ZonePositions,
    IReadOnlyList<GameObject> ZoneEnemies,
    IReadOnlyList<GameObject> Players,
    IReadOnlyList<GameObject> Arrows,
    IReadOnlyList<GameObject> Cameras,
    GameObject CutSceneCamera,
    GameObject TownObjects,
    GameObject Home,
    Template DummyPlayer,
    GameObject PlayerModel,
    Animator PlayerAnimator,
    AudioSource Music);
