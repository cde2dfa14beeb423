using System.Text.Json;
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>The window's own keyboard and mouse: what a person does reaches the game, and only that.</summary>
public sealed class WindowInputTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(4);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-demo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_game_locking_the_pointer_at_the_level_start_does_not_take_the_controls_from_the_bot()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Own(out string reason);
        Skip.If(display is null, reason);

        // No person touches anything; the pointer rests where the display put it, over the window but off its
        // centre, where locking the pointer moves it to. By this frame the bot, playing from the start-up
        // screen, has had the first quest's meal (as headless).
        string dump = Path.Combine(_folder, "demo.json");
        var run = GameProcess.Run(game!, ["--autoplay", "--fixed-step", "--bench", "--seed", "1", "--frames", "1500", "--width", "960", "--height", "540",
            "--data-dir", Path.Combine(_folder, "data"), "--dump", dump], new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
        output.WriteLine(run.ToString());
        Skip.If(run.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window.");
        Assert.True(run.ExitCode == 0, run.ToString());

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var quest = json.RootElement.GetProperty("quest");
        Assert.Equal("MainScene", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, quest.GetProperty("questId").GetInt32());
        Assert.True(quest.GetProperty("Amount")[0].GetInt32() == 0, $"the bot stopped before eating: {quest}");
    }

    [SkippableFact]
    public void A_tap_whose_press_and_release_fall_between_two_frames_is_a_click()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        using var display = VirtualDisplay.Own(out string reason);
        Skip.If(display is null, reason);
        using var mouse = FakeMouse.Open(display!.Name, out reason);
        Skip.If(mouse is null, reason);

        // A tap a second on the start-up overlay, which a click skips; left alone it lasts longer than the run.
        mouse!.MoveTo(640, 360);
        using var stop = new CancellationTokenSource();
        var taps = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(1000);
                mouse.Tap();
            }
        });
        string dump = Path.Combine(_folder, "taps.json");
        var run = GameProcess.Run(game!, ["--scene", "MainMenu", "--set", "PrivacyPolicy=1", "--fixed-step", "--frames", "400",
            "--data-dir", Path.Combine(_folder, "taps"), "--dump", dump], new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, Timeout);
        stop.Cancel();
        taps.Wait();
        output.WriteLine(run.ToString());
        Skip.If(run.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display.Name} gave no OpenGL window.");
        Assert.True(run.ExitCode == 0, run.ToString());

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var shown = json.RootElement.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        Assert.Contains(Wildkin.Game.Content.FrontendNames.MainCanvas, shown);
    }
}
