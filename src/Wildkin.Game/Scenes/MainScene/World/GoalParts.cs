using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The empty markers guide arrows point at: the farm's trough, the crates in town, the first hunt's ground.</summary>
internal sealed record GoalParts(GameObject Trough, GameObject Crates, GameObject Hunt);
