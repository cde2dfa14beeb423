using System.Text.RegularExpressions;

namespace Wildkin.Game.Tests;

/// <summary>
/// The game's folders form one downward order: each may use only the folders before it. Every
/// source file's references to another folder's namespace (its using lines, aliases included, and
/// any name written out in full) are checked against this table, so a loop cannot come back unnoticed.
/// </summary>
public sealed partial class FolderOrderTests
{
    private static readonly string[] Order =
    [
        "State", "Content",
        "Quests",
        "Creatures", "Cameras", "Level", "World", "Player",
        "Options", "Hud",
        "Frontend",
        "Scenes",
    ];

    [Fact]
    public void NoFolderReachesAFolderAboveIt()
    {
        var upward = Edges()
            .Where(e => Rank(e.To) > Rank(e.From))
            .Select(e => $"{e.File}: {e.From} -> {e.To}")
            .ToList();
        Assert.True(upward.Count == 0, "Folders reaching up:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryFolderHasItsPlaceInTheOrder()
    {
        var folders = Directory.GetDirectories(GameSource()).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).ToList();
        Assert.All(folders, f => Assert.Contains(f, Order));
        // The reader sees the edges the game is built on, so an empty list above means something.
        var edges = Edges().Select(e => (e.From, e.To)).ToHashSet();
        Assert.Contains(("Hud", "Quests"), edges);
        Assert.Contains(("Content", "State"), edges);
        Assert.Contains(("Scenes", "Frontend"), edges);
    }

    private static int Rank(string folder) => Array.IndexOf(Order, folder) is var i and >= 0
        ? i
        : throw new InvalidOperationException($"Folder {folder} has no place in the order.");

    private static IEnumerable<(string File, string From, string To)> Edges()
    {
        string root = GameSource();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file);
            string from = relative.Split(Path.DirectorySeparatorChar)[0];
            if (from is "bin" or "obj" || !relative.Contains(Path.DirectorySeparatorChar)) continue;
            foreach (var line in File.ReadLines(file))
            {
                if (line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) continue;
                foreach (Match m in GameNamespace().Matches(line))
                    if (m.Groups[1].Value != from) yield return (relative, from, m.Groups[1].Value);
            }
        }
    }

    private static string GameSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wildkin.sln"))) return Path.Combine(dir.FullName, "src", "Wildkin.Game");
        throw new DirectoryNotFoundException("No Wildkin.sln above the test's folder.");
    }

    [GeneratedRegex(@"\bWildkin\.Game\.([A-Z][A-Za-z]*)\b")]
    private static partial Regex GameNamespace();
}
