using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// What the landscape holds for the level's components: the day and night sets, the barn's home
/// marker, the town's crates, the food places, the quests' start places and the cut-scene camera.
/// </summary>
internal sealed record WorldParts(DayNightParts Sky, GameObject Home, GameObject TownObjects, FoodParts Food,
    IReadOnlyList<GameObject> ZonePositions, CutSceneParts CutScenes);
