/*
 * Checks what the replay reader makes of spoilt and unfinished files, and how large a long
 * recording grows. Good bytes come from RecordedRun, and the spoilt ones are cut, altered or
 * recorded anew from them. Reading gives either a replay, or null with a problem and a message.
 * The size test records into a stream that keeps a count and no bytes.
 */
using System.Numerics;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Replay;
using Xunit.Abstractions;

namespace Wildkin.Engine.Tests.Replay;

public sealed class ReplayFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// The key presses fall on frames 1, 10 and so on to 262, each followed a frame later by a
    /// pointer move, so input is spread over most of the 300 steps.
    /// </summary>
    private static byte[] Recording(string version = RecordedRun.Version)
    {
        var host = new HeadlessHost();
        for (int i = 0; i < 30; i++) host.Script.Press(Key.A + i % 20, 1 + i * 9).Pointer(new Vector2(i * 20f, i * 7f), 2 + i * 9);
        return RecordedRun.Record(host, 300, version: version);
    }

    // Each row: what was done to a good replay, the problem it makes, and words its message must hold.
    public static TheoryData<string, ReplayProblem, string> Spoilt => new()
    {
        { "cut in half", ReplayProblem.Truncated, "is truncated" },
        { "cut in its header", ReplayProblem.Truncated, "is truncated" },
        { "a byte changed in the steps", ReplayProblem.Damaged, "is damaged" },
        { "a byte changed in the header", ReplayProblem.Damaged, "is damaged" },
        { "a picture", ReplayProblem.Foreign, "is not a replay" },
        { "empty", ReplayProblem.Foreign, "is not a replay" },
        { "another version", ReplayProblem.OtherVersion, "another version of Wildkin (0.9+old" },
        { "a later format", ReplayProblem.OtherVersion, "replay format 2" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_replay_that_cannot_be_played_says_why_before_anything_plays(string spoilt, ReplayProblem expected, string words)
    {
        byte[] good = Recording();
        // The file opens with the magic, one format byte, a four-byte header length, the header
        // itself and four more bytes. A header of 100 bytes thus ends 109 bytes after the magic,
        // and the steps follow.
        int headerEnd = ReplayHeader.Magic.Length + 1 + 4 + BitConverter.ToInt32(good, ReplayHeader.Magic.Length + 1) + 4;
        // Cutting at headerEnd - 6 loses the four bytes after the header and the header's last
        // two, while headerEnd - 10 lies inside the header. The other version is recorded afresh,
        // not patched in, so that the file is whole and differs in its version alone.
        byte[] bytes = spoilt switch
        {
            "cut in half" => good[..(headerEnd + (good.Length - headerEnd) / 2)],
            "cut in its header" => good[..(headerEnd - 6)],
            "end mark lost" => WithoutEndMark(),
            "a byte changed in the steps" => Flipped(good, headerEnd + (good.Length - headerEnd) / 2),
            "a byte changed in the header" => Flipped(good, headerEnd - 10),
            "a picture" => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13],
            "empty" => [],
            "another version" => Recording("0.9+old"),
            "a later format" => Flipped(good, ReplayHeader.Magic.Length, to: 2),
            _ => throw new ArgumentOutOfRangeException(nameof(spoilt)),
        };

        var replay = Engine.Replay.Replay.Read(bytes, "run.replay", RecordedRun.Version, out var problem, out string message);

        Assert.Null(replay);
        Assert.Equal(expected, problem);
        // The message must name the file as it was passed to Read.
        Assert.Contains("run.replay", message, StringComparison.Ordinal);
        Assert.Contains(words, message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_that_died_without_closing_its_replay_keeps_every_whole_second_it_wrote()
    {
        var replay = RecordedRun.Read(WithoutEndMark());

        // Both full chunks can be played though Finish was never called, and CutOff tells this end
        // from a finished one.
        Assert.Equal((ReplayEnd.CutOff, 2L * ReplayRecorder.StepsPerChunk), (replay.End, replay.StepCount));
    }

    [Fact]
    public void The_recorder_keeps_an_hour_of_busy_play_under_a_megabyte()
    {
        // A player who turns the camera with the mouse a third of the time, pushes the stick a third of
        // the time, and presses or lets go of a key twice a second, for an hour of steps.
        const int Hour = 60 * 60 * 60;
        var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // A fixed seed repeats the same play on each run, so the size does not vary by chance.
        var random = new Random(5);
        var pointer = new Vector2(640f, 360f);
        host.BeforeFrame += frame =>
        {
            // Seconds go round in threes: the pointer moves in the first, the stick in the second,
            // and both rest in the third.
            long second = frame / 60;
            if (second % 3 == 0)
            {
                // The upper bound of Next is exclusive, so this gives -12 to 12 across and -6 to 6
                // down.
                pointer += new Vector2(random.Next(-12, 13), random.Next(-6, 7));
                input.SetPointerPosition(pointer);
            }
            // The sine gives the stick a new value in each frame of its second, so the recorder
            // cannot save space by finding it unchanged.
            if (second % 3 == 1) input.SetGamepadAxis(0, MathF.Sin(frame * 0.05f));
            else input.SetGamepadAxis(0, 0f);
            if (frame % 30 == 0) input.SetKey(Key.A + random.Next(0, 26), random.Next(2) == 0);
        };
        var file = new CountingStream();
        ReplayRecorder? recorder = null;
        host.BeforeFrame += frame =>
        {
            if (frame == 1) recorder = new ReplayRecorder(file, RecordedRun.Header(host.Runtime));
        };
        host.AfterFrame += _ => recorder!.Capture(host.Runtime);

        host.Run(Hour);
        recorder!.Finish(ReplayEnd.Finished);

        output.WriteLine($"an hour of busy play: {file.Written} bytes");
        // An hour is 216,000 steps, so the limit allows about 4.6 bytes a step. The lower bound
        // catches a recorder that wrote nothing.
        Assert.InRange(file.Written, 1, 1_000_000);
    }

    /// <summary>
    /// Works on a copy, so the good bytes stay as they were. Without a given value the byte is
    /// XORed with a nonzero number, which is sure to change it.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int at, byte? to = null)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = to ?? (byte)(copy[at] ^ 0x5A);
        return copy;
    }

    // A file whose writer died between two chunks: every second is whole, the end mark never came.
    private static byte[] WithoutEndMark()
    {
        var host = new HeadlessHost();
        host.Script.Press(Key.W, 3);
        var memory = new MemoryStream();
        var recorder = new ReplayRecorder(memory, RecordedRun.Header(host.Runtime));
        host.AfterFrame += _ => recorder.Capture(host.Runtime);
        // Exactly two chunks of steps, so no half-filled chunk is pending when the bytes are taken
        // without Finish.
        host.Run(2 * ReplayRecorder.StepsPerChunk);
        return memory.ToArray();
    }

    /// <summary>A file that only counts what is written to it.</summary>
    private sealed class CountingStream : Stream
    {
        /// <summary>
        /// Also serves as Length and Position, so a writer that asks where it is gets the true
        /// offset.
        /// </summary>
        public long Written { get; private set; }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Written;
        public override long Position { get => Written; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => Written += count;
        /// <summary>
        /// Neither overload calls the other, so each write is counted once.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Written += buffer.Length;
    }
}
