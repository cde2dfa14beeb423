namespace Wildkin.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the folder given on the command line, else
/// <c>$XDG_DATA_HOME/wildkin</c>, else <c>~/.local/share/wildkin</c>.
/// Resolving touches no disk; the store creates the folder when it opens its file there,
/// so that a folder that cannot be made is reported in one place.
/// </summary>
public static class DataFolder
{
    public const string OverrideFlag = "--data-dir";
    public const string SettingsFileName = "settings.db";

    private const string AppFolderName = "wildkin";

    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    public static string Resolve(string? overrideDirectory, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        // The base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, AppFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>The folder named by <c>--data-dir DIR</c> or <c>--data-dir=DIR</c>; the last one given wins.</summary>
    public static string? OverrideFrom(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == OverrideFlag && i + 1 < args.Count)
            {
                found = args[++i];
            }
            else if (args[i].StartsWith(OverrideFlag + "=", StringComparison.Ordinal))
            {
                found = args[i][(OverrideFlag.Length + 1)..];
            }
        }

        return string.IsNullOrEmpty(found) ? null : found;
    }

    public static string SettingsPath(string folder) => Path.Combine(folder, SettingsFileName);
}
