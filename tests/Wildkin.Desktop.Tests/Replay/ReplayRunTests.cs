using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Replay;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Tests.Replay;

public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wildkin-replay-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string At(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_recorded_run_replayed_headless_gives_a_byte_identical_dump_and_leaves_the_saves_alone()
    {
        // A returning player in quest 6: the info box, a charge at a wolf, a turn; the store starts with a name.
        string[] run =
        [
            "--headless", "--scene", "MainScene", "--set", "Quest=6", "--set", "T=1", "--set", "PlayerName=\"Bo\"", "--frames", "900",
            "--click", "infoBoxOk@363", "--hold", "Q@364-366", "--point", "Wolf@368", "--hold", "D@700-760", "--press", "Escape@800",
        ];
        Assert.Equal(ExitCodes.Done, Program.Main([.. run, "--data-dir", At("live"), "--record", At("run.replay"), "--dump", At("live.json")]));
        long savesBefore = new FileInfo(Path.Combine(At("live"), "settings.db")).Length;

        Assert.Equal(ExitCodes.Done, Program.Main(["--replay", At("run.replay"), "--headless", "--dump", At("replayed.json")]));

        Assert.Equal(File.ReadAllBytes(At("live.json")), File.ReadAllBytes(At("replayed.json")));
        Assert.Equal(savesBefore, new FileInfo(Path.Combine(At("live"), "settings.db")).Length);
        // Without a seed given, the run drew one and the replay played with it.
        Assert.NotNull(Engine.Replay.Replay.Read(At("run.replay"), GameVersion.Current, out _, out _)?.Header.Seed);
    }

    // Each row: what is wrong with the file given to --replay.
    [Theory]
    [InlineData("missing")]
    [InlineData("foreign")]
    [InlineData("truncated")]
    [InlineData("damaged")]
    [InlineData("other version")]
    public void A_replay_that_cannot_be_played_exits_with_code_2(string what)
    {
        Assert.Equal(ExitCodes.Done, Program.Main(["--headless", "--scene", "Showroom", "--frames", "200", "--data-dir", At("d"), "--record", At("good.replay")]));
        byte[] good = File.ReadAllBytes(At("good.replay"));
        string path = At(what + ".replay");
        if (what == "foreign") File.WriteAllText(path, "{ \"scene\": \"Showroom\" }");
        if (what == "truncated") File.WriteAllBytes(path, good[..^12]);
        if (what == "damaged")
        {
            good[^20] ^= 0x41;
            File.WriteAllBytes(path, good);
        }
        if (what == "other version") File.WriteAllBytes(path, OtherVersion());

        Assert.Equal(ExitCodes.Usage, Program.Main(["--replay", path, "--headless"]));
    }

    [Fact]
    public void An_unexpected_error_ends_the_replay_with_its_mark_and_leaves_a_crash_report_beside_it()
    {
        var options = ReplayLaunch.Fix(CommandLine.Parse(["--scene", "Showroom", "--data-dir", At("d")], out _));
        using var session = HeadlessRun.Open(options, _ => { })!;
        var host = new HeadlessHost(session.Runtime);
        var recording = new RunRecording(_ => { });
        string replay = ReplayFolder.NewReplay(session.DataFolder, DateTime.Now);
        recording.Record(session, options, host, new ScriptedInput(options, _ => { }), replay);
        host.Run(100);
        session.Runtime.Log.Info("the last thing the game said");

        recording.Crash(new InvalidOperationException("the floor gave way"));

        string report = File.ReadAllText(ReplayFolder.CrashReportOf(replay));
        Assert.Contains("the floor gave way", report, StringComparison.Ordinal);
        Assert.Contains("the last thing the game said", report, StringComparison.Ordinal);
        Assert.Contains($"Version: {GameVersion.Current}", report, StringComparison.Ordinal);
        Assert.Contains("Renderer: ", report, StringComparison.Ordinal);
        var kept = Engine.Replay.Replay.Read(replay, GameVersion.Current, out var problem, out string message);
        Assert.True(kept is not null, message);
        Assert.Equal((ReplayEnd.Crashed, 100L), (kept!.End, kept.StepCount));
    }

    [Fact]
    public void The_replay_folder_keeps_the_newest_ten_and_the_reports_that_go_with_them()
    {
        string folder = ReplayFolder.Of(_folder);
        Directory.CreateDirectory(folder);
        var start = new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);
        for (int i = 0; i < 13; i++)
        {
            string replay = Path.Combine(folder, $"run{i:00}{ReplayFolder.Extension}");
            File.WriteAllText(replay, "");
            File.SetLastWriteTimeUtc(replay, start.AddMinutes(i));
            File.WriteAllText(ReplayFolder.CrashReportOf(replay), "");
        }

        ReplayFolder.Prune(folder, _ => { });

        Assert.Equal(Enumerable.Range(3, 10).Select(i => $"run{i:00}{ReplayFolder.Extension}"),
            Directory.GetFiles(folder, "*" + ReplayFolder.Extension).Select(Path.GetFileName).Order());
        Assert.Equal(10, Directory.GetFiles(folder, "*" + ReplayFolder.CrashExtension).Length);
    }

    private static byte[] OtherVersion()
    {
        var host = new HeadlessHost();
        var memory = new MemoryStream();
        var recorder = new ReplayRecorder(memory, new ReplayHeader("0.1+elsewhere", 1, DateTime.Now, [new("scene", "Showroom")], [], ScreenState.Of(host.Runtime)));
        host.AfterFrame += _ => recorder.Capture(host.Runtime);
        host.Run(10);
        recorder.Finish(ReplayEnd.Finished);
        return memory.ToArray();
    }
}
