using Wildkin.Engine.Core;

namespace Wildkin.Game.State;

/// <summary>
/// Whether this run answers the developer keys (L wins the running quest, U opens a success window).
/// Off for every player; the host turns it on for a run started to develop or test the game. It lives
/// on a persistent object, so it holds across scene loads.
/// </summary>
public sealed class DeveloperKeys : Component
{
    public const string ObjectName = "DeveloperKeys";

    /// <summary>Turns the developer keys on for the rest of the run.</summary>
    public static void Enable(Runtime runtime)
    {
        if (!On(runtime)) runtime.Scenes.Persistent.Create<DeveloperKeys>(ObjectName);
    }

    public static bool On(Runtime runtime) => runtime.FindObjectOfType<DeveloperKeys>() is not null;
}
