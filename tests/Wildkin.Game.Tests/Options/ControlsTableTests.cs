using Wildkin.Game.Content;

namespace Wildkin.Game.Tests.Options;

/// <summary>The README's controls table says what the default bindings are; this keeps the two the same.</summary>
public sealed class ControlsTableTests
{
    [Fact]
    public void TheReadmeListsEveryActionWithItsDefaultKeysAndGamepad()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var missing = PlayerActions.All.Select(Row).Where(row => !readme.Contains(row)).ToList();
        Assert.True(missing.Count == 0, "The README's controls table lacks these rows:\n" + string.Join("\n", missing));
    }

    /// <summary>The row as the README writes it: the action, its keys (and mouse), its gamepad button.</summary>
    public static string Row(PlayerAction action)
    {
        var keys = action.Stored.Default;
        string keyboard = keys.Alternate == Engine.Input.Key.None ? KeyNames.Of(keys.Primary) : $"{KeyNames.Of(keys.Primary)} or {KeyNames.Of(keys.Alternate)}";
        if (action.Mouse.Length > 0) keyboard += $" or the {action.Mouse}";
        return $"| {action.Label} | {keyboard} | {action.Gamepad} |";
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wildkin.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Wildkin.sln above the test's folder.");
    }
}
