using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>Several connections and a second process writing at once lose nothing and corrupt nothing.</summary>
public sealed class ConcurrencyTests
{
    private const int WritesPerWriter = 400;

    [Fact]
    public async Task Concurrent_writers_in_two_processes_keep_every_write()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        void Log(string line)
        {
            lock (log)
            {
                log.Add(line);
            }
        }

        using (var create = new SqliteSettingsStore(folder.SettingsFile, Log))
        {
            create.SetInt("shared", -1);
        }

        void Write(string prefix)
        {
            using var store = new SqliteSettingsStore(folder.SettingsFile, Log);
            // Start once the probe is writing, so the writers really overlap.
            Assert.True(SpinWait.SpinUntil(() => store.HasKey("probe-0"), TimeSpan.FromSeconds(60)));
            for (var i = 0; i < WritesPerWriter; i++)
            {
                store.SetInt(prefix + i, i);
                store.SetString(prefix + "text", prefix + i);
                store.SetInt("shared", i);
                Assert.Equal(i, store.GetInt(prefix + i));
            }
        }

        using var probe = StoreProbe.Start("fill", folder.SettingsFile, "probe-", WritesPerWriter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            await Task.WhenAll(new[] { "thread1-", "thread2-" }.Select(prefix => Task.Run(() => Write(prefix))));
            await StoreProbe.WaitForLine(probe, "done");
            await probe.WaitForExitAsync();
            Assert.Equal("", await probe.StandardError.ReadToEndAsync());
        }
        finally
        {
            if (!probe.HasExited)
            {
                probe.Kill();
            }
        }

        using (var store = new SqliteSettingsStore(folder.SettingsFile, Log))
        {
            foreach (var prefix in new[] { "probe-", "thread1-", "thread2-" })
            {
                for (var i = 0; i < WritesPerWriter; i++)
                {
                    Assert.Equal(i, store.GetInt(prefix + i));
                }
            }

            Assert.Equal($"thread1-{WritesPerWriter - 1}", store.GetString("thread1-text"));
            Assert.InRange(store.GetInt("shared"), 0, WritesPerWriter - 1);
            Assert.Equal((3 * WritesPerWriter) + 3, store.Snapshot().Count);
        }

        Assert.Empty(log);
        using var check = new SqliteConnection($"Data Source={folder.SettingsFile};Pooling=False");
        check.Open();
        using var command = check.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", command.ExecuteScalar());
    }
}
