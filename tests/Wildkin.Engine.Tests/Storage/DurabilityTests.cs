using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>A write that returned is on disk, however the process ends afterwards.</summary>
public sealed class DurabilityTests
{
    [Fact]
    public async Task A_write_survives_the_writer_being_killed_right_after_it_returns()
    {
        using var folder = new TempFolder();
        using var probe = StoreProbe.Start("hold", folder.SettingsFile, "Quest", "7");
        try
        {
            await StoreProbe.WaitForLine(probe, "written");
        }
        finally
        {
            // SIGKILL: no disposal, no checkpoint, no flushing of anything the process buffered.
            probe.Kill();
            await probe.WaitForExitAsync();
        }

        // The values were only in the write-ahead log, so reopening exercises its recovery.
        Assert.True(new FileInfo(folder.SettingsFile + "-wal").Length > 0);
        var log = new List<string>();
        using var store = new SqliteSettingsStore(folder.SettingsFile, log.Add);
        Assert.Equal(7, store.GetInt("Quest"));
        Assert.Equal("7", store.GetString("Quest.text"));
        Assert.Empty(log);
    }

    [Fact]
    public void Dispose_folds_the_log_into_the_file_and_releases_it()
    {
        using var folder = new TempFolder();
        using (var store = new SqliteSettingsStore(folder.SettingsFile, _ => { }))
        {
            store.SetString("PlayerName", "Tiger");
        }

        // Only the main file is carried over: nothing may be left behind in the log.
        var copy = Path.Combine(folder.Path, "moved.db");
        File.Move(folder.SettingsFile, copy);
        using var reopened = new SqliteSettingsStore(copy, _ => { });
        Assert.Equal("Tiger", reopened.GetString("PlayerName"));
    }
}
