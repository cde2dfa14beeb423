/*
 * Turns a recorded run's bytes into a Replay, or into null with a problem kind and a message. The
 * path overload loads the file and hands it to the byte overload, which checks the uncompressed
 * front (magic, format byte, header length, header, checksum) and passes the rest to ReadSteps.
 * That inflates it and walks the chunks up to a closing record of length zero. Each result is
 * built by Whole on success or Fail on failure, so both out values are set on either path.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wildkin.Engine.Replay;

/// <summary>
/// A replay read and checked whole: its header, every step (checksummed a second at a time) and how the run ended.
/// Whatever is wrong with a file is found here, before anything plays, and said as a <see cref="ReplayProblem"/>;
/// a file that stops between two whole seconds is a run that died, and plays up to there.
/// </summary>
public sealed class Replay
{
    /// <summary>
    /// Private, and called only from Whole, so an instance exists only once its header and chunks
    /// have passed their checks.
    /// </summary>
    private Replay(ReplayHeader header, byte[] steps, long stepCount, ReplayEnd end)
    {
        Header = header;
        StepBytes = steps;
        StepCount = stepCount;
        End = end;
    }

    public ReplayHeader Header { get; }
    public long StepCount { get; }
    public ReplayEnd End { get; }
    /// <summary>
    /// The chunk payloads joined end to end, without their lengths, step counts or checksums.
    /// </summary>
    internal byte[] StepBytes { get; }

    /// <summary>Reads the file; on failure the problem and a sentence for the player, naming the file.</summary>
    public static Replay? Read(string path, string gameVersion, out ReplayProblem problem, out string message)
    {
        // Tested first because reading a folder as a file fails with an access error, which would
        // mislead the player.
        if (Directory.Exists(path))
            return Fail(ReplayProblem.Unreadable, $"The replay {path} cannot be read: it is a folder, not a file.", out problem, out message);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(ReplayProblem.Unreadable, $"The replay {path} cannot be read: {e.Message}", out problem, out message);
        }
        return Read(bytes, path, gameVersion, out problem, out message);
    }

    /// <summary>
    /// The name is used only in messages. The order of checks decides which problem is reported
    /// when several apply.
    /// </summary>
    public static Replay? Read(byte[] bytes, string name, string gameVersion, out ReplayProblem problem, out string message)
    {
        var magic = ReplayHeader.Magic;
        // The length test must come first, since slicing a shorter array would throw; an empty
        // file is therefore Foreign, not Truncated.
        if (bytes.Length < magic.Length || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            return Fail(ReplayProblem.Foreign, $"{name} is not a replay of this game.", out problem, out message);
        int at = magic.Length;
        if (bytes.Length < at + 1 + 4)
            return Fail(ReplayProblem.Truncated, $"The replay {name} is truncated: it stops inside its header.", out problem, out message);
        byte format = bytes[at++];
        int headLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        at += 4;
        // The sum is done in long so that a huge length cannot overflow past the test; the 4 is
        // the checksum after the header. A negative length also counts as Truncated.
        if (headLength < 0 || (long)at + headLength + 4 > bytes.Length)
            return Fail(ReplayProblem.Truncated, $"The replay {name} is truncated: it stops inside its header.", out problem, out message);
        byte[] head = bytes.AsSpan(at, headLength).ToArray();
        at += headLength;
        if (Crc32.Of(head) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)))
            return Fail(ReplayProblem.Damaged, $"The replay {name} is damaged: its header does not match its checksum.", out problem, out message);
        at += 4;
        string? version = VersionOf(head);
        // Judged before the full decode, because another format's header may not decode and would
        // be reported as damage. An unreadable version passes here if the format matches, and
        // Decode settles it.
        if (format != ReplayHeader.FormatVersion || (version is not null && version != gameVersion))
            return Fail(ReplayProblem.OtherVersion,
                $"The replay {name} was recorded by another version of Wildkin ({version ?? "unknown"}, replay format {format}); this is {gameVersion}, replay format {ReplayHeader.FormatVersion}, and might play it differently.",
                out problem, out message);
        var header = ReplayHeader.Decode(head);
        if (header is null)
            return Fail(ReplayProblem.Damaged, $"The replay {name} is damaged: its header does not decode.", out problem, out message);
        return ReadSteps(header, bytes.AsSpan(at).ToArray(), name, out problem, out message);
    }

    private static Replay? ReadSteps(ReplayHeader header, byte[] compressed, string name, out ReplayProblem problem, out string message)
    {
        byte[] body;
        bool cut = false;
        using (var output = new MemoryStream())
        {
            try
            {
                using var inflate = new DeflateStream(new MemoryStream(compressed), CompressionMode.Decompress);
                inflate.CopyTo(output);
            }
            catch (InvalidDataException)
            {
                // What inflated before the fault is still judged below: a cut file ends in a partial chunk.
                cut = true;
            }
            // Taken after the catch, so bytes inflated before a fault are kept and the chunks
            // among them still get checked.
            body = output.ToArray();
        }
        var steps = new MemoryStream();
        long count = 0;
        int at = 0;
        while (true)
        {
            // Whole seconds and then nothing: what a run that died leaves, played up to where it stopped.
            if (at == body.Length && !cut) return Whole(header, steps, count, ReplayEnd.CutOff, out problem, out message);
            if (!ReplayBytes.TryRead(body, ref at, out uint length) || !ReplayBytes.TryRead(body, ref at, out uint chunkSteps))
                return Cut(name, count, cut, out problem, out message);
            // Length zero marks the closing record: its second number is the total of steps, and
            // one byte for the ending follows. With chunks of 50 and 30 steps before it, that
            // number must be 80.
            if (length == 0)
            {
                if (chunkSteps != count || at >= body.Length)
                    return at >= body.Length ? Cut(name, count, cut, out problem, out message) : Damage(name, count, out problem, out message);
                var end = (ReplayEnd)body[at++];
                // Blocked serves as the highest valid ending, so a member added above it must move
                // this bound. Bytes left after the ending are damage too.
                if (end > ReplayEnd.Blocked || at != body.Length) return Damage(name, count, out problem, out message);
                return Whole(header, steps, count, end, out problem, out message);
            }
            // Makes the int casts below valid. With 100 bytes in the body, at 10 and length 90,
            // the sum is 104, so the chunk is cut.
            if ((long)at + length + 4 > body.Length) return Cut(name, count, cut, out problem, out message);
            var payload = body.AsSpan(at, (int)length);
            at += (int)length;
            // Both checks precede the append, so steps and count cover verified chunks only, and
            // messages name the last good step.
            if (Crc32.Of(payload) != BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(at))
                || ReplayPlayer.CountSteps(payload) != chunkSteps)
                return Damage(name, count, out problem, out message);
            at += 4;
            steps.Write(payload);
            count += chunkSteps;
        }
    }

    private static Replay Whole(ReplayHeader header, MemoryStream steps, long count, ReplayEnd end, out ReplayProblem problem, out string message)
    {
        problem = ReplayProblem.None;
        message = "";
        return new Replay(header, steps.ToArray(), count, end);
    }

    /// <summary>
    /// Running out of data is truncation only if inflating went cleanly; after an inflate fault the
    /// same shortage is reported as damage.
    /// </summary>
    private static Replay? Cut(string name, long steps, bool faulty, out ReplayProblem problem, out string message) =>
        faulty ? Damage(name, steps, out problem, out message)
            : Fail(ReplayProblem.Truncated, $"The replay {name} is truncated: it stops inside the second after step {steps}.", out problem, out message);

    private static Replay? Damage(string name, long steps, out ReplayProblem problem, out string message) =>
        Fail(ReplayProblem.Damaged, $"The replay {name} is damaged after step {steps}: its data does not match its checksum.", out problem, out message);

    /// <summary>
    /// Returns null each time, so a caller can set both out values and leave in one statement.
    /// </summary>
    private static Replay? Fail(ReplayProblem kind, string text, out ReplayProblem problem, out string message)
    {
        problem = kind;
        message = text;
        return null;
    }

    // Any format may lay out the rest differently, but the version it was made by always comes first.
    private static string? VersionOf(byte[] head)
    {
        try
        {
            return new BinaryReader(new MemoryStream(head)).ReadString();
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or System.Text.DecoderFallbackException)
        {
            return null;
        }
    }
}
