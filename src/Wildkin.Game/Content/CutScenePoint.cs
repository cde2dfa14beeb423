using System.Numerics;

namespace Wildkin.Game.Content;

/// <summary>
/// One quest's opening shot: the camera starts <see cref="StartHeight"/> metres above the ground at
/// <see cref="Start"/> and glides towards <see cref="Actor"/>, what the quest is about. Ground
/// positions are (x, z).
/// </summary>
public readonly record struct CutScenePoint(Vector2 Start, float StartHeight, Vector2 Actor, string Subject);
