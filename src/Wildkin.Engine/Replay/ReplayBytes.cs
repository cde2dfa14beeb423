/*
 * Packs integers into one to five bytes, low seven bits first, and reads them back, along with
 * UTF-8 text behind a byte count. Signed values are folded into unsigned ones and share the same
 * path. Readers advance the caller's cursor, which may already stand inside an item when they
 * return false.
 */
using System.Text;

namespace Wildkin.Engine.Replay;

/// <summary>The little-endian varints (zig-zag for signed values) a replay's steps are written in.</summary>
internal static class ReplayBytes
{
    public const int MaxVarint = 5;

    public static int Write(Span<byte> to, uint value)
    {
        int n = 0;
        while (value >= 0x80)
        {
            // The high bit says more bytes follow: 300 is written as 0xAC, 0x02.
            to[n++] = (byte)(value | 0x80);
            value >>= 7;
        }
        to[n++] = (byte)value;
        return n;
    }

    /// <summary>
    /// The sign moves to the lowest bit, so -3 becomes 5 and 3 becomes 6, and small values stay
    /// short.
    /// </summary>
    public static int WriteSigned(Span<byte> to, int value) => Write(to, (uint)((value << 1) ^ (value >> 31)));

    /// <summary>Reads a varint at <paramref name="at"/>, moving past it; false when the bytes stop first or run too long.</summary>
    public static bool TryRead(ReadOnlySpan<byte> from, ref int at, out uint value)
    {
        value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= from.Length) return false;
            byte b = from[at++];
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return true;
        }
        return false;
    }

    public static bool TryReadSigned(ReadOnlySpan<byte> from, ref int at, out int value)
    {
        bool ok = TryRead(from, ref at, out uint raw);
        value = (int)(raw >> 1) ^ -(int)(raw & 1);
        return ok;
    }

    public static bool TryReadText(ReadOnlySpan<byte> from, ref int at, out string text)
    {
        text = "";
        if (!TryRead(from, ref at, out uint length) || length > from.Length - at) return false;
        try
        {
            // This decoder throws on malformed UTF-8 instead of substituting characters.
            text = new UTF8Encoding(false, true).GetString(from.Slice(at, (int)length));
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        at += (int)length;
        return true;
    }
}
