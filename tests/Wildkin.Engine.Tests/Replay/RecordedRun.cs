/*
 * Record drives a host and returns the replay's bytes, Header supplies fixed facts about the run,
 * and Read parses bytes back or fails the test with the reader's own message.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Replay;

namespace Wildkin.Engine.Tests.Replay;

/// <summary>A run recorded into memory as a host records one: the header before the first step, each step after it runs.</summary>
internal static class RecordedRun
{
    public const string Version = "1.2.3+test";

    /// <summary>
    /// Needs a host that has not run yet, because the recorder is made at frame 1 and used
    /// unchecked from then on.
    /// </summary>
    public static byte[] Record(HeadlessHost host, int steps, Action<ReplayRecorder>? beforeStep = null, string version = Version)
    {
        var memory = new MemoryStream();
        ReplayRecorder? recorder = null;
        host.BeforeFrame += frame =>
        {
            if (frame == 1) recorder = new ReplayRecorder(memory, Header(host.Runtime, version));
            beforeStep?.Invoke(recorder!);
        };
        host.AfterFrame += _ => recorder!.Capture(host.Runtime);
        host.Run(steps);
        // Finish writes the end mark, so it must come before the bytes are taken.
        recorder!.Finish(ReplayEnd.Finished);
        return memory.ToArray();
    }

    public static ReplayHeader Header(Runtime runtime, string version = Version) =>
        new(version, 7, new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local), [new("scene", "Test")],
            [new("Coins", 12), new("Name", "Bo")], ScreenState.Of(runtime));

    public static Engine.Replay.Replay Read(byte[] bytes)
    {
        // The longer name is needed because plain Replay means this namespace here.
        var replay = Engine.Replay.Replay.Read(bytes, "test.replay", Version, out var problem, out string message);
        Assert.True(replay is not null, $"{problem}: {message}");
        return replay!;
    }
}
