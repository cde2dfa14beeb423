/*
 * Puts a damaged file, or something that is no database, at the settings path and checks what the
 * store makes of it. Where nothing can be read, the store starts empty and the old content stays
 * beside it under a dated name; where some rows can still be read, those are carried into the new
 * file. Each test damages the file only after the store or connection that wrote it is closed,
 * then opens a store and checks its content and its single log line. Tests that check the dated
 * name open the store through Open, which supplies the fixed clock.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>Whatever lies at the path, the store starts, says so once, and keeps the damaged file aside.</summary>
public sealed class DamagedFileTests
{
    /// <summary>
    /// SQLite's default page size. Garble and PageHolding turn page numbers into offsets with it,
    /// so it has to match the files the store creates.
    /// </summary>
    private const int PageSize = 4096;
    /// <summary>
    /// The suffix is the time of Clock to the second, so the two must change together.
    /// </summary>
    private const string AsideName = "settings.db.damaged-20250314-092653";

    private static readonly FixedClock Clock = new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, TimeSpan.Zero));

    /// <summary>
    /// Each action receives a path where nothing exists yet and leaves the damage there.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["garbage bytes"] = path => File.WriteAllBytes(path, Garbage(5000)),
        ["garbage with a garbage log"] = path =>
        {
            File.WriteAllBytes(path, Garbage(5000));
            // SQLite keeps its write-ahead log under this suffix, and the test expects it to be
            // moved together with the main file.
            File.WriteAllBytes(path + "-wal", Garbage(700));
        },
        ["a few bytes of text"] = path => File.WriteAllText(path, "not a database"),
        ["database cut after 50 bytes"] = path =>
        {
            WriteDatabase(path, 10);
            using var file = new FileStream(path, FileMode.Open);
            // The header of an SQLite file takes 100 bytes, so not even that is complete.
            file.SetLength(50);
        },
        ["a table of another layout"] = path =>
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // This is a sound SQLite file, so only its columns can tell the store that it is not a
            // settings file.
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
        // A folder has no bytes to compare, so null skips that check below.
        var original = Directory.Exists(path) ? null : File.ReadAllBytes(path);
        var originalLog = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;
        var log = new List<string>();

        using (var store = Open(path, log))
        {
            // The store must be saving to a new file at the same path, not merely running in
            // memory.
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Snapshot());
            store.SetInt("TotalScore", 50);
            Assert.Equal(50, store.GetInt("TotalScore"));
        }

        // The log and shared-memory files moved along match the pattern too, so they are filtered
        // out before counting.
        var aside = Assert.Single(
            Directory.GetFileSystemEntries(folder.Path, "settings.db.damaged-*"),
            p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(AsideName, Path.GetFileName(aside));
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

        // Reopening with the same log shows both that the value reached the new file and that the
        // file counts as healthy, as no second line appears.
        using var reopened = new SqliteSettingsStore(path, log.Add);
        Assert.Equal(50, reopened.GetInt("TotalScore"));
        Assert.Single(log);
    }

    [Fact]
    public void Files_set_aside_within_one_second_keep_distinct_names()
    {
        using var folder = new TempFolder();
        // The clock stands still, so each later file meets a name already taken and gets the next
        // number, starting at 2.
        string[] names = [AsideName, AsideName + "-2", AsideName + "-3"];
        var log = new List<string>();

        foreach (var name in names)
        {
            // Overwrites the new database that the previous round left at this path. The text
            // names the expected target, so a mix-up between the files would show.
            File.WriteAllText(folder.SettingsFile, "not a database, later " + name);
            Open(folder.SettingsFile, log).Dispose();
        }

        Assert.Equal(names.Length, log.Count);
        for (var i = 0; i < names.Length; i++)
        {
            Assert.Equal("not a database, later " + names[i], File.ReadAllText(Path.Combine(folder.Path, names[i])));
            Assert.Contains(names[i], log[i]);
        }
    }

    // The pages overwritten, and keys that must survive: the checks fail, but the other pages still read.
    private static readonly Dictionary<string, (Func<string, long> Page, string[] Kept)> PageDamages = new()
    {
        ["the last page"] = (path => (new FileInfo(path).Length / PageSize) - 1, ["key0000"]),
        // Only a table page holds a text value, so the marker finds the page of that row.
        ["a table page in the middle"] = (path => PageHolding(path, "key0151:"), ["key0000", "key0299"]),
    };

    public static TheoryData<string> PageDamageNames => [.. PageDamages.Keys];

    [Theory]
    [MemberData(nameof(PageDamageNames))]
    public void Keys_still_readable_in_a_damaged_file_are_kept(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.SettingsFile;
        var written = WriteDatabase(path, 300);
        // Page is a function because the page number can be found only once the database has been
        // written.
        var (page, mustKeep) = PageDamages[damage];
        Garble(path, page(path));

        var log = new List<string>();
        using (var store = new SqliteSettingsStore(path, log.Add))
        {
            var kept = store.Snapshot();
            // Rows may be missing, but one that was kept must have its exact value.
            Assert.All(kept, pair => Assert.Equal(written[pair.Key], pair.Value));
            Assert.All(mustKeep, key => Assert.True(store.HasKey(key), key));
            // The number reported to the user must agree with what the store really holds.
            Assert.Contains($"keeping the {kept.Count} keys", Assert.Single(log));
        }

        // Reads the rebuilt file: the kept keys must be stored there, and no further damage may be
        // reported.
        using var reopened = new SqliteSettingsStore(path, log.Add);
        Assert.All(reopened.Snapshot(), pair => Assert.Equal(written[pair.Key], pair.Value));
        Assert.All(mustKeep, key => Assert.True(reopened.HasKey(key), key));
        Assert.Single(log);
    }

    /// <summary>
    /// Huge holds a number beyond the range of a 32-bit int, NoKind has no type and NoText has no
    /// text. Good rows stand before and after these three.
    /// </summary>
    [Fact]
    public void Salvage_skips_only_the_rows_it_cannot_decode()
    {
        using var folder = new TempFolder();
        var path = folder.SettingsFile;
        var good = new Dictionary<string, object> { ["Quest"] = 4, ["TotalScore"] = 1234 };
        var rows = good.Select(pair => UncheckedTable.Row(pair.Key, pair.Value)).ToList();
        // Undecodable rows early in the table, so a salvage that stopped at one would lose the rest.
        rows.AddRange(["('Huge', 'int', 1099511627776, NULL)", "('NoKind', NULL, 3, NULL)", "('NoText', 'text', NULL, NULL)"]);
        good["PlayerName"] = "Bo";
        for (var i = 0; i < 60; i++)
        {
            good[$"Other{i:D2}"] = i % 2 == 0 ? i : $"text {i}";
        }

        // Skips Quest and TotalScore, which are already in the rows; this relies on the dictionary
        // listing its entries in the order they were added.
        rows.AddRange(good.Skip(2).Select(pair => UncheckedTable.Row(pair.Key, pair.Value)));
        UncheckedTable.Write(path, rows);
        // Makes the file as a whole fail while every settings row stays readable, so a missing key
        // can only come from the decoding.
        DamageAnotherTable(path);

        var log = new List<string>();
        using var store = new SqliteSettingsStore(path, log.Add);

        // Compared in sequence, so the snapshot must also be in ordinal key order.
        Assert.Equal(good.OrderBy(pair => pair.Key, StringComparer.Ordinal), store.Snapshot());
        // Quest, TotalScore and PlayerName plus the 60 Other keys.
        Assert.Contains("keeping the 63 keys", Assert.Single(log));
    }

    private static Dictionary<string, object> WriteDatabase(string path, int count)
    {
        var written = new Dictionary<string, object>();
        // Disposed on return, which folds the log into the main file, so callers can damage that
        // file directly.
        using var store = new SqliteSettingsStore(path, _ => { });
        for (var i = 0; i < count; i++)
        {
            var key = $"key{i:D4}";
            // Odd keys get over 200 characters of text, so 300 keys spread over several pages and
            // one can be lost without the rest. The value repeats the key with a colon, which
            // gives PageHolding a marker such as "key0151:".
            object value = i % 2 == 0 ? i : $"{key}:" + new string((char)('a' + (i % 26)), 200);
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

    /// <summary>Adds a table beside the settings and overwrites its page: the file fails its check, the settings read.</summary>
    private static void DamageAnotherTable(string path)
    {
        long page;
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE other (x TEXT); INSERT INTO other VALUES ('x'); SELECT rootpage FROM sqlite_schema WHERE name = 'other'";
            // SQLite numbers pages from one, Garble from zero.
            page = (long)command.ExecuteScalar()! - 1;
        }

        Garble(path, page);
    }

    private static long PageHolding(string path, string marker)
    {
        var offset = File.ReadAllBytes(path).AsSpan().IndexOf(Encoding.UTF8.GetBytes(marker));
        Assert.True(offset >= 0, marker);
        // Whole division gives the zero-based page: offset 10000 lies in page 2, which covers 8192
        // to 12287.
        return offset / PageSize;
    }

    /// <summary>Overwrites the page with that zero-based number.</summary>
    private static void Garble(string path, long page)
    {
        // Open keeps the other pages, where Create would empty the file.
        using var file = new FileStream(path, FileMode.Open);
        file.Seek(page * PageSize, SeekOrigin.Begin);
        file.Write(Garbage(PageSize));
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length makes the same bytes on each run, so a failure can be repeated.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static SqliteSettingsStore Open(string path, List<string> log) =>
        new(path, log.Add, TimeSpan.FromSeconds(5), Clock);
}
