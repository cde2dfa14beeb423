using Wildkin.Engine.Core;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The race course's way points on the child's lane, the finish across both lanes, and the two portions of food past it.</summary>
internal sealed record RaceParts(IReadOnlyList<GameObject> WayPoints, GameObject Finish, IReadOnlyList<GameObject> FinishFood);
