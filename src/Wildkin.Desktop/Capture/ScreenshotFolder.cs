namespace Wildkin.Desktop.Capture;

/// <summary>
/// Where pictures go: the data folder's screenshots, or, where that cannot be written (a read-only
/// data folder), the user's pictures folder as the XDG user directories name it, else the temporary folder.
/// </summary>
public static class ScreenshotFolder
{
    public const string InDataFolder = "screenshots";
    public const string InPictures = "Wildkin";
    public const string InTemp = "wildkin-screenshots";

    /// <summary>The first of the places that takes a file, and whether it is a fallback the player must be told of.</summary>
    public static (string Folder, bool FellBack) Choose(string dataFolder, Func<string, string?> environment)
    {
        string own = Path.Combine(dataFolder, InDataFolder);
        if (Writable(own)) return (own, false);
        if (Pictures(environment) is { } pictures && Writable(Path.Combine(pictures, InPictures))) return (Path.Combine(pictures, InPictures), true);
        return (Path.Combine(Path.GetTempPath(), InTemp), true);
    }

    /// <summary>The pictures folder: XDG_PICTURES_DIR, else its line in <c>user-dirs.dirs</c>; null when neither names one apart from home.</summary>
    public static string? Pictures(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        string? named = environment("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(named))
        {
            string? config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c
                : string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".config");
            named = config is null ? null : FromUserDirs(Path.Combine(config, "user-dirs.dirs"));
        }
        if (string.IsNullOrEmpty(named)) return null;
        // The file's values are "$HOME/..." or absolute; a disabled directory is set to home itself.
        if (named.StartsWith("$HOME", StringComparison.Ordinal))
        {
            if (string.IsNullOrEmpty(home)) return null;
            named = home + named["$HOME".Length..];
        }
        if (!Path.IsPathRooted(named)) return null;
        string full = Path.GetFullPath(named);
        return home is not null && Path.TrimEndingDirectorySeparator(full) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }

    private static string? FromUserDirs(string path)
    {
        const string Key = "XDG_PICTURES_DIR=";
        try
        {
            foreach (string raw in File.ReadLines(path))
            {
                string line = raw.Trim();
                if (line.StartsWith(Key, StringComparison.Ordinal)) return line[Key.Length..].Trim('"');
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No such file: no pictures folder is named.
        }
        return null;
    }

    /// <summary>Whether a file can be made there: the folder made if missing, and a probe file created and removed.</summary>
    private static bool Writable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
