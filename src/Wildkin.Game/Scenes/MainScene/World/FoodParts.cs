using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>Where the level start puts food, and the mushrooms it grows there.</summary>
internal sealed record FoodParts(GameObject FoodPoints, IReadOnlyList<Template> Mushrooms);
