namespace Wildkin.Desktop.Capture;

/// <summary>
/// Checks a file the run will write at its end (--dump, --screenshot) before the run starts, so that a
/// path that cannot be written is a usage error at once rather than a failure after the whole run.
/// </summary>
public static class OutputFile
{
    /// <summary>Why the flag's path cannot be written, or null when it can (or was not given). Leaves nothing behind.</summary>
    public static string? Problem(string flag, string? path)
    {
        if (path is null) return null;
        if (string.IsNullOrWhiteSpace(path)) return $"Option {flag} needs a file name.";
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"Option {flag} names a folder, not a file: {path}";
            string folder = Path.GetDirectoryName(full)!;
            string? made = TopMissing(folder);
            try
            {
                Directory.CreateDirectory(folder);
                // Opening for writing neither truncates an old file nor keeps a new one.
                using var probe = File.Exists(full)
                    ? new FileStream(full, FileMode.Open, FileAccess.Write)
                    : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            finally
            {
                if (made is not null) RemoveUpTo(folder, made);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Option {flag} cannot write {path}: {e.Message}";
        }
    }

    /// <summary>The outermost of the folder and its parents that does not exist yet, if any.</summary>
    private static string? TopMissing(string folder)
    {
        string? missing = null;
        for (string? dir = folder; dir is not null && !Directory.Exists(dir) && !File.Exists(dir); dir = Path.GetDirectoryName(dir)) missing = dir;
        return missing;
    }

    // The writer makes the folders again when it writes; the check must not leave empty ones after a usage error.
    private static void RemoveUpTo(string folder, string top)
    {
        try
        {
            for (string? dir = folder; dir is not null && Directory.Exists(dir); dir = Path.GetDirectoryName(dir))
            {
                Directory.Delete(dir);
                if (dir == top) break;
            }
        }
        catch (IOException)
        {
            // Something else put a file there meanwhile: then the folder is not ours to remove.
        }
    }
}
