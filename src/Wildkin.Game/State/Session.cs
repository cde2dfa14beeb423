using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Game.State;

/// <summary>
/// The run's process-wide values: never stored, alive across scene loads, reset by the tests. The
/// components named to hold them reach them under their own names (<c>gameplay.count</c>,
/// <c>PrivacyPolicy.sound</c>, <c>QuestManager.instance</c>, <c>AudioManager.instance</c>); this is
/// where they are kept, so that the folders below the front end read them without importing it.
/// </summary>
public static class Session
{
    /// <summary>The selected character, 0 to 2.</summary>
    public static int Character;
    /// <summary>Whether the main menu's background sound may play; false from the privacy notice until the overlay hands over.</summary>
    public static bool MenuSound = true;
    /// <summary>The running gameplay scene's level controller.</summary>
    public static Component? Level;
    /// <summary>The one menu music player that outlives the scenes.</summary>
    public static Component? MenuMusic;
    /// <summary>The switch that drives <see cref="MenuMusic"/>: the latest menu's.</summary>
    public static Toggle? MusicSwitch;
}
