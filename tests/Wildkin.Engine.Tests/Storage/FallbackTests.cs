/*
 * Checks that the settings store goes on working when its file cannot be opened or written. One
 * test blocks the path for good, so everything stays in memory; the other locks the file for a
 * while and expects the held changes to be saved later. Both compare the store's answers with its
 * log, where a problem is reported once and not for each change.
 */
using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>When the file cannot be used, the game keeps running on what is in memory and the caller never sees an error.</summary>
public sealed class FallbackTests
{
    [Fact]
    public void A_folder_that_cannot_be_created_leaves_a_working_store_in_memory()
    {
        using var folder = new TempFolder();
        // A file where the folder should be: fails even for root, unlike file permissions.
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "");
        var log = new List<string>();

        using var store = new SqliteSettingsStore(Path.Combine(blocker, "wildkin", "settings.db"), log.Add);
        store.SetInt("Quest", 3);
        store.SetString("PlayerName", "Tiger");
        store.DeleteKey("Quest");

        Assert.False(store.IsPersistent);
        Assert.False(store.HasKey("Quest"));
        Assert.Equal("Tiger", store.GetString("PlayerName"));
        Assert.Equal([new("PlayerName", "Tiger")], store.Snapshot());
        // Three changes were made, yet only one line may appear.
        Assert.Contains("in memory", Assert.Single(log));
    }

    [Fact]
    public void Writes_refused_by_a_locked_file_are_kept_and_saved_with_the_next_change()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        using (var seed = new SqliteSettingsStore(folder.SettingsFile, log.Add))
        {
            seed.SetInt("old", 1);
        }

        using var store = new SqliteSettingsStore(folder.SettingsFile, log.Add, TimeSpan.FromMilliseconds(100), TimeProvider.System);
        using (var blocker = new SqliteConnection($"Data Source={folder.SettingsFile};Pooling=False"))
        {
            blocker.Open();
            using var hold = blocker.CreateCommand();
            // Takes SQLite's write lock at once without changing anything. It is held until the
            // blocker is closed at the end of this block.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.SetInt("Quest", 4);
            store.SetString("PlayerName", "Tiger");
            store.DeleteKey("old");

            Assert.Equal(4, store.GetInt("Quest"));
            Assert.Equal("Tiger", store.GetString("PlayerName"));
            Assert.False(store.HasKey("old"));
            // The snapshot must reflect all three refused changes, including the deletion.
            Assert.Equal([new("PlayerName", "Tiger"), new("Quest", 4)], store.Snapshot());
            Assert.Contains("cannot save", Assert.Single(log));
        }

        // The lock is gone, so this one write must also carry the three changes held back, and the
        // second log line reports it.
        store.SetInt("TotalScore", 50);
        Assert.Equal(2, log.Count);
        Assert.Contains("saved", log[1]);

        // Opened while the first store is still in use, so the values must have been saved by the
        // write above and not by disposal. The absence of "old" shows that the deletion was saved
        // too.
        using var reopened = new SqliteSettingsStore(folder.SettingsFile, log.Add);
        Assert.Equal(
            [new("PlayerName", "Tiger"), new("Quest", 4), new("TotalScore", 50)],
            reopened.Snapshot());
    }
}
