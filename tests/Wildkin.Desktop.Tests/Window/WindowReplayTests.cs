/*
 * Runs the built game twice as a child process: first in a window on a private X display, driven
 * by scripted clicks and keys, then headless from the replay which that run left in its data
 * folder. Both runs write a JSON dump, and the two texts must match character for character.
 * Without a built game, a display or an OpenGL window the test is skipped.
 */
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>A game played in a window leaves a replay that a headless run plays to the very same end.</summary>
public sealed class WindowReplayTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-window-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_replay_a_scripted_window_run_recorded_replays_headless_to_an_identical_dump()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Own(out string reason);
        Skip.If(display is null, reason);
        string data = Path.Combine(_folder, "data"), live = Path.Combine(_folder, "live.json"), replayed = Path.Combine(_folder, "replayed.json");

        // Quest 5 without a seed: close the info box, mark the creatures and charge a rabbit, walk on.
        var window = GameProcess.Run(game!,
            ["--scene", "MainScene", "--set", "Quest=5", "--frames", "620", "--click", "infoBoxOk@363", "--hold", "Q@364-366",
             "--point", "Rabbit@368", "--hold", "W@420-600", "--data-dir", data, "--dump", live],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine($"window: {window}");
        // This has to come before the check for exit code 0, or a machine without OpenGL would
        // fail the test where it should skip it.
        Skip.If(window.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window.");
        Assert.True(window.ExitCode == 0, window.ToString());
        // No flag names a replay file, so the path is looked up: none, or more than one, fails
        // here.
        string replay = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "*.replay"));

        // Scene, quest, frame count and input are not passed again, so the replay has to supply
        // them.
        var headless = GameProcess.Run(game!, ["--replay", replay, "--headless", "--dump", replayed], new Dictionary<string, string?>(), Timeout);
        output.WriteLine($"replay: {headless}");

        Assert.True(headless.ExitCode == 0, headless.ToString());
        Assert.Equal(File.ReadAllText(live), File.ReadAllText(replayed));
    }
}
