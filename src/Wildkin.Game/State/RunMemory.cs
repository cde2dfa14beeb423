using Wildkin.Engine.Core;

namespace Wildkin.Game.State;

/// <summary>
/// What the game remembers for the rest of the run but never stores: it lives on the persistent
/// scene of its runtime, so it outlasts every scene load and goes with the process.
/// </summary>
public sealed class RunMemory : Component
{
    public const string ObjectName = "RunMemory";

    /// <summary>The line that says how the last level ended, kept until the next level has shown it.</summary>
    public string? LastLevelEnd;
    /// <summary>When the free coins may be claimed again; the earliest time there is until the first claim.</summary>
    public DateTime FreeCoinsAt = DateTime.MinValue;

    public static RunMemory In(Runtime runtime) =>
        runtime.FindObjectOfType<RunMemory>() ?? runtime.Scenes.Persistent.Create<RunMemory>(ObjectName);

    /// <summary>The last level's ending, once: the level that shows it takes it.</summary>
    public string? TakeLastLevelEnd()
    {
        var line = LastLevelEnd;
        LastLevelEnd = null;
        return line;
    }
}
