/*
 * Runs three writers against one settings file: two tasks in this process, each with its own
 * store, and a probe in a second process. The file is created first, then all writers run to the
 * end, and only then does a fresh store check every numbered key. The stores opened here share one
 * log, which must stay empty, and SQLite itself checks the file last.
 */
using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>Several connections and a second process writing at once lose nothing and corrupt nothing.</summary>
public sealed class ConcurrencyTests
{
    private const int WritesPerWriter = 400;

    /// <summary>
    /// The first prefix belongs to the second process and the others to tasks here, which is why
    /// the test splits the array at index 1.
    /// </summary>
    private static readonly string[] Prefixes = ["probe-", "thread1-", "thread2-"];

    // Every writer makes its first write, then waits for the first write of each of the others, so
    // the rest of the writes of all three run at the same time.
    private static readonly string[] FirstWrites = [.. Prefixes.Select(prefix => prefix + 0)];

    [Fact]
    public async Task Concurrent_writers_in_two_processes_keep_every_write()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        void Log(string line)
        {
            // Stores on different threads report here, and List is not safe for concurrent adds.
            lock (log)
            {
                log.Add(line);
            }
        }

        using (var create = new SqliteSettingsStore(folder.SettingsFile, Log))
        {
            // -1 lies outside the values 0 to 399 that the writers store, so the range check at
            // the end proves it was overwritten.
            create.SetInt("shared", -1);
        }

        void Write(string prefix)
        {
            using var store = new SqliteSettingsStore(folder.SettingsFile, Log);
            for (var i = 0; i < WritesPerWriter; i++)
            {
                store.SetInt(prefix + i, i);
                store.SetString(prefix + "text", prefix + i);
                store.SetInt("shared", i);
                Assert.Equal(i, store.GetInt(prefix + i));
                if (i == 0)
                {
                    // The limit turns a writer that never starts into a failure instead of an
                    // endless wait.
                    Assert.True(SpinWait.SpinUntil(() => FirstWrites.All(store.HasKey), TimeSpan.FromSeconds(60)));
                }
            }
        }

        using var probe = StoreProbe.Start(
            ["fill", folder.SettingsFile, Prefixes[0], WritesPerWriter.ToString(System.Globalization.CultureInfo.InvariantCulture), .. FirstWrites[1..]]);
        try
        {
            // The writers wait for one another, so they must overlap; run one after the other, the
            // first would time out.
            await Task.WhenAll(Prefixes[1..].Select(prefix => Task.Run(() => Write(prefix))));
            await StoreProbe.WaitForLine(probe, "done");
            await probe.WaitForExitAsync();
            Assert.Equal("", await probe.StandardError.ReadToEndAsync());
        }
        finally
        {
            // True only when something above failed, since the normal path has already waited for
            // the exit.
            if (!probe.HasExited)
            {
                probe.Kill();
            }
        }

        using (var store = new SqliteSettingsStore(folder.SettingsFile, Log))
        {
            foreach (var prefix in Prefixes)
            {
                for (var i = 0; i < WritesPerWriter; i++)
                {
                    Assert.Equal(i, store.GetInt(prefix + i));
                }
            }

            Assert.Equal($"thread1-{WritesPerWriter - 1}", store.GetString("thread1-text"));
            Assert.InRange(store.GetInt("shared"), 0, WritesPerWriter - 1);
            // 3 * 400 numbered keys, plus thread1-text, thread2-text and shared, make 1203.
            Assert.Equal((3 * WritesPerWriter) + 3, store.Snapshot().Count);
        }

        Assert.Empty(log);
        using var check = new SqliteConnection($"Data Source={folder.SettingsFile};Pooling=False");
        check.Open();
        using var command = check.CreateCommand();
        // SQLite answers with the single row "ok" when it finds no fault in the file.
        command.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", command.ExecuteScalar());
    }
}
