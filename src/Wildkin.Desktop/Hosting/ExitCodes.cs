namespace Wildkin.Desktop.Hosting;

/// <summary>How the program tells scripts why it ended.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    public const int UnexpectedError = 1;
    /// <summary>A bad flag or an unknown scene.</summary>
    public const int Usage = 2;
    /// <summary>No display, or the display gave no OpenGL window.</summary>
    public const int NoDisplay = 3;
}
