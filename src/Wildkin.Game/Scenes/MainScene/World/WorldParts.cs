using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// What the landscape holds for the level's components: the day and night sets, the barn's home
/// marker, the town's crates, the food places, the quests' start places, the cut-scene camera and
/// the objectives' places.
/// </summary>
internal sealed record WorldParts(DayNightParts Sky, GameObject Home, GameObject TownObjects, FoodParts Food,
    IReadOnlyList<GameObject> ZonePositions, CutSceneParts CutScenes, ObjectiveParts Objectives);
