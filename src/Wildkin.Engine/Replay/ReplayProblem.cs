namespace Wildkin.Engine.Replay;

/// <summary>Why a replay cannot be played.</summary>
public enum ReplayProblem
{
    None,
    /// <summary>The file cannot be read at all.</summary>
    Unreadable,
    /// <summary>Not a replay of this game.</summary>
    Foreign,
    /// <summary>Recorded by another version of the game, which may play differently.</summary>
    OtherVersion,
    /// <summary>A part of the file does not match its checksum, or does not decode.</summary>
    Damaged,
    /// <summary>The file stops inside a second of steps: cut short while being written or copied.</summary>
    Truncated,
}
