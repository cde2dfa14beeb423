using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wildkin.Engine.Storage;

/// <summary>
/// Opens the settings file, and when what lies at the path is not an intact database, sets it
/// aside under a timestamped name (never deleting it, so nothing is lost for good) and starts a new
/// file with whatever rows could still be read. An intact file that cannot be written is opened
/// for reading. Each outcome other than a clean open logs one line.
/// </summary>
internal static class SettingsFileOpener
{
    public readonly record struct Result(SettingsDatabase? Database, IReadOnlyList<KeyValuePair<string, object>> Salvaged);

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    /// <param name="clock">Stamps the name of a file set aside.</param>
    public static Result Open(string path, TimeSpan busyTimeout, TimeProvider clock, Action<string> log)
    {
        string? damage;
        var readable = false;
        try
        {
            damage = ForeignContent(path);
            if (damage is null)
            {
                return new(SettingsDatabase.Open(path, busyTimeout), []);
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            damage = FailureLog.Describe(e);
            readable = true;
        }
        catch (SqliteException e) when (IsRefusedWrite(e) && File.Exists(path))
        {
            return OpenForReading(path, FailureLog.Describe(e), busyTimeout, log);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            log($"settings: cannot open {path} ({FailureLog.Describe(e)}); keeping settings in memory for this run");
            return new(null, []);
        }

        return SetAside(path, damage, readable ? SettingsDatabase.Salvage(path) : [], busyTimeout, clock, log);
    }

    /// <summary>A save the player cannot write is still their progress: it is read, and this run's changes stay in memory.</summary>
    private static Result OpenForReading(string path, string refusal, TimeSpan busyTimeout, Action<string> log)
    {
        try
        {
            var database = SettingsDatabase.OpenReadOnly(path, busyTimeout);
            log($"settings: {path} cannot be written ({refusal}); reading the values it holds and keeping this run's changes in memory");
            return new(database, []);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            log($"settings: cannot open {path} ({refusal}, and for reading: {FailureLog.Describe(e)}); keeping settings in memory for this run");
            return new(null, []);
        }
    }

    /// <summary>
    /// Recognises what is plainly not a database before SQLite opens it, because SQLite would
    /// discard a log file lying next to it, which may be the only copy of recent changes.
    /// </summary>
    private static string? ForeignContent(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder is in its place";
        }

        // A missing or empty file is simply a new database.
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return null;
        }

        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        using var file = File.OpenRead(path);
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return read == header.Length && header.SequenceEqual(SqliteHeader) ? null : "it is not a SQLite database";
    }

    private static Result SetAside(
        string path, string damage, List<KeyValuePair<string, object>> salvaged, TimeSpan busyTimeout, TimeProvider clock, Action<string> log)
    {
        var name = Path.GetFileName(path);
        var kept = salvaged.Count > 0 ? $", keeping the {salvaged.Count} keys that could still be read" : "";
        string aside;
        try
        {
            aside = MoveAside(path, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings: {name} is damaged ({damage}) and could not be moved aside ({FailureLog.Describe(e)}); keeping settings in memory for this run{kept}");
            return new(null, salvaged);
        }

        try
        {
            var database = SettingsDatabase.Open(path, busyTimeout);
            log($"settings: {name} was damaged ({damage}); moved it to {Path.GetFileName(aside)} and started a new file{kept}");
            return new(database, salvaged);
        }
        catch (Exception e) when (IsEnvironmentFailure(e))
        {
            log($"settings: {name} was damaged ({damage}); moved it to {Path.GetFileName(aside)} but could not start a new file ({FailureLog.Describe(e)}); keeping settings in memory for this run{kept}");
            return new(null, salvaged);
        }
    }

    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB
        // A plain error while setting up our own fixed statements means a table of another shape.
        or raw.SQLITE_ERROR;

    // The file or its folder refuses writes: READONLY where permissions forbid them, CANTOPEN where
    // the log or its index cannot be made beside the file (a read-only mount, an immutable folder).
    private static bool IsRefusedWrite(SqliteException e) =>
        e.SqliteErrorCode is raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN;

    private static bool IsEnvironmentFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Renames the file with its log and index to <c>NAME.damaged-yyyyMMdd-HHmmss</c>; returns the new path.</summary>
    private static string MoveAside(string path, TimeProvider clock)
    {
        var stamp = $"{path}.damaged-{clock.GetLocalNow():yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        // The companions keep SQLite's naming next to the moved file, so opening the moved
        // file with any SQLite tool still replays its log.
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }
}
