/*
 * Checks that one undecodable row in a settings file is isolated from the rest. UncheckedTable
 * writes three good rows and one bad one straight into the file, and then a SqliteSettingsStore
 * reads it through each of its read methods. The log list is shared with a second store opened
 * later, so its single line covers both lifetimes.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>A row the game could not have written reads as absent, is named once in the log, and spoils no other key.</summary>
public sealed class UndecodableRowTests
{
    private const string Bad = "Quest";

    // Each row breaks one rule of the game's own table.
    private static readonly Dictionary<string, string> BadRows = new()
    {
        ["an integer beyond 32 bits"] = $"('{Bad}', 'int', 1099511627776, NULL)",
        ["one past the largest int"] = $"('{Bad}', 'int', 2147483648, NULL)",
        ["no kind"] = $"('{Bad}', NULL, 3, NULL)",
        ["an int without its integer"] = $"('{Bad}', 'int', NULL, NULL)",
        ["a text without its text"] = $"('{Bad}', 'text', NULL, NULL)",
        ["a word for an integer"] = $"('{Bad}', 'int', 'many', NULL)",
        ["a fraction for an integer"] = $"('{Bad}', 'int', 2.5, NULL)",
        ["bytes for a text"] = $"('{Bad}', 'text', NULL, X'00FF')",
        ["a kind this build does not know"] = $"('{Bad}', 'float', NULL, '1.5')",
    };

    /// <summary>
    /// In key order "Quest" falls between "PlayerName" and "TotalScore", so a snapshot that stopped
    /// at the bad row would lose the last entry.
    /// </summary>
    private static readonly Dictionary<string, object> GoodRows = new()
    {
        ["Lowest"] = int.MinValue,
        ["PlayerName"] = "Bo",
        ["TotalScore"] = 1234,
    };

    public static TheoryData<string> BadRowNames => [.. BadRows.Keys];

    [Theory]
    [MemberData(nameof(BadRowNames))]
    public void An_undecodable_row_reads_as_absent_and_every_other_row_reads_normally(string badRow)
    {
        // Declared first so that it is disposed last: usings unwind in reverse order, and the
        // reopened store must release the file before the folder is deleted.
        using var folder = new TempFolder();
        UncheckedTable.Write(folder.SettingsFile, GoodRows.Select(pair => UncheckedTable.Row(pair.Key, pair.Value)).Append(BadRows[badRow]));
        var log = new List<string>();

        using (var store = new SqliteSettingsStore(folder.SettingsFile, log.Add))
        {
            // Three passes of four reads touch the bad row twelve times, yet the log must end up
            // with one line.
            for (var read = 0; read < 3; read++)
            {
                Assert.False(store.HasKey(Bad));
                Assert.Equal(0, store.GetInt(Bad));
                Assert.Equal("", store.GetString(Bad));
                Assert.Equal(GoodRows.OrderBy(pair => pair.Key, StringComparer.Ordinal), store.Snapshot());
            }

            Assert.Equal(1234, store.GetInt("TotalScore"));
            Assert.Equal("Bo", store.GetString("PlayerName"));
            var line = Assert.Single(log);
            Assert.Contains($"'{Bad}'", line);
            Assert.Contains("reading it as absent", line);

            // Once the game writes the key, the row is its own again.
            store.SetInt(Bad, 5);
            // Writing replaces the bad row in place, so the store must not keep treating the key
            // as absent after having reported it.
            Assert.Equal(5, store.GetInt(Bad));
        }

        using var reopened = new SqliteSettingsStore(folder.SettingsFile, log.Add);
        Assert.Equal(5, reopened.GetInt(Bad));
        // Still the one line from the first store: the rewritten row decodes, so reopening has
        // nothing to report.
        Assert.Single(log);
    }
}
