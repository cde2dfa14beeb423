using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wildkin.Engine.Storage;

/// <summary>
/// One open connection to the settings file with its statements prepared once. Every method
/// throws <see cref="SqliteException"/> on failure; deciding what a failure means is the caller's job.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    // The CHECKs keep a row to exactly one typed value, so a file edited by hand or by a
    // newer build cannot hand back a value the game has no reading for.
    private const string CreateTable = """
        CREATE TABLE IF NOT EXISTS settings (
            key        TEXT PRIMARY KEY NOT NULL,
            kind       TEXT NOT NULL CHECK (kind IN ('int', 'text')),
            int_value  INTEGER CHECK (int_value BETWEEN -2147483648 AND 2147483647),
            text_value TEXT,
            CHECK ((kind = 'int' AND int_value IS NOT NULL AND text_value IS NULL)
                OR (kind = 'text' AND text_value IS NOT NULL AND int_value IS NULL))
        )
        """;

    private const string SelectAll = "SELECT key, kind, int_value, text_value FROM settings";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand find;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand all;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;

    // Held as a bare statement: stepping it through the driver's reader would allocate on every look.
    private readonly sqlite3_stmt dataVersion;

    private SettingsDatabase(SqliteConnection connection, bool readOnly)
    {
        this.connection = connection;
        IsReadOnly = readOnly;
        var rc = raw.sqlite3_prepare_v2(connection.Handle, "PRAGMA data_version", out dataVersion);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        find = Prepare("SELECT kind, int_value, text_value FROM settings WHERE key = CAST($key AS TEXT)", "$key");
        upsert = Prepare(
            """
            INSERT INTO settings (key, kind, int_value, text_value)
            VALUES (CAST($key AS TEXT), $kind, $int, CAST($text AS TEXT))
            ON CONFLICT (key) DO UPDATE SET
                kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value
            """,
            "$key", "$kind", "$int", "$text");
        delete = Prepare("DELETE FROM settings WHERE key = CAST($key AS TEXT)", "$key");
        all = Prepare(SelectAll);
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
    }

    /// <summary>
    /// Opens or creates the file. A file that is not an intact SQLite database fails with
    /// SQLITE_CORRUPT or SQLITE_NOTADB; one that may be read but not written, with SQLITE_READONLY.
    /// </summary>
    public static SettingsDatabase Open(string path, TimeSpan busyTimeout)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, busyTimeout);
        try
        {
            Execute(connection, $"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}");
            // Checked before anything is written, so a damaged file is set aside as it was found.
            // A damaged page may otherwise only surface on some later read mid-game.
            CheckIntact(connection);

            // SQLite quietly opens a file it may not write for reading only; every save would fail.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("the file is read-only", raw.SQLITE_READONLY);
            }

            Execute(connection, CreateTable);
            var database = new SettingsDatabase(connection, readOnly: false);
            // WAL lets a second process read while one writes; FULL syncs the log on every
            // commit, so a write that returned survives a crash of the process or the machine.
            var mode = Execute(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new SqliteException($"the file refused write-ahead logging (journal mode {mode})", raw.SQLITE_CANTOPEN);
            }

            Execute(connection, "PRAGMA synchronous = FULL");
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an intact file that cannot be written, to read it. The file is read with its log when
    /// the log's index can be shared; a read-only folder cannot hold a new index, so then the file
    /// is read as it stands, which is all of it as long as no log waits beside it.
    /// </summary>
    public static SettingsDatabase OpenReadOnly(string path, TimeSpan busyTimeout)
    {
        var connection = Connect(path, SqliteOpenMode.ReadOnly, busyTimeout);
        try
        {
            try
            {
                CheckIntact(connection);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_READONLY or raw.SQLITE_CANTOPEN && !HasWaitingLog(path))
            {
                connection.Dispose();
                connection = Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, busyTimeout);
                CheckIntact(connection);
            }

            return new SettingsDatabase(connection, readOnly: true);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every row that can still be read from a damaged file. A damaged page ends a scan, so
    /// the table is read from both ends, keeping the rows on either side of it; a row that cannot
    /// be decoded is skipped.
    /// </summary>
    public static List<KeyValuePair<string, object>> Salvage(string path)
    {
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var order in new[] { "", " ORDER BY rowid DESC" })
        {
            try
            {
                // Read-only, so nothing checkpoints or removes the log of the file about to be set aside.
                using var connection = Connect(path, SqliteOpenMode.ReadOnly, TimeSpan.FromSeconds(1));
                using var command = connection.CreateCommand();
                command.CommandText = SelectAll + order;
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    // The file is kept aside, so a row left out here is not lost.
                    if (ReadRow(reader, static (_, _) => { }) is { } row)
                    {
                        rows.TryAdd(row.Key, row.Value);
                    }
                }
            }
            catch (SqliteException)
            {
                // Whatever was read before the damaged part is kept.
            }
        }

        return [.. rows];
    }

    /// <summary>True when the file takes no writes; its values are read from it all the same.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// The stored value (a boxed int or a string), or null when the key is absent or its row
    /// cannot be decoded, which <paramref name="unreadable"/> is told with the key and the reason.
    /// </summary>
    public object? Find(string key, Action<string, string> unreadable)
    {
        find.Parameters[0].Value = Utf8(key);
        using var reader = find.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        var (value, fault) = Decode(reader, 0);
        if (value is null)
        {
            unreadable(key, fault);
        }

        return value;
    }

    /// <summary>
    /// A number that changes whenever another connection, in this process or another, has committed
    /// to the file since the last call (this connection's own commits leave it as it was), or -1
    /// when it cannot be read. Allocates nothing.
    /// </summary>
    public long DataVersion()
    {
        var version = raw.sqlite3_step(dataVersion) == raw.SQLITE_ROW ? raw.sqlite3_column_int64(dataVersion, 0) : -1;
        raw.sqlite3_reset(dataVersion);
        return version;
    }

    /// <summary>Every row that can be decoded; <paramref name="unreadable"/> is told of the others.</summary>
    public List<KeyValuePair<string, object>> ReadAll(Action<string, string> unreadable)
    {
        var rows = new List<KeyValuePair<string, object>>();
        using var reader = all.ExecuteReader();
        while (reader.Read())
        {
            if (ReadRow(reader, unreadable) is { } row)
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    /// <summary>Applies the changes in one transaction: a value sets the key, null deletes it.</summary>
    public void Apply(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        begin.ExecuteNonQuery();
        try
        {
            foreach (var (key, value) in changes)
            {
                if (value is null)
                {
                    delete.Parameters[0].Value = Utf8(key);
                    delete.ExecuteNonQuery();
                }
                else
                {
                    upsert.Parameters[0].Value = Utf8(key);
                    upsert.Parameters[1].Value = value is int ? "int" : "text";
                    upsert.Parameters[2].Value = value as int? ?? (object)DBNull.Value;
                    upsert.Parameters[3].Value = value is string text ? Utf8(text) : DBNull.Value;
                    upsert.ExecuteNonQuery();
                }
            }

            commit.ExecuteNonQuery();
        }
        catch
        {
            // SQLite rolls some failed commits back by itself; a second ROLLBACK would fail.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                rollback.ExecuteNonQuery();
            }

            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            // Fold the log back into the main file so the folder holds one self-contained file.
            if (!IsReadOnly)
            {
                Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
        }
        catch (SqliteException)
        {
            // Another process may hold the log open; SQLite checkpoints when the last one closes.
        }

        foreach (var command in new[] { find, upsert, delete, all, begin, commit, rollback })
        {
            command.Dispose();
        }

        dataVersion.Dispose();

        connection.Dispose();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, TimeSpan busyTimeout)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // Pooled connections would keep the file open after Dispose, which blocks moving a
            // damaged file aside and leaves the log un-checkpointed.
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    private static string Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
        {
            lines.Add(reader.IsDBNull(0) ? "" : Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        }

        return string.Join("; ", lines);
    }

    // Texts are bound as UTF-8 bytes and cast in SQL because the driver cuts long bound strings
    // at their first NUL character; bytes keep their length.
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static void CheckIntact(SqliteConnection connection)
    {
        var check = Execute(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new SqliteException($"integrity check failed: {check}", raw.SQLITE_CORRUPT);
        }
    }

    private static bool HasWaitingLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        return log.Exists && log.Length > 0;
    }

    /// <summary>A row of <see cref="SelectAll"/> as a key and its value, or null when it cannot be decoded.</summary>
    private static KeyValuePair<string, object>? ReadRow(SqliteDataReader reader, Action<string, string> unreadable)
    {
        // A lookup compares keys as texts, so a row keyed otherwise can never be asked for; listing
        // it would show a key that reads as absent.
        if (StorageClass(reader, 0) != typeof(string))
        {
            return null;
        }

        var key = reader.GetString(0);
        var (value, fault) = Decode(reader, 1);
        if (value is null)
        {
            unreadable(key, fault);
            return null;
        }

        return new(key, value);
    }

    /// <summary>
    /// The value of a row as the game writes it: kind 'int' with a 32-bit integer, or kind 'text'
    /// with a text. A table made without the game's checks may hold anything else; such a row has
    /// no value, and the fault says why.
    /// </summary>
    private static (object? Value, string Fault) Decode(SqliteDataReader reader, int kindColumn)
    {
        int intColumn = kindColumn + 1, textColumn = kindColumn + 2;
        var kind = StorageClass(reader, kindColumn) == typeof(string) ? reader.GetString(kindColumn) : null;
        switch (kind)
        {
            case "int" when StorageClass(reader, intColumn) == typeof(long):
                var number = reader.GetInt64(intColumn);
                return number is >= int.MinValue and <= int.MaxValue ? ((int)number, "") : (null, "its integer does not fit in 32 bits");
            case "int":
                return (null, "it is an int without an integer");
            case "text" when StorageClass(reader, textColumn) == typeof(string):
                return (reader.GetString(textColumn), "");
            case "text":
                return (null, "it is a text without a text");
            case null:
                return (null, "it has no kind");
            default:
                return (null, "its kind is neither int nor text");
        }
    }

    /// <summary>How SQLite stored the column's value in this row, or null for NULL.</summary>
    private static Type? StorageClass(SqliteDataReader reader, int column) =>
        reader.IsDBNull(column) ? null : reader.GetFieldType(column);

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
