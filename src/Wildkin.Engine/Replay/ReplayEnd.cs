namespace Wildkin.Engine.Replay;

/// <summary>How the recorded run ended, as its replay's last mark says.</summary>
public enum ReplayEnd : byte
{
    /// <summary>The run came to its end: quit, closed, or its frames ran out.</summary>
    Finished = 0,
    /// <summary>An unexpected error stopped the run; a crash report lies beside the replay.</summary>
    Crashed = 1,
    /// <summary>The automated player met a quest it could not win.</summary>
    Blocked = 2,
    /// <summary>
    /// No end mark: the run stopped without closing its replay (killed, or a crash that took the program down), and
    /// every second written up to then is whole. Never written; said of such a file when it is read.
    /// </summary>
    CutOff = 3,
}
