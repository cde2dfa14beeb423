using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Tests.Options;

/// <summary>
/// The README's controls tables say what the keys, the mouse and the gamepad do; this holds every row
/// that a binding backs to the bindings themselves, so the README changes when they do.
/// </summary>
public sealed class ControlsTableTests
{
    private static readonly InputState Bound = DefaultInput();

    [Fact]
    public void TheReadmeListsEveryActionWithItsDefaultKeysAndItsGamepadBinding()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var missing = PlayerActions.All.Select(Row).Where(row => !readme.Contains(row)).ToList();
        Assert.True(missing.Count == 0, "The README's controls table lacks these rows:\n" + string.Join("\n", missing));
    }

    // Each row: a line of the README's second table ("More ways to play") by its first cell, the keys and mouse its second
    // cell names, and the pad's cell as the bindings make it.
    public static TheoryData<string, string, string> MoreWays => new()
    {
        { "Walk / turn (the on-screen joystick)", "the keys above", Stick(KitInput.Vertical) },
        { "Look around", "the mouse orbits the camera", $"the {Stick(DefaultBindings.LookHorizontal)} does the same" },
        { "Sprint (costs stamina, which comes back after a short rest)", "hold the run key", $"the {Pad(KitInput.Sprint)}, or the {Stick(KitInput.Vertical)} to the rim" },
        {
            "Hunt: mark every creature, then charge one", "hold the hunt key",
            $"hold the {Pad(KitInput.Fire2)}, then the {Pad(PlayerActions.Charge)} charges the marked creature nearest the middle of the view"
        },
        { "Options", KeyNames.Of(Bound.Binding(OptionsNames.OptionsButton)!.Positive[0]), Pad(OptionsNames.OptionsButton) },
        { "Activate the control in focus", $"{KeyNames.Of(Bound.Binding(DefaultBindings.Submit)!.Positive[0])} or Space", Pad(DefaultBindings.Submit) },
        { "Confirm", KeyNames.Of(Bound.Binding(DefaultBindings.Submit)!.Positive[0]), Pad(DefaultBindings.Submit) },
        { "Skip the logo and the start-up overlay", "Enter or Space", Pad(DefaultBindings.Submit) },
        { "Choose a character", $"{KeyNames.Of(Bound.Binding(MenuKeys.Previous)!.Positive[0])} and {KeyNames.Of(Bound.Binding(MenuKeys.Next)!.Positive[0])} arrows", $"{Pad(MenuKeys.Previous)}, {Pad(MenuKeys.Next)}" },
        { "Pause / back", "closes the window on top", Pad(DefaultBindings.Cancel) },
        // The focus moves by fixed keys and the pad's own directions; no action binds them.
        { "Move the focus in a window", "the arrow keys, Tab and Shift+Tab", "d-pad or left stick" },
        { "Back: close the window on top", KeyNames.Of(Key.Escape), PadNames.Of(PadButton.East) },
    };

    [Theory]
    [MemberData(nameof(MoreWays))]
    public void TheReadmesOtherWaysToPlayNameTheKeysAndTheBoundPadControls(string label, string keys, string pad)
    {
        var cells = ReadmeRows().FirstOrDefault(row => row[0] == label);
        Assert.True(cells is not null, $"The README's controls tables have no row \"{label}\".");
        Assert.Contains(keys, cells[1]);
        Assert.Equal(pad, cells[2]);
    }

    /// <summary>The row as the README writes it: the action, its keys (and mouse), its gamepad binding.</summary>
    public static string Row(PlayerAction action)
    {
        var keys = action.Stored.Default;
        string keyboard = keys.Alternate == Key.None ? KeyNames.Of(keys.Primary) : $"{KeyNames.Of(keys.Primary)} or {KeyNames.Of(keys.Alternate)}";
        if (action.Mouse.Length > 0) keyboard += $" or the {action.Mouse}";
        return $"| {action.Label} | {keyboard} | {PadNames.For(Bound.Binding(action.Binding), action.Negative)} |";
    }

    private static string Pad(string binding) => PadNames.For(Bound.Binding(binding), negative: false);

    // "left stick up" without its direction: the whole stick.
    private static string Stick(string axis) => string.Join(' ', PadNames.For(Bound.Binding(axis), negative: false).Split(' ')[..2]);

    private static InputState DefaultInput()
    {
        var input = new InputState();
        PlayerActions.EnsureDefined(input);
        return input;
    }

    // The rows of the table under "More ways to play".
    private static List<string[]> ReadmeRows() =>
        File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"))
            .SkipWhile(line => !line.StartsWith("More ways to play", StringComparison.Ordinal))
            .TakeWhile(line => line.Length == 0 || line.StartsWith('|') || line.StartsWith("More ways", StringComparison.Ordinal))
            .Where(line => line.StartsWith("| ", StringComparison.Ordinal))
            .Select(line => line.Trim().Trim('|').Split(" | ").Select(cell => cell.Trim()).ToArray())
            .Where(cells => cells.Length == 3)
            .ToList();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wildkin.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Wildkin.sln above the test's folder.");
    }
}
