using System.Buffers.Binary;
using static Wildkin.Desktop.Text.FontBytes;

namespace Wildkin.Desktop.Text;

/// <summary>
/// Font collections (.ttc: the usual packaging of Chinese, Japanese and Korean fonts) hold several
/// fonts that share tables. The rasteriser opens only a single font, so the first one is copied out
/// into a font file of its own, its tables laid end to end and their offsets rewritten.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // 'ttcf'

    /// <summary>The file as it is when it is a single font, else its collection's first font; null when it cannot be read.</summary>
    public static byte[]? Single(byte[] file)
    {
        if (file.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag) return file;
        try
        {
            return CopyFirst(file);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static byte[] CopyFirst(byte[] file)
    {
        int font = (int)U32(file, 12);
        int tables = U16(file, font + 4);
        int directory = 12 + tables * 16;
        int size = directory;
        for (int i = 0; i < tables; i++) size += Padded((int)U32(file, font + 12 + i * 16 + 12));

        var single = new byte[size];
        file.AsSpan(font, 12).CopyTo(single);
        int at = directory;
        for (int i = 0; i < tables; i++)
        {
            int record = font + 12 + i * 16;
            int offset = (int)U32(file, record + 8), length = (int)U32(file, record + 12);
            file.AsSpan(record, 8).CopyTo(single.AsSpan(12 + i * 16));
            BinaryPrimitives.WriteUInt32BigEndian(single.AsSpan(12 + i * 16 + 8), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(single.AsSpan(12 + i * 16 + 12), (uint)length);
            file.AsSpan(offset, length).CopyTo(single.AsSpan(at));
            at += Padded(length);
        }
        return single;
    }

    private static int Padded(int length) => (length + 3) & ~3;
}
