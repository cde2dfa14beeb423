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

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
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
    /// SQLITE_CORRUPT or SQLITE_NOTADB.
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
            var check = Execute(connection, "PRAGMA quick_check");
            if (check != "ok")
            {
                throw new SqliteException($"integrity check failed: {check}", raw.SQLITE_CORRUPT);
            }

            Execute(connection, CreateTable);
            var database = new SettingsDatabase(connection);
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

    /// <summary>Reads what rows can still be read from a damaged file, stopping at the first bad page or row.</summary>
    public static List<KeyValuePair<string, object>> Salvage(string path)
    {
        var rows = new List<KeyValuePair<string, object>>();
        try
        {
            // Read-only, so nothing checkpoints or removes the log of the file about to be set aside.
            using var connection = Connect(path, SqliteOpenMode.ReadOnly, TimeSpan.FromSeconds(1));
            using var command = connection.CreateCommand();
            command.CommandText = SelectAll;
            ReadRows(command, rows);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or OverflowException)
        {
            // Whatever was read before the damaged part is kept.
        }

        return rows;
    }

    /// <summary>The stored value (a boxed int or a string), or null when the key is absent.</summary>
    public object? Find(string key)
    {
        find.Parameters[0].Value = Utf8(key);
        using var reader = find.ExecuteReader();
        return reader.Read() ? Decode(reader, 0) : null;
    }

    public List<KeyValuePair<string, object>> ReadAll()
    {
        var rows = new List<KeyValuePair<string, object>>();
        ReadRows(all, rows);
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
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // Another process may hold the log open; SQLite checkpoints when the last one closes.
        }

        foreach (var command in new[] { find, upsert, delete, all, begin, commit, rollback })
        {
            command.Dispose();
        }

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

    private static void ReadRows(SqliteCommand command, List<KeyValuePair<string, object>> rows)
    {
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(new(reader.GetString(0), Decode(reader, 1)));
        }
    }

    private static object Decode(SqliteDataReader reader, int kindColumn) =>
        reader.GetString(kindColumn) == "int"
            ? reader.GetInt32(kindColumn + 1)
            : reader.GetString(kindColumn + 2);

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
