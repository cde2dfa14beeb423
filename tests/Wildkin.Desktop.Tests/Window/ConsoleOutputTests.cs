/*
 * Runs the built game as a separate process and checks the lines it prints. One test clicks from
 * the front door into a level in a real window and expects no traces; the other runs a level
 * headless, with and without the verbose flag. Both give the game a temporary data folder of the
 * test's own, removed on Dispose, and compare whole printed lines with the known traces.
 */
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>What a player's console shows: the game's own information lines, and the developer's traces only when asked.</summary>
public sealed class ConsoleOutputTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Past this limit GameProcess.Run kills the game's process tree and throws with what it had
    /// printed so far.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    // The level's traces on its first frames: the set-up number, the hammer's contacts, the first spawn.
    private static readonly string[] Traces = ["0", "Terrain 1", "Farm Collider 1", "spawn farm animals"];
    // The front door's: the analytics start-up, the mode chosen, the loading scene.
    private static readonly string[] FrontTraces =
        [Game.Frontend.mainmenu.AnalyticsAvailable, Game.Frontend.mainmenu.AnalyticsReady, Game.Frontend.Modes.CareerMode, Game.Frontend.loadingscene.LoadingComplete];
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-console-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_normal_run_in_a_window_from_the_start_to_the_level_prints_neither_traces_nor_raylib_warnings()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Acquire(out string reason);
        Skip.If(display is null, reason);

        // The clicks carry rising numbers from 320 to 940, all below the 1000 frames of the run,
        // because each one depends on the screen the previous one opened.
        var run = GameProcess.Run(game!, ["--frames", "1000", "--data-dir", _folder,
                "--click", "AcceptPolicy@320", "--click", "PlayLevel@900", "--click", "playCareerMode@910", "--click", "playlevel@940"],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        // Written before the checks, so the full output is on record even when one of them fails
        // or skips.
        output.WriteLine(run.ToString());

        // Must come before the exit code check, or a machine without OpenGL would fail rather than
        // skip.
        Skip.If(run.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window: {run.Errors.Trim()}");
        Assert.True(run.ExitCode == 0, run.ToString());
        // The line break between the streams keeps the last line of one from merging with the
        // first of the other.
        var lines = Lines(run.Output + "\n" + run.Errors);
        Assert.DoesNotContain(lines, l => l.StartsWith("raylib", StringComparison.Ordinal));
        // Intersect compares whole lines, so the trace "0" matches a line that is exactly "0" and
        // not one like "10".
        Assert.Empty(lines.Intersect([.. Traces, .. FrontTraces]));
        Assert.DoesNotContain(lines, l => l.StartsWith("Automation:", StringComparison.Ordinal)); // every click found its control
        Assert.DoesNotContain(lines, l => l.StartsWith("direction : ", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_traces_reach_the_console_only_with_verbose(bool verbose)
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        string[] flags = ["--headless", "--scene", "MainScene", "--frames", "30", "--data-dir", _folder];

        var run = GameProcess.Run(game!, verbose ? [.. flags, "--verbose"] : flags, new Dictionary<string, string?>(), Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Intersect keeps the order of first appearance and drops repeats, so a verbose run must
        // print every trace, first seen in the listed order, while a repeated "0" does no harm.
        Assert.Equal(verbose ? Traces : [], Lines(run.Output).Intersect(Traces).ToArray());
    }

    /// <summary>
    /// Carriage returns are trimmed first, so lines match on any platform and a line holding only
    /// one is dropped as empty.
    /// </summary>
    private static List<string> Lines(string text) => [.. text.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0)];
}
