/*
 * Checks that a save which can be read but not written still supplies its values, while changes
 * live only in memory. Each case seeds a folder with the same two values, locks a set of paths
 * through ReadOnlyPlace and opens a store on them. The file's bytes are compared before and after
 * to show that it was left alone.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>A save the game may read but not write is still the player's progress: it is used, and this run's changes stay in memory.</summary>
public sealed class ReadOnlyTests
{
    /// <summary>
    /// Seed writes the save and Locked names the paths to lock afterwards. Both seeds must leave
    /// Quest as 7 and Quest.text as "7", which the test expects in every case.
    /// </summary>
    private static readonly Dictionary<string, (Func<TempFolder, Task> Seed, Func<TempFolder, string[]> Locked)> Places = new()
    {
        ["a read-only folder"] = (CloseCleanly, f => [f.SettingsFile, f.Path]),
        ["a read-only file in a writable folder"] = (CloseCleanly, f => [f.SettingsFile]),
        // The values are only in the log, so reading the file as it stands would miss them.
        ["a read-only folder holding the log of a killed writer"] =
            (KillWriter, f => [f.SettingsFile, f.SettingsFile + "-wal", f.SettingsFile + "-shm", f.Path]),
    };

    public static TheoryData<string> PlaceNames => [.. Places.Keys];

    [SkippableTheory]
    [MemberData(nameof(PlaceNames))]
    public async Task A_save_that_cannot_be_written_is_read_and_this_runs_changes_stay_in_memory(string place)
    {
        using var folder = new TempFolder();
        var (seed, locked) = Places[place];
        await seed(folder);
        var before = File.ReadAllBytes(folder.SettingsFile);
        // Declared after the folder and so disposed before it, which makes the paths writable
        // again before the folder is cleaned up. Null, off Linux or when writing still works,
        // skips the test.
        using var readOnly = OperatingSystem.IsLinux() ? ReadOnlyPlace.Make(locked(folder)) : null;
        Skip.If(readOnly is null, "no file can be made read-only for this process here");
        var log = new List<string>();

        using (var store = new SqliteSettingsStore(folder.SettingsFile, log.Add))
        {
            Assert.True(store.IsReadOnly);
            Assert.False(store.IsPersistent);
            Assert.Equal(7, store.GetInt("Quest"));
            Assert.Equal("7", store.GetString("Quest.text"));

            // A changed, a deleted and an added key cover the ways memory can differ from the
            // file.
            store.SetInt("Quest", 8);
            store.DeleteKey("Quest.text");
            store.SetString("PlayerName", "Bo");

            Assert.Equal(8, store.GetInt("Quest"));
            Assert.Equal([new("PlayerName", "Bo"), new("Quest", 8)], store.Snapshot());
            Assert.Contains("keeping this run's changes in memory", Assert.Single(log));
        }

        // Checked again after disposal, which must not report a failed save.
        Assert.Single(log);
        Assert.Equal(before, File.ReadAllBytes(folder.SettingsFile));
    }

    private static Task CloseCleanly(TempFolder folder)
    {
        // Disposed on return, so the log is folded into the main file and no companion files need
        // locking.
        using var store = new SqliteSettingsStore(folder.SettingsFile, _ => { });
        store.SetInt("Quest", 7);
        store.SetString("Quest.text", "7");
        return Task.CompletedTask;
    }

    private static async Task KillWriter(TempFolder folder)
    {
        using var probe = StoreProbe.Start("hold", folder.SettingsFile, "Quest", "7");
        try
        {
            await StoreProbe.WaitForLine(probe, "written");
        }
        finally
        {
            // Killing the process prevents a clean close, which would fold the log into the main
            // file.
            probe.Kill();
            await probe.WaitForExitAsync();
        }

        // Guards the case itself: with an empty log it would no longer test reading values from
        // there.
        Assert.True(new FileInfo(folder.SettingsFile + "-wal").Length > 0);
    }
}
