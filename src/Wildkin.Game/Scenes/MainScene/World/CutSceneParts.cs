using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The cut-scene camera and, per quest, the point it starts from and the actor it keeps in view.</summary>
internal sealed record CutSceneParts(GameObject Camera, IReadOnlyList<(GameObject Start, GameObject Actor)> Shots);
