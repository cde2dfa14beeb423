/*
 * Checks that a data folder serves one running copy of the game at a time. The first test holds
 * the lock itself and calls Program.Main in the same process. The other two start the built game
 * as separate processes, and are skipped when it, or a display for the windowed case, cannot be
 * had. A refused run is recognised by its usage exit code, together with a missing settings file
 * or the message on its error stream.
 */
using System.Diagnostics;
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Tests.Window;
using Wildkin.Engine.Storage;
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Hosting;

/// <summary>Two copies of the game on one data folder: the second says so and stops; a killed first frees the folder.</summary>
public sealed class FolderInUseTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Bounds the wait for the first copy's store, and is also handed to each GameProcess.Run.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-in-use-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_run_on_a_folder_in_use_exits_2_before_touching_the_store()
    {
        using var held = DataFolderLock.Take(_folder, _ => { });

        Assert.Equal(ExitCodes.Usage, Program.Main(["--headless", "--frames", "5", "--data-dir", _folder]));
        Assert.False(File.Exists(DataFolder.SettingsPath(_folder)));
        // A folder inside the locked one still runs, so the refusal belongs to the exact folder
        // and not to the process or the tree below it.
        Assert.Equal(ExitCodes.Done, Program.Main(["--headless", "--frames", "5", "--data-dir", Path.Combine(_folder, "other")]));
    }

    [SkippableFact]
    public void A_copy_killed_mid_run_leaves_the_folder_free_for_the_next()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        string[] run = ["--headless", "--frames", "5", "--data-dir", _folder];

        using (var first = StartLongRun(game!))
        {
            // The store opens once the folder is locked.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(DataFolder.SettingsPath(_folder)), Timeout), "the first copy never opened its store");
            var second = GameProcess.Run(game!, run, new Dictionary<string, string?>(), Timeout);
            output.WriteLine(second.ToString());
            Assert.Equal(ExitCodes.Usage, second.ExitCode);
            Assert.Contains("Another copy of Wildkin is running on the data folder", second.Errors);

            // Killed without a chance to clean up, so the third run succeeds only if the lock does
            // not outlive its process.
            first.Kill();
            // Kill returns before the process is gone; without this wait the third run could still
            // meet the lock.
            first.WaitForExit();
        }

        var third = GameProcess.Run(game!, run, new Dictionary<string, string?>(), Timeout);
        Assert.True(third.ExitCode == ExitCodes.Done, third.ToString());
    }

    [SkippableFact]
    public void In_a_window_the_second_copy_shows_why_and_exits_2()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Acquire(out string reason);
        Skip.If(display is null, reason);
        using var held = DataFolderLock.Take(_folder, _ => { });

        // The message window stays for the frames asked for, as the game would have.
        var run = GameProcess.Run(game!, ["--frames", "5", "--data-dir", _folder], new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine(run.ToString());

        // Must come before the asserts, since a display that opens no window ends the run with
        // another exit code and says nothing about the lock.
        Skip.If(run.ExitCode == ExitCodes.NoDisplay, $"Display {display.Name} gave no window.");
        Assert.Equal(ExitCodes.Usage, run.ExitCode);
        Assert.Contains(DataFolderLock.InUseMessage(_folder), run.Errors);
        Assert.False(File.Exists(DataFolder.SettingsPath(_folder)));
    }

    private Process StartLongRun(string game)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The frame count is far beyond what the test waits for, so the copy is still running when
        // the second one starts.
        foreach (string arg in new[] { game, "--headless", "--frames", "100000000", "--data-dir", _folder }) start.ArgumentList.Add(arg);
        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        // Both streams are redirected and have to be drained, or the game would block once a
        // pipe's buffer filled up. The text itself is not needed.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }
}
