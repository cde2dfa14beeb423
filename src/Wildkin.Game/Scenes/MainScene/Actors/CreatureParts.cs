using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.Actors;

/// <summary>The zone groups of every set-up number, and every creature that hunts the player.</summary>
internal sealed record CreatureParts(IReadOnlyList<GameObject> ZoneEnemies, IReadOnlyList<GameObject> Hunters);
