using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Options;

/// <summary>Keys edited in the store by hand meet the options window's rules when the run starts.</summary>
public sealed class StoredBindingTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // stored (key=value; ...), then the keys read for the actions named (action=keys; ...), and the refused settings that log a line
        { "Key.Jump=F11", "Jump=Space", "Key.Jump" },                              // full screen's
        { "Key.Jump=G", "Jump=Space", "Key.Jump" },                                // guide me's
        { "Key.Jump=L", "Jump=Space", "Key.Jump" },                                // developer keys
        { "Key.Jump=U", "Jump=Space", "Key.Jump" },
        { "Key.Jump=F12", "Jump=Space", "Key.Jump" },                              // the window's screenshot
        { "Key.Jump=W,Up", "Jump=Space; WalkForward=W Up", "Key.Jump" },           // a comma is not a chord
        { "Key.WalkForward=Escape", "WalkForward=W Up; Pause=Escape", "Key.WalkForward" },
        { "Key.WalkForward=Space", "WalkForward=W Up; Jump=Space", "Key.WalkForward" }, // Jump had it first, at its default
        { "Key.Bite=F E", "Bite=F LeftControl; EatDrink=E", "Key.Bite" },
        { "Key.Jump=K; Key.Bite=K", "Jump=K; Bite=F LeftControl", "Key.Bite" },    // both edited: the later in the table yields
        { "Key.Run=Space; Key.Jump=LeftShift W", "Run=Space; Jump=None", "Key.Jump" }, // its default taken too: no key
        { "Key.Jump=W; Key.WalkForward=Space Up", "Jump=W; WalkForward=Space Up", "" }, // a swap by hand is kept
        { "Key.Pause=Escape; Key.Screenshot=F12", "Pause=Escape; Screenshot=F12", "" }, // owners keep their reserved keys
        { "Key.Screenshot=P; Key.Pause=F12", "Screenshot=P; Pause=Escape", "Key.Pause" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AStoredBindingThatTheWindowWouldRefuseReadsAsTheDefaultOrNoneWithOneLogLine(string stored, string read, string refused)
    {
        var store = new MemorySettingsStore();
        foreach (var (name, value) in Pairs(stored)) store.SetString(name, value);
        var runtime = new Runtime(new RuntimeOptions { Store = store });

        var options = GameOptions.In(runtime);

        foreach (var (name, keys) in Pairs(read))
        {
            var action = PlayerActions.All.Single(a => a.Name == name);
            var parts = keys.Split(' ').Select(Enum.Parse<Key>).ToArray();
            Assert.Equal(new BoundKeys(parts[0], parts.Length > 1 ? parts[1] : Key.None), options.KeysOf(action));
            // And the input answers to them: Space still jumps when F11 was refused.
            Assert.Equal(parts[0], KeyText.KeyOf(action, runtime.Input));
        }
        var warnings = runtime.Log.Lines.Where(l => l.StartsWith("Warning")).ToList();
        var expected = refused.Length == 0 ? [] : refused.Split("; ");
        Assert.Equal(expected.Length, warnings.Count);
        Assert.All(expected, name => Assert.Contains(warnings, l => l.Contains($"\"{name}\"")));
        // Whatever was stored, no key drives two actions.
        var given = PlayerActions.All.SelectMany(a => new[] { options.KeysOf(a).Primary, options.KeysOf(a).Alternate }).Where(k => k != Key.None).ToList();
        Assert.Equal(given.Count, given.Distinct().Count());
        runtime.Shutdown();
    }

    private static IEnumerable<(string, string)> Pairs(string text) =>
        text.Split("; ", StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).Select(p => (p[0], p[1]));
}
