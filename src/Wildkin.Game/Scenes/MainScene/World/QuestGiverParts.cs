using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The quest giver's volume, its givers in order, and the sign that turns to face the player.</summary>
internal sealed record QuestGiverParts(GameObject Trigger, IReadOnlyList<GameObject> Givers, GameObject Sign);
