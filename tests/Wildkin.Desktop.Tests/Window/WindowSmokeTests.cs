using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>The real game in a real window on an X display, as a player would start it.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    private const int NoDisplayExitCode = Wildkin.Desktop.Hosting.ExitCodes.NoDisplay;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_showroom_draws_a_lit_detailed_picture_and_quits_cleanly()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Acquire(out string reason);
        Skip.If(display is null, reason);
        string shot = Path.Combine(_folder, "showroom.png");

        var run = GameProcess.Run(game!, ["--scene", "Showroom", "--frames", "120", "--screenshot", shot, "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine(run.ToString());

        Skip.If(run.ExitCode == NoDisplayExitCode, $"Display {display.Name} could not give the game an OpenGL window: {run.Errors.Trim()}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var whole = PictureStats.Of(png, 0, 0, png.Width, png.Height);
        output.WriteLine($"whole picture: {whole}");
        Assert.True(whole.DistinctColours > 500, $"only {whole.DistinctColours} distinct colours");
        Assert.True(whole.CommonestShare < 0.5, $"one colour covers {whole.CommonestShare:P0} of the picture");

        // Between the showroom's panels (controls and animation list on the left, the immediate-mode panel at the top
        // right, the sprite strip at the bottom) lies only the 3D world: lit, fogged geometry there shades smoothly over
        // many levels, where a cleared screen is one flat colour.
        var world = PictureStats.Of(png, 560, 40, 960, 500);
        output.WriteLine($"3D view: {world}");
        Assert.True(world.DistinctColours > 300, $"the 3D view has only {world.DistinctColours} distinct colours");
        Assert.True(world.CommonestShare < 0.6, $"one colour covers {world.CommonestShare:P0} of the 3D view");
        Assert.True(world.LuminanceSpread >= 30 && world.LuminanceLevels >= 60,
            $"the 3D view's shading is flat: {world.LuminanceLevels} luminance levels, {world.LuminanceSpread} between the 5th and 95th percentile");
    }

    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_exits()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found.");

        var run = GameProcess.Run(game!, ["--frames", "5", "--data-dir", _folder],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, Timeout);

        Assert.Equal(NoDisplayExitCode, run.ExitCode);
        Assert.Contains("needs a graphical display", run.Errors);
        Assert.DoesNotContain("Exception", run.Errors);
    }
}
