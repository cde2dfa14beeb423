/*
 * Builds the whole report in memory and then writes it in one call, replacing a file already at
 * that path; I/O errors go to the caller, and RunRecording.Crash catches them.
 */
using System.Globalization;
using System.Text;

namespace Wildkin.Desktop.Replay;

/// <summary>A short text beside a run's replay when the run died: the error, the log's last lines, the version and the renderer.</summary>
public static class CrashReport
{
    public const int LogLines = 40;

    public static void Write(string path, Exception error, IEnumerable<string> log, string renderer, string? replay)
    {
        var text = new StringBuilder();
        text.AppendLine("Wildkin crash report");
        // Local time; the invariant culture keeps the Gregorian year and the colons whatever the
        // player's locale.
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {DateTime.Now:yyyy-MM-dd HH:mm:ss}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {GameVersion.Current}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Renderer: {renderer}");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {Environment.OSVersion}, .NET {Environment.Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Replay: {replay ?? "none (recording was off)"}");
        text.AppendLine();
        text.AppendLine("Error:");
        // ToString brings the stack trace and inner exceptions, which Message alone would drop.
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"The game's last {LogLines} log lines:");
        // Oldest first; a log of 12 lines is written whole.
        foreach (string line in log.TakeLast(LogLines)) text.AppendLine(line);
        // With recording off, nothing may have made the folder yet. GetFullPath comes first
        // because a bare file name has an empty directory part, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text.ToString());
    }
}
