
/*
 * Writes a list of awkward strings as both keys and values, then reads them back one by one and as
 * a snapshot. All of them live in one store together, so two keys that were merged or cut short
 * would overwrite each other and fail the check.
 */
namespace Wildkin.Engine.Tests.Storage;

/// <summary>Keys and texts come back exactly, and keys that differ only subtly stay apart.</summary>
public sealed class UnicodeRoundTripTests
{
    /// <summary>
    /// Near twins sit here on purpose: "a\0" and "a\0b", or é as one code point and as e plus a
    /// combining accent. The last entry repeats 8 UTF-16 units 12,500 times, making 100,000.
    /// </summary>
    private static readonly string[] Texts =
    [
        "",
        " ",
        "a",
        "A",
        "a\0b",
        "a\0",
        "\0",
        "🦊🐾 fox",
        "مرحبا بالعالم",
        "שלום \u202Eevil\u202C",
        "e\u0301",
        "\u00e9",
        "\ufeffbom",
        "'quoted' \"double\" `back`",
        "'); DROP TABLE settings;--",
        "x' OR '1'='1",
        "$key @key :key ?1 %_\\",
        "line\nbreak\r\ttab",
        string.Concat(Enumerable.Repeat("ab🦊مر\0x", 100_000 / 8)),
    ];

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void Every_text_round_trips_as_key_and_as_value(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        for (var i = 0; i < Texts.Length; i++)
        {
            subject.Store.SetString(Texts[i], Texts[i]);
            // The prefix keeps these keys apart from the text keys, and the index is unique, so a
            // mixed-up key shows as a wrong number.
            subject.Store.SetInt("int:" + Texts[i], i);
        }

        var store = subject.ForReading();

        for (var i = 0; i < Texts.Length; i++)
        {
            Assert.Equal(Texts[i], store.GetString(Texts[i]));
            Assert.Equal(i, store.GetInt("int:" + Texts[i]));
        }

        var expected = Texts.Select(t => new KeyValuePair<string, object>(t, t))
            .Concat(Texts.Select((t, i) => new KeyValuePair<string, object>("int:" + t, i)))
            .OrderBy(pair => pair.Key, StringComparer.Ordinal);
        Assert.Equal(expected, store.Snapshot());
        Assert.Empty(subject.Log);
    }
}
