using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>The replay's bar in a window, over the recorded run's own screens.</summary>
public sealed class ReplayBarWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-replay-bar-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_bar_hides_the_keys_line_of_the_screen_under_it()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Own(out string reason);
        Skip.If(display is null, reason);

        // On to the character selection, whose keys line runs along the bottom, where the bar lies.
        string replay = Path.Combine(_folder, "run.replay"), shot = Path.Combine(_folder, "shot.png");
        var recorded = GameProcess.Run(game!, ["--headless", "--data-dir", Path.Combine(_folder, "live"), "--frames", "960",
            "--click", "AcceptPolicy@320", "--click", "PlayLevel@900", "--click", "playCareerMode@910", "--record", replay], new Dictionary<string, string?>(), Timeout);
        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        var played = GameProcess.Run(game!, ["--replay", replay, "--frames", "950", "--screenshot", shot],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine(played.ToString());
        Skip.If(played.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window.");
        Assert.True(played.ExitCode == 0, played.ToString());

        // Right of the bar's own words, where the keys line would show through: the bar's plain backdrop.
        var image = PngImage.Read(shot);
        var backdrop = image.Pixel(1270, 700);
        for (int x = 640; x < 1270; x += 2)
            for (int y = 692; y < 712; y += 2)
                Assert.True(image.Pixel(x, y) == backdrop, $"at ({x}, {y}) {image.Pixel(x, y)}, the backdrop is {backdrop}");
    }
}
