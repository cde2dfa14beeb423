using System.Globalization;

namespace Wildkin.Desktop.Replay;

/// <summary>
/// <c>replays/</c> of the data folder: a replay per run, named after the moment it began, with a crash report beside
/// one whose run died. The newest <see cref="Kept"/> are kept; older ones go, with their reports.
/// </summary>
public static class ReplayFolder
{
    public const int Kept = 10;
    public const string Extension = ".replay";
    public const string CrashExtension = ".crash.txt";

    public static string Of(string dataFolder) => Path.Combine(dataFolder, "replays");

    /// <summary>A fresh file name for a run starting now; the folder is made when missing.</summary>
    public static string NewReplay(string dataFolder, DateTime now)
    {
        string folder = Of(dataFolder);
        Directory.CreateDirectory(folder);
        string stem = "wildkin-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + Extension);
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{stem}-{i}{Extension}");
        return path;
    }

    /// <summary>The crash report that belongs beside a replay.</summary>
    public static string CrashReportOf(string replay) => Path.ChangeExtension(replay, null) + CrashExtension;

    /// <summary>Deletes all but the newest <see cref="Kept"/> replays of the folder, and their crash reports.</summary>
    public static void Prune(string folder, Action<string> log)
    {
        if (!Directory.Exists(folder)) return;
        var replays = new DirectoryInfo(folder).GetFiles("*" + Extension)
            .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal).Skip(Kept);
        foreach (var old in replays)
        {
            try
            {
                old.Delete();
                File.Delete(CrashReportOf(old.FullName));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Warning: the old replay {old.FullName} could not be deleted: {e.Message}");
            }
        }
    }
}
