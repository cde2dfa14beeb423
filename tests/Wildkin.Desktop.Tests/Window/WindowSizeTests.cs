using Wildkin.Desktop.Hosting;
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>A window never opens larger than its monitor, whatever size the flags or the store ask for.</summary>
public sealed class WindowSizeTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-size-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The virtual display is 1280 x 720; the stored size is inside the options' range, the flags' inside their bound.
    [SkippableTheory]
    [InlineData("--set", "WindowWidth=4000", "--set", "WindowHeight=3000")]
    [InlineData("--width", "16384", "--height", "900")]
    public void A_size_larger_than_the_monitor_opens_at_the_monitors_size_with_a_log_line(params string[] size)
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Acquire(out string reason);
        Skip.If(display is null, reason);
        string shot = Path.Combine(_folder, "shot.png");

        var run = GameProcess.Run(game!, [.. size, "--scene", "MainMenu", "--frames", "20", "--screenshot", shot, "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine(run.ToString());

        Skip.If(run.ExitCode == ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window.");
        Assert.True(run.ExitCode == 0, run.ToString());
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("Window size ") && l.Contains("using 1280 x 720"));
    }
}
