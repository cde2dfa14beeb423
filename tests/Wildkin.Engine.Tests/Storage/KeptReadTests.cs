using Microsoft.Data.Sqlite;
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>Values kept from earlier reads never hide a change made through another connection to the file.</summary>
public sealed class KeptReadTests
{
    [Fact]
    public void A_key_read_before_shows_what_another_store_or_connection_wrote_since()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        using var reader = new SqliteSettingsStore(folder.SettingsFile, log.Add);
        using var writer = new SqliteSettingsStore(folder.SettingsFile, log.Add);

        // Each step reads every key (so each is kept), then changes one through the other store.
        Assert.False(reader.HasKey("Days"));
        Assert.Equal("", reader.GetString("PlayerName"));
        writer.SetInt("Days", 2);
        Assert.Equal(2, reader.GetInt("Days"));
        Assert.Equal("", reader.GetString("PlayerName"));
        writer.SetString("PlayerName", "Mira");
        Assert.Equal("Mira", reader.GetString("PlayerName"));
        Assert.Equal(2, reader.GetInt("Days"));
        writer.DeleteKey("Days");
        Assert.False(reader.HasKey("Days"));

        // A connection that is no store at all, as another program editing the file would be.
        using (var other = new SqliteConnection($"Data Source={folder.SettingsFile};Pooling=False"))
        {
            other.Open();
            using var update = other.CreateCommand();
            update.CommandText = "UPDATE settings SET text_value = 'Bo' WHERE key = 'PlayerName'";
            Assert.Equal(1, update.ExecuteNonQuery());
        }

        Assert.Equal("Bo", reader.GetString("PlayerName"));

        // The store's own writes read back at once, and so does the other side's view of them.
        reader.SetInt("Days", 5);
        Assert.Equal(5, reader.GetInt("Days"));
        Assert.Equal(5, writer.GetInt("Days"));
        reader.SetInt("Days", 6);
        Assert.Equal(6, writer.GetInt("Days"));
        Assert.Equal(6, reader.GetInt("Days"));
        Assert.Empty(log);
    }
}
