/*
 * Checks that an option read from a settings store falls back to its default when the stored value
 * cannot be used, and that the log speaks up in just those cases. The tests put a raw number or
 * text straight into a fresh in-memory store under the option's own name, then read it back
 * through the option with a fresh log. The tables pair the stored value with the expected reading
 * and with whether a log line must name the option.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Options;

public sealed class StoredOptionTests
{
    public static TheoryData<object?, int, bool> Volumes => new()
    {
        { null, 100, false },   // absent: the default, quietly
        { 40, 40, false },
        { 0, 0, false },        // the ends of the range are in it
        { 101, 100, true },     // out of range
        { -5, 100, true },
        { "loud", 100, true },  // the wrong type
        { "", 100, true },      // an empty text, which would read as 0: silence
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void AStoredVolumeOutOfRangeOrOfTheWrongTypeReadsAsItsDefaultWithALogLine(object? stored, int read, bool logged)
    {
        var store = new MemorySettingsStore();
        // A null row matches neither pattern, so nothing is written and the option is read as
        // absent.
        if (stored is int number) store.SetInt(OptionKeys.MasterVolume.Name, number);
        if (stored is string text) store.SetString(OptionKeys.MasterVolume.Name, text);
        var log = new EngineLog();

        Assert.Equal(read, OptionKeys.MasterVolume.Read(store, log));
        Assert.Equal(logged, log.Lines.Any(l => l.Contains(OptionKeys.MasterVolume.Name)));
    }

    public static TheoryData<SettingKey> Numbers => new() { OptionKeys.MusicVolume, OptionKeys.VSync, OptionKeys.AntiAliasing, OptionKeys.WindowWidth, OptionKeys.SoundCaptions };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void AnEmptyStoredTextWhereANumberBelongsReadsAsTheDefaultWithALogLine(SettingKey key)
    {
        var store = new MemorySettingsStore();
        store.SetString(key.Name, "");
        var log = new EngineLog();

        // The expected value comes from the key itself, so changing an option's default does not
        // break this test.
        Assert.Equal(key.Default, key.Read(store, log));
        // Exactly one line may match: a missing report fails, and so does a repeated one.
        Assert.Single(log.Lines, l => l.Contains($"\"{key.Name}\" holds the text \"\""));
    }

    public static TheoryData<object?, Key, Key, bool> Bindings => new()
    {
        { null, Key.W, Key.Up, false },
        { "I", Key.I, Key.None, false },
        { "I K", Key.I, Key.K, false },
        { "I I", Key.W, Key.Up, true },     // one key twice
        { "Warp", Key.W, Key.Up, true },    // no such key
        { "7", Key.W, Key.Up, true },       // a number is not a key's name
        { "I K L", Key.W, Key.Up, true },
        { 3, Key.W, Key.Up, true },         // the wrong type
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void AStoredBindingThatIsNotOneOrTwoKeyNamesReadsAsItsDefaultWithALogLine(object? stored, Key primary, Key alternate, bool logged)
    {
        var store = new MemorySettingsStore();
        if (stored is int number) store.SetInt(OptionKeys.WalkForward.Name, number);
        if (stored is string text) store.SetString(OptionKeys.WalkForward.Name, text);
        var log = new EngineLog();

        Assert.Equal(new BoundKeys(primary, alternate), OptionKeys.WalkForward.Read(store, log));
        Assert.Equal(logged, log.Lines.Any(l => l.Contains(OptionKeys.WalkForward.Name)));
    }
}
