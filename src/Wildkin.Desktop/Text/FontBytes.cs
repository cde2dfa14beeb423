using System.Buffers.Binary;

namespace Wildkin.Desktop.Text;

/// <summary>The big-endian numbers font files are made of.</summary>
internal static class FontBytes
{
    public static int U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at, 2));

    public static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at, 4));
}
