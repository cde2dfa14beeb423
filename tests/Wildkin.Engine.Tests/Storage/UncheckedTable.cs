using Microsoft.Data.Sqlite;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>
/// A settings file made by hand or by another build: the game's columns without the game's checks,
/// so it can hold rows the game never writes.
/// </summary>
internal static class UncheckedTable
{
    /// <summary>Creates the file with one row per SQL tuple of (key, kind, int_value, text_value).</summary>
    public static void Write(string path, IEnumerable<string> rows)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind TEXT, int_value INTEGER, text_value TEXT);"
            + string.Concat(rows.Select(row => $"INSERT INTO settings VALUES {row};"));
        command.ExecuteNonQuery();
    }

    /// <summary>The SQL tuple of a row as the game writes it.</summary>
    public static string Row(string key, object value) =>
        value is int number ? $"('{key}', 'int', {number}, NULL)" : $"('{key}', 'text', NULL, '{value}')";
}
