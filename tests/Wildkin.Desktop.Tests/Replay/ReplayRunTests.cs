/*
 * Records headless runs, plays them back and requires the same outcome, mostly by calling
 * Program.Main in this process and comparing exit codes, dumps and console text. Other tests drive
 * RunRecording, ReplayFolder and ReplayRecorder directly for crashes, pruning and specially made
 * files. Files go to a temporary folder of the test's own. Console output, console errors and
 * TMPDIR belong to the whole process, so a test that redirects them puts them back in a finally
 * block before it checks anything.
 */
using System.Text.Json;
using Wildkin.Desktop.Hosting;
using Wildkin.Desktop.Replay;
using Wildkin.Desktop.Scripting;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Desktop.Tests.Replay;

public sealed class ReplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row also gets an empty folder,
    /// deleted again by Dispose.
    /// </summary>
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
        // One run writes the stores, the recording and the dump, so the dump describes exactly the
        // run that was recorded.
        Assert.Equal(ExitCodes.Done, Program.Main([.. run, "--data-dir", At("live"), "--record", At("run.replay"), "--dump", At("live.json")]));
        long savesBefore = new FileInfo(Path.Combine(At("live"), "settings.db")).Length;

        // No scene, keys, input or data folder are given: the replay has to take what it needs
        // from the file.
        Assert.Equal(ExitCodes.Done, Program.Main(["--replay", At("run.replay"), "--headless", "--dump", At("replayed.json")]));

        // Bytes are compared, so even a different key order or number format in the dump would
        // count as a divergence.
        Assert.Equal(File.ReadAllBytes(At("live.json")), File.ReadAllBytes(At("replayed.json")));
        Assert.Equal(savesBefore, new FileInfo(Path.Combine(At("live"), "settings.db")).Length);
        // Without a seed given, the run drew one and the replay played with it.
        Assert.NotNull(Engine.Replay.Replay.Read(At("run.replay"), GameVersion.Current, out _, out _)?.Header.Seed);
    }

    [Fact]
    public void A_blocked_career_leaves_a_replay_that_plays_to_the_same_block()
    {
        // A person holds the walk-back key against the bot all through quest 0: it never gets to the water.
        string data = At("career");
        // The program prints the replay's path, so standard output is caught here to check that
        // line.
        var output = new StringWriter();
        var stdout = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            // The hold spans far more frames than the bot needs to give up, and no frame count is
            // given, so the block is what ends the run.
            code = Program.Main(["--headless", "--autoplay", "--hold", "S@1-100000", "--data-dir", data, "--dump", At("blocked.json")]);
        }
        finally
        {
            Console.SetOut(stdout);
        }

        Assert.Equal(ExitCodes.AutoplayBlocked, code);
        // No --record was passed, so the one file in the data folder's replay folder is the one
        // kept by the program itself.
        string replay = Assert.Single(Directory.GetFiles(ReplayFolder.Of(data), "*" + ReplayFolder.Extension));
        Assert.Contains($"The replay of the blocked career: {replay}", output.ToString(), StringComparison.Ordinal);
        var kept = Engine.Replay.Replay.Read(replay, GameVersion.Current, out _, out string message);
        // The reader's own message becomes the failure text if the file can't be read.
        Assert.True(kept is not null, message);
        Assert.Equal(ReplayEnd.Blocked, kept!.End);

        Assert.Equal(ExitCodes.Done, Program.Main(["--replay", replay, "--headless", "--dump", At("replayed.json")]));
        Assert.Equal(File.ReadAllBytes(At("blocked.json")), File.ReadAllBytes(At("replayed.json")));
        // Still in quest 0 at the end, under way and never won.
        using var dump = JsonDocument.Parse(File.ReadAllBytes(At("replayed.json")));
        var quest = dump.RootElement.GetProperty("quest");
        Assert.Equal((0, true), (quest.GetProperty("questId").GetInt32(), quest.GetProperty("startQuest").GetBoolean()));
        Assert.DoesNotContain("Level_Success", dump.RootElement.GetProperty("analytics").GetRawText(), StringComparison.Ordinal);
    }

    // Each row: what is wrong with the file given to --replay, or with where it would play, and what the player is told.
    [Theory]
    [InlineData("missing", "cannot be read")]
    [InlineData("a folder", "it is a folder, not a file")]
    [InlineData("foreign", "is not a replay of this game")]
    [InlineData("truncated", "is truncated")]
    [InlineData("damaged", "is damaged")]
    [InlineData("other version", "another version of Wildkin")]
    [InlineData("contradicting keys", "its stored key 'Quest' could not be set in a fresh store")]
    [InlineData("no folder to play in", "no fresh data folder to set its stored keys in")]
    public void A_replay_that_cannot_be_played_exits_with_code_2_and_says_why(string what, string words)
    {
        // Each row first records a good run, so the broken files made from it differ in one
        // respect only.
        Assert.Equal(ExitCodes.Done, Program.Main(["--headless", "--scene", "Showroom", "--frames", "200", "--data-dir", At("d"), "--record", At("good.replay")]));
        byte[] good = File.ReadAllBytes(At("good.replay"));
        // The row's label doubles as the file name; for "missing" nothing is created there.
        string path = At(what + ".replay");
        if (what == "a folder") Directory.CreateDirectory(path);
        if (what == "foreign") File.WriteAllText(path, "{ \"scene\": \"Showroom\" }");
        // Drops the last 12 bytes, so the file ends too early while the rest stays intact.
        if (what == "truncated") File.WriteAllBytes(path, good[..^12]);
        if (what == "damaged")
        {
            // Flips two bits of the twentieth byte from the end; the length stays the same, so
            // only the content can give the damage away.
            good[^20] ^= 0x41;
            File.WriteAllBytes(path, good);
        }
        if (what == "other version") File.WriteAllBytes(path, Written("0.1+elsewhere", []));
        // A well-formed file of this version whose header holds one key twice, as a number and as a text: no store holds both.
        if (what == "contradicting keys") File.WriteAllBytes(path, Written(GameVersion.Current, [new("Quest", 3), new("Quest", "3")]));
        // The temporary folder is a file, so no folder of its own can be made for the replay's store.
        string? temp = Environment.GetEnvironmentVariable("TMPDIR");
        if (what == "no folder to play in")
        {
            // The replay itself is good here, so only the place to play it can fail.
            File.Copy(At("good.replay"), path);
            File.WriteAllText(At("not a folder"), "");
            // On Unix, .NET takes the temporary folder from TMPDIR. This test's own folder was
            // made before, so it is not affected.
            Environment.SetEnvironmentVariable("TMPDIR", At("not a folder"));
        }
        var errors = new StringWriter();
        var stderr = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            code = Program.Main(["--replay", path, "--headless"]);
        }
        finally
        {
            Console.SetError(stderr);
            // If the variable was not set before, temp is null and this removes it again.
            Environment.SetEnvironmentVariable("TMPDIR", temp);
        }

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(words, errors.ToString(), StringComparison.Ordinal);
        // Whatever the cause, the message must also name the file that was asked for.
        Assert.Contains(path, errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unexpected_error_ends_the_replay_with_its_mark_and_leaves_a_crash_report_beside_it()
    {
        var options = ReplayLaunch.Fix(CommandLine.Parse(["--scene", "Showroom", "--data-dir", At("d")], out _));
        using var session = HeadlessRun.Open(options, _ => { })!;
        var host = new HeadlessHost(session.Runtime);
        var recording = new RunRecording(_ => { });
        string replay = ReplayFolder.NewReplay(session.DataFolder, DateTime.Now);
        // Recording starts before the host runs, so all 100 steps are captured and can be counted
        // at the end.
        recording.Record(session, options, host, new ScriptedInput(options, _ => { }), replay);
        host.Run(100);
        session.Runtime.Log.Info("the last thing the game said");

        // The error is handed over, not thrown, so the test can read the closed replay and its
        // report right after.
        recording.Crash(new InvalidOperationException("the floor gave way"));

        string report = File.ReadAllText(ReplayFolder.CrashReportOf(replay));
        Assert.Contains("the floor gave way", report, StringComparison.Ordinal);
        Assert.Contains("the last thing the game said", report, StringComparison.Ordinal);
        Assert.Contains($"Version: {GameVersion.Current}", report, StringComparison.Ordinal);
        Assert.Contains("Renderer: ", report, StringComparison.Ordinal);
        var kept = Engine.Replay.Replay.Read(replay, GameVersion.Current, out var problem, out string message);
        Assert.True(kept is not null, message);
        // The crashed replay must still be readable, with every step up to the crash in it.
        Assert.Equal((ReplayEnd.Crashed, 100L), (kept!.End, kept.StepCount));
    }

    [Fact]
    public void The_replay_folder_keeps_the_newest_ten_and_the_reports_that_go_with_them()
    {
        string folder = ReplayFolder.Of(_folder);
        Directory.CreateDirectory(folder);
        var start = new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);
        // Thirteen empty replays, a minute apart, each with its crash report; run00 is the oldest.
        for (int i = 0; i < 13; i++)
        {
            string replay = Path.Combine(folder, $"run{i:00}{ReplayFolder.Extension}");
            File.WriteAllText(replay, "");
            // Set after the write, which would otherwise leave the current time on the file;
            // distinct times make the age order certain.
            File.SetLastWriteTimeUtc(replay, start.AddMinutes(i));
            File.WriteAllText(ReplayFolder.CrashReportOf(replay), "");
        }

        ReplayFolder.Prune(folder, _ => { });

        // Of 13, run00 to run02 go and run03 to run12 stay. GetFiles promises no order, so the
        // names are sorted; two digits keep that the same as numeric order.
        Assert.Equal(Enumerable.Range(3, 10).Select(i => $"run{i:00}{ReplayFolder.Extension}"),
            Directory.GetFiles(folder, "*" + ReplayFolder.Extension).Select(Path.GetFileName).Order());
        Assert.Equal(10, Directory.GetFiles(folder, "*" + ReplayFolder.CrashExtension).Length);
    }

    // A short Showroom replay written by the game's own recorder, with the version and stored keys given.
    private static byte[] Written(string version, IReadOnlyList<KeyValuePair<string, object>> storedKeys)
    {
        var host = new HeadlessHost();
        var memory = new MemoryStream();
        // The header takes the screen's state before the first frame, the point from which a
        // replay starts.
        var recorder = new ReplayRecorder(memory, new ReplayHeader(version, 1, DateTime.Now, [new("scene", "Showroom")], storedKeys, ScreenState.Of(host.Runtime)));
        // Hooked up before Run, so each of the 10 frames is captured.
        host.AfterFrame += _ => recorder.Capture(host.Runtime);
        host.Run(10);
        // The end mark must be written before the bytes are taken, or the result would be an
        // unfinished replay.
        recorder.Finish(ReplayEnd.Finished);
        return memory.ToArray();
    }
}
