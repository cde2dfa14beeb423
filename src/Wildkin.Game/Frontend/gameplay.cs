using Wildkin.Engine.Core;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The character selection's controller. For now only the selection itself, which the gameplay
/// scene reads to pick the player's character.
/// </summary>
public sealed class gameplay : Component
{
    /// <summary>The selected character, 0 to 2, held for the whole run and never stored.</summary>
    public static int count;
}
