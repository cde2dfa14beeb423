namespace Wildkin.Desktop.Hosting;

/// <summary>How the program tells scripts why it ended.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    public const int UnexpectedError = 1;
    /// <summary>A bad flag, an unknown scene, or a data folder another copy of the game is running on.</summary>
    public const int Usage = 2;
    /// <summary>No display, or the display gave no OpenGL window.</summary>
    public const int NoDisplay = 3;
    /// <summary>The automated player met a quest it could not win; its last line says which and why.</summary>
    public const int AutoplayBlocked = 4;
}
