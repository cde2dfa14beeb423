using Microsoft.Data.Sqlite;

namespace Wildkin.Engine.Storage;

/// <summary>
/// The store kept in a SQLite file. Every write is committed (and synced) before the call
/// returns. A value written by another connection or process is seen by the next read: each read
/// first asks the file whether anyone else committed since the last look, which allocates nothing,
/// and only then looks the key up (a query, which allocates); values read since the file last
/// changed are kept.
/// <para>
/// Failures never reach the caller. A damaged file is set aside and replaced at open; a file that
/// cannot be written is read, with this run's changes kept in memory (<see cref="IsReadOnly"/>); a
/// file that cannot be opened at all leaves the store in memory for the run (<see cref="IsPersistent"/>
/// is false). A write the file refuses stays in memory, is read back from there, and is written again
/// with the next change. A row the store cannot decode reads as absent. Each kind of failure is
/// logged once.
/// </para>
/// <para>
/// Keys and texts are stored as UTF-8, so any valid Unicode text round-trips exactly, NUL
/// characters included; an unpaired surrogate cannot be encoded and comes back as U+FFFD.
/// </para>
/// <para>Safe to call from several threads; each instance holds one connection of its own.</para>
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>What the game tells the player while <see cref="IsReadOnly"/> holds.</summary>
    public const string ReadOnlyNotice = "Progress cannot be saved: the data folder is read-only";

    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly Action<string> log;
    private readonly FailureLog failures;
    private readonly Action<string, string> reportUnreadable;

    // Keys whose rows could not be decoded and were logged, so each is named once however often it is read.
    private readonly HashSet<string> unreadable = new(StringComparer.Ordinal);

    // Changes the file has not taken yet; null marks a deletion. Empty while the file works; a file
    // opened read-only never takes them.
    private readonly Dictionary<string, object?> unsaved = new(StringComparer.Ordinal);

    // Values as the file held them at seenVersion; null marks a key the file does not hold.
    private readonly Dictionary<string, object?> seen = new(StringComparer.Ordinal);
    private long seenVersion = -1;
    private SettingsDatabase? database;
    private bool disposed;

    /// <param name="path">The file, usually <c>DataFolder.SettingsPath(DataFolder.Resolve(...))</c>; its folder is created.</param>
    /// <param name="log">Receives one line per problem with the file.</param>
    public SqliteSettingsStore(string path, Action<string> log)
        : this(path, log, DefaultBusyTimeout, TimeProvider.System)
    {
    }

    /// <param name="busyTimeout">How long a write waits for another process to finish its own.</param>
    /// <param name="clock">Stamps the name under which a damaged file is set aside.</param>
    internal SqliteSettingsStore(string path, Action<string> log, TimeSpan busyTimeout, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        failures = new FailureLog(log);
        reportUnreadable = ReportUnreadable;
        var opened = SettingsFileOpener.Open(Path, busyTimeout, clock, log);
        database = opened.Database;
        foreach (var (key, value) in opened.Salvaged)
        {
            unsaved[key] = value;
        }

        Save();
    }

    public string Path { get; }

    /// <summary>False when changes last only for this run: no file could be opened, or it can only be read.</summary>
    public bool IsPersistent
    {
        get
        {
            lock (gate)
            {
                return database is { IsReadOnly: false };
            }
        }
    }

    /// <summary>
    /// True when the file could only be opened for reading (a read-only folder or file): its values
    /// are used, and this run's changes last until the game ends. See <see cref="ReadOnlyNotice"/>.
    /// </summary>
    public bool IsReadOnly
    {
        get
        {
            lock (gate)
            {
                return database is { IsReadOnly: true };
            }
        }
    }

    public int GetInt(string key) => StoredValue.AsInt(Find(key));

    public void SetInt(string key, int value) => Change(key, value);

    public string GetString(string key) => StoredValue.AsText(Find(key));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, value);
    }

    public bool HasKey(string key) => Find(key) is not null;

    public bool IsText(string key) => Find(key) is string;

    public void DeleteKey(string key) => Change(key, null);

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var merged = new Dictionary<string, object>(StringComparer.Ordinal);
            try
            {
                foreach (var (key, value) in database?.ReadAll(reportUnreadable) ?? [])
                {
                    merged[key] = value;
                }
            }
            catch (SqliteException e)
            {
                ReportReadFailure(e);
            }

            foreach (var (key, value) in unsaved)
            {
                if (value is null)
                {
                    merged.Remove(key);
                }
                else
                {
                    merged[key] = value;
                }
            }

            return StoredValue.Sorted(merged);
        }
    }

    /// <summary>Makes a last attempt at unsaved changes, checkpoints the log and closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            Save();
            // A read-only file said at open that this run's changes stay in memory.
            if (database is { IsReadOnly: false } && unsaved.Count > 0)
            {
                failures.Report("close", 0, $"settings: {unsaved.Count} changes could not be saved to {Path} and are lost");
            }

            database?.Dispose();
            database = null;
        }
    }

    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (unsaved.TryGetValue(key, out var pending))
            {
                return pending;
            }

            if (database is null)
            {
                return null;
            }

            var version = database.DataVersion();
            if (version != seenVersion || version < 0)
            {
                seen.Clear();
                seenVersion = version;
            }
            else if (seen.TryGetValue(key, out var known))
            {
                return known;
            }

            try
            {
                var value = database.Find(key, reportUnreadable);
                if (version >= 0)
                {
                    seen[key] = value;
                }

                return value;
            }
            catch (SqliteException e)
            {
                ReportReadFailure(e);
                return null;
            }
        }
    }

    private void Change(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            unsaved[key] = value;
            Save();
        }
    }

    /// <summary>Writes every unsaved change in one transaction; on failure they stay unsaved.</summary>
    private void Save()
    {
        if (database is null || database.IsReadOnly || unsaved.Count == 0)
        {
            return;
        }

        try
        {
            database.Apply(unsaved);
            // This connection's own commits leave the file's version as it was.
            foreach (var (key, value) in unsaved)
            {
                seen[key] = value;
            }

            unsaved.Clear();
            failures.Recovered($"settings: {Path} can be written again; the changes kept in memory are saved");
        }
        catch (SqliteException e)
        {
            failures.Report(
                "save",
                e.SqliteErrorCode,
                $"settings: cannot save to {Path} ({FailureLog.Describe(e)}); keeping changes in memory and retrying with the next change");
        }
    }

    private void ReportUnreadable(string key, string fault)
    {
        if (unreadable.Add(key))
        {
            log($"settings: cannot read the value of '{key}' in {Path} ({fault}); reading it as absent");
        }
    }

    private void ReportReadFailure(SqliteException e) =>
        failures.Report("read", e.SqliteErrorCode, $"settings: cannot read {Path} ({FailureLog.Describe(e)}); reading affected keys as absent");
}
