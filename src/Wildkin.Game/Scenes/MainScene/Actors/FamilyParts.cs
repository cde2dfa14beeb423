using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>
/// The family and the places of its quests: the mate, the child (also the one caged in quest 9), the
/// child who races, the cage and the child's place in it, the meeting point and the quest points.
/// </summary>
internal sealed record FamilyParts(GameObject Mate, GameObject Child, GameObject RaceKid, GameObject Cage,
    GameObject ChildPoint, GameObject TargetPoint, IReadOnlyList<GameObject> Points);
