using System.Text.Json;
using Xunit.Abstractions;

namespace Wildkin.Desktop.Tests.Window;

/// <summary>Scripted input means the same in a window as headless: the same flags reach the same state on the same frame.</summary>
public sealed class ScriptedWindowTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-scripted-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_scripted_window_run_ends_where_the_headless_run_does_and_its_F12_saves_a_picture()
    {
        string? game = GameProcess.FindGame();
        Skip.If(game is null, "The built game (Wildkin.dll) was not found next to the tests or under src/Wildkin.Desktop/bin.");
        // A display of its own: another test's window opening over this one would take its focus, and the level would pause.
        using var display = VirtualDisplay.Own(out string reason);
        Skip.If(display is null, reason);

        // Past the opening cut-scene, close the quest's info box, walk for a while, take a picture.
        string[] opening = ["--scene", "MainScene", "--seed", "1", "--set", "T=1", "--click", "infoBoxOk@400", "--frames", "540"];
        string[] walk = ["--hold", "W@420-520", "--press", "F12@530"];
        // --bench unpaces the window, so frames there last nothing like 1/60 s of wall time.
        var window = Play("window", ["--bench", .. opening, .. walk], display!.Name);
        var headless = Play("headless", ["--headless", .. opening, .. walk], null);
        var standing = Play("standing", ["--headless", .. opening], null);

        Assert.Equal(540, window.Frame);
        Assert.Equal((headless.Scene, headless.Frame, headless.Store, headless.Quest), (window.Scene, window.Frame, window.Store, window.Quest));
        Assert.True(Distance(headless.Player, window.Player) < 0.01f, $"headless at {headless.Where}, window at {window.Where}");
        Assert.True(Distance(standing.Player, window.Player) > 1f, $"the walk went nowhere: from {standing.Where} to {window.Where}");

        string[] shots = Directory.GetFiles(Path.Combine(_folder, "window", "screenshots"), "*.png");
        var shot = PngImage.Read(Assert.Single(shots));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }

    private Ending Play(string name, string[] args, string? display)
    {
        string data = Path.Combine(_folder, name), dump = Path.Combine(_folder, name + ".json");
        var run = GameProcess.Run(GameProcess.FindGame()!, [.. args, "--data-dir", data, "--dump", dump],
            new Dictionary<string, string?> { ["DISPLAY"] = display }, Timeout);
        output.WriteLine($"{name}: {run}");
        Skip.If(display is not null && run.ExitCode == Wildkin.Desktop.Hosting.ExitCodes.NoDisplay, $"Display {display} gave no OpenGL window.");
        Assert.True(run.ExitCode == 0, run.ToString());
        return Ending.Read(dump);
    }

    private static float Distance(float[] a, float[] b) =>
        MathF.Sqrt(a.Zip(b, (p, q) => (p - q) * (p - q)).Sum());

    /// <summary>What a dump says about the end of a run: the parts a player's input decides.</summary>
    private sealed record Ending(string Scene, long Frame, string Store, string Quest, float[] Player)
    {
        public string Where => $"({string.Join(", ", Player)})";

        public static Ending Read(string path)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            var player = root.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("tag").GetString() == "Player");
            return new Ending(root.GetProperty("scene").GetString()!, root.GetProperty("frame").GetInt64(),
                root.GetProperty("store").GetRawText(), root.GetProperty("quest").GetRawText(),
                player.GetProperty("position").EnumerateArray().Select(p => p.GetSingle()).ToArray());
        }
    }
}
