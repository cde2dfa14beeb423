using Wildkin.Engine.Core;

namespace Wildkin.Game.Player;

/// <summary>
/// The player animal's controller. For now only its place in the scene: the quest manager finds
/// it at level start and switches it off when the quest succeeds.
/// </summary>
public sealed class PlayerInputControllerC : Component
{
}
