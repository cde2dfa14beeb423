using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>Whatever lies at the path, the store starts, says so once, and keeps the damaged file aside.</summary>
public sealed partial class DamagedFileTests
{
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["garbage bytes"] = path => File.WriteAllBytes(path, Garbage(5000)),
        ["garbage with a garbage log"] = path =>
        {
            File.WriteAllBytes(path, Garbage(5000));
            File.WriteAllBytes(path + "-wal", Garbage(700));
        },
        ["a few bytes of text"] = path => File.WriteAllText(path, "not a database"),
        ["database cut after 50 bytes"] = path =>
        {
            WriteDatabase(path, 10);
            using var file = new FileStream(path, FileMode.Open);
            file.SetLength(50);
        },
        ["a table of another layout"] = path =>
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE settings (name TEXT, payload BLOB)";
            command.ExecuteNonQuery();
        },
        ["a folder"] = path => Directory.CreateDirectory(Path.Combine(path, "inner")),
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void Damaged_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.SettingsFile;
        Damages[damage](path);
        var original = Directory.Exists(path) ? null : File.ReadAllBytes(path);
        var originalLog = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;
        var log = new List<string>();

        using (var store = new SqliteSettingsStore(path, log.Add))
        {
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Snapshot());
            store.SetInt("TotalScore", 50);
            Assert.Equal(50, store.GetInt("TotalScore"));
        }

        var aside = Assert.Single(
            Directory.GetFileSystemEntries(folder.Path, "settings.db.damaged-*"),
            p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Matches(AsideName(), Path.GetFileName(aside));
        var line = Assert.Single(log);
        Assert.Contains("damaged", line);
        Assert.Contains(Path.GetFileName(aside), line);
        if (original is not null)
        {
            Assert.Equal(original, File.ReadAllBytes(aside));
        }

        if (originalLog is not null)
        {
            Assert.Equal(originalLog, File.ReadAllBytes(aside + "-wal"));
        }

        using var reopened = new SqliteSettingsStore(path, log.Add);
        Assert.Equal(50, reopened.GetInt("TotalScore"));
        Assert.Single(log);
    }

    [Fact]
    public void Keys_still_readable_in_a_damaged_file_are_kept()
    {
        using var folder = new TempFolder();
        var path = folder.SettingsFile;
        var written = WriteDatabase(path, 300);
        // Overwrite the last page: the checks fail, but the pages before it still read.
        using (var file = new FileStream(path, FileMode.Open))
        {
            file.Seek(-4096, SeekOrigin.End);
            file.Write(Garbage(4096));
        }

        var log = new List<string>();
        using (var store = new SqliteSettingsStore(path, log.Add))
        {
            var kept = store.Snapshot();
            Assert.NotEmpty(kept);
            Assert.All(kept, pair => Assert.Equal(written[pair.Key], pair.Value));
            Assert.Contains($"keeping the {kept.Count} keys", Assert.Single(log));
        }

        using var reopened = new SqliteSettingsStore(path, log.Add);
        Assert.All(reopened.Snapshot(), pair => Assert.Equal(written[pair.Key], pair.Value));
        Assert.NotEmpty(reopened.Snapshot());
        Assert.Single(log);
    }

    private static Dictionary<string, object> WriteDatabase(string path, int count)
    {
        var written = new Dictionary<string, object>();
        using var store = new SqliteSettingsStore(path, _ => { });
        for (var i = 0; i < count; i++)
        {
            var key = $"key{i:D4}";
            object value = i % 2 == 0 ? i : new string((char)('a' + (i % 26)), 200);
            written[key] = value;
            if (value is int number)
            {
                store.SetInt(key, number);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        return written;
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    [GeneratedRegex(@"^settings\.db\.damaged-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex AsideName();
}
