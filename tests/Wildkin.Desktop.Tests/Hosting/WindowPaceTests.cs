using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Hosting;

namespace Wildkin.Desktop.Tests.Hosting;

/// <summary>The window steps the game as headless does, whatever its frame rate: the same inputs end in the same state.</summary>
public sealed class WindowPaceTests : IDisposable
{
    // Quest 5: close the info box, mark the creatures and charge a rabbit, then walk.
    private static readonly string[] Run =
    [
        "--scene", "MainScene", "--set", "Quest=5", "--seed", "3", "--frames", "700",
        "--click", "infoBoxOk@363", "--hold", "Q@364-366", "--point", "Rabbit@368", "--hold", "W@400-650",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-pace-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_run_paced_as_the_window_paces_it_at_30_60_or_144_frames_a_second_ends_in_the_headless_dump()
    {
        string headless = Path.Combine(_folder, "headless.json");
        Assert.Equal(ExitCodes.Done, Program.Main(["--headless", .. Run, "--data-dir", Path.Combine(_folder, "headless"), "--dump", headless]));

        foreach (int rate in (int[])[30, 60, 144])
        {
            string dump = Path.Combine(_folder, $"{rate}.json");
            PaceAsWindow(rate, dump);
            Assert.True(File.ReadAllBytes(headless).AsSpan().SequenceEqual(File.ReadAllBytes(dump)), $"at {rate} frames a second the run ended elsewhere");
        }
    }

    // What the window host does each drawn frame, less the window: the script and the bot before each step, the pacer's steps.
    private void PaceAsWindow(int framesPerSecond, string dump)
    {
        var options = CommandLine.Parse([.. Run, "--data-dir", Path.Combine(_folder, $"{framesPerSecond}"), "--dump", dump], out _) with { FixedStep = false };
        using var session = HeadlessRun.Open(options, _ => { })!;
        var runtime = session.Runtime;
        var host = new HeadlessHost(runtime);
        var script = new ScriptedInput(options, _ => { });
        var bot = new Autoplay.Autopilot(runtime, 0, false, _ => { });
        host.BeforeFrame += frame => script.Apply(runtime, frame);
        host.BeforeFrame += _ => bot.Act();
        var pacer = new FramePacer(host, options.FixedStep, options.Frames);
        int drawn = 0;
        while (!pacer.Ended)
        {
            pacer.Frame(1d / framesPerSecond);
            drawn++;
        }
        Assert.InRange(drawn, 700 * framesPerSecond / 60 - 2, 700 * framesPerSecond / 60 + 2);
        session.WriteDump(dump);
    }
}
