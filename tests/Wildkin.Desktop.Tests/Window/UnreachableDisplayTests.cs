using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>A display that is named but cannot be reached ends the game with its own exit code and words, never a crash.</summary>
public sealed class UnreachableDisplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each row: DISPLAY and WAYLAND_DISPLAY (null leaves a variable unset), and what the message names.
    public static TheoryData<string?, string?, string> Environments => new()
    {
        { FreeDisplay(), null, "could not reach" },        // a display number no server listens on
        { "bogus", null, "could not reach" },              // not a display name at all
        { null, "wayland-77", "through X11" },             // a compositor named, but no X display
    };

    [SkippableTheory]
    [MemberData(nameof(Environments))]
    public void The_game_exits_with_the_no_display_code_and_says_why(string? display, string? wayland, string said)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X displays are how Linux shows windows.");
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");

        var run = GameProcess.Run(game!, ["--frames", "5", "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, TimeSpan.FromMinutes(1));

        Assert.True(run.ExitCode == ExitCodes.NoDisplay, run.ToString());
        Assert.Contains(said, run.Errors);
    }

    private static string FreeDisplay()
    {
        int n = 77;
        while (File.Exists($"/tmp/.X11-unix/X{n}")) n++;
        return $":{n}";
    }
}
