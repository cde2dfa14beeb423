using Wildkin.Engine.Core;

namespace Wildkin.Game.Frontend;

/// <summary>
/// The privacy notice of the main menu. For now only the flag it shares with the main menu.
/// </summary>
public sealed class PrivacyPolicy : Component
{
    /// <summary>Whether the main menu's background sound may play; false while the notice is up.</summary>
    public static bool sound = true;
}
