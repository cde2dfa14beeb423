/*
 * Checks that a settings store reads back the last write to a key. Data crosses the 14 scripted
 * cases with the three store kinds, giving 42 runs that pass just names, and the theory looks the
 * script up again. Each run plays its writes on the subject's Store, then asserts on what
 * ForReading returns. A second theory covers several keys at once and their order in the snapshot.
 */
using Wildkin.Engine.Storage;

namespace Wildkin.Engine.Tests.Storage;

/// <summary>One key, one value of one type: absent and other-type reads, replacing and deleting.</summary>
public sealed class TypedReadTests
{
    private const string Key = "k";

    /// <summary>
    /// Each tuple holds the writes, then the expected GetInt, GetString and stored value, where
    /// null means no key. A read of the other type gives 0 or "" without converting: text "7" reads
    /// as 0 through GetInt.
    /// </summary>
    private static readonly Dictionary<string, (Action<ISettingsStore> Act, int Int, string Text, object? Stored)> Cases = new()
    {
        ["absent"] = (_ => { }, 0, "", null),
        ["int"] = (s => s.SetInt(Key, 42), 42, "", 42),
        ["zero int is present"] = (s => s.SetInt(Key, 0), 0, "", 0),
        ["int minimum"] = (s => s.SetInt(Key, int.MinValue), int.MinValue, "", int.MinValue),
        ["int maximum"] = (s => s.SetInt(Key, int.MaxValue), int.MaxValue, "", int.MaxValue),
        ["text"] = (s => s.SetString(Key, "hi"), 0, "hi", "hi"),
        ["empty text is present"] = (s => s.SetString(Key, ""), 0, "", ""),
        ["numeric text is not an int"] = (s => s.SetString(Key, "7"), 0, "7", "7"),
        ["text replaces int"] = (s => { s.SetInt(Key, 5); s.SetString(Key, "x"); }, 0, "x", "x"),
        ["int replaces text"] = (s => { s.SetString(Key, "x"); s.SetInt(Key, 7); }, 7, "", 7),
        ["overwrite int"] = (s => { s.SetInt(Key, 1); s.SetInt(Key, 2); }, 2, "", 2),
        ["delete"] = (s => { s.SetInt(Key, 5); s.DeleteKey(Key); }, 0, "", null),
        ["delete absent"] = (s => s.DeleteKey(Key), 0, "", null),
        ["set after delete"] = (s => { s.SetString(Key, "a"); s.DeleteKey(Key); s.SetInt(Key, 3); }, 3, "", 3),
    };

    public static TheoryData<string, string> Data()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in StoreUnderTest.Kinds)
        {
            foreach (var name in Cases.Keys)
            {
                data.Add(kind, name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Data))]
    public void Reads_match_the_last_write(string kind, string caseName)
    {
        var (act, expectedInt, expectedText, stored) = Cases[caseName];
        using var subject = new StoreUnderTest(kind);

        act(subject.Store);
        // For the reopened kind this disposes the writing instance, so the reads below must use
        // the returned store.
        var store = subject.ForReading();

        Assert.Equal(expectedInt, store.GetInt(Key));
        Assert.Equal(expectedText, store.GetString(Key));
        // HasKey is what tells a stored 0 or "" from an absent key, since both read alike.
        Assert.Equal(stored is not null, store.HasKey(Key));
        Assert.Equal(stored is null ? [] : [new(Key, stored)], store.Snapshot());
        Assert.False(store.HasKey("other"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void Snapshot_lists_both_types_in_ordinal_key_order(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.Store.SetInt("b", 1);
        subject.Store.SetString("ä", "umlaut");
        subject.Store.SetString("a", "x");
        subject.Store.SetInt("Z", -3);
        subject.Store.SetInt("gone", 9);
        subject.Store.DeleteKey("gone");

        // Ordinal order compares UTF-16 units: Z (0x5A), a (0x61), b (0x62), ä (0xE4). A
        // culture-aware sort would put Z last and ä beside a.
        Assert.Equal(
            [new("Z", -3), new("a", "x"), new("b", 1), new("ä", "umlaut")],
            subject.ForReading().Snapshot());
    }
}
