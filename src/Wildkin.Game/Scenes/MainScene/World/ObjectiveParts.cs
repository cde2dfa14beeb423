using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// Where the world's objectives live: the race course, the deep water of the lake, the quest
/// giver's volume and its givers, the town's runaway, and the guide arrows' goal markers.
/// </summary>
internal sealed record ObjectiveParts(RaceParts Race, GameObject DeepWater, QuestGiverParts QuestGivers, GameObject TownRunner, GoalParts Goals);
