using System.Runtime.InteropServices;

namespace Wildkin.Kit.Analytics;

/// <summary>
/// A file opened for appending only. On Linux it is opened with O_APPEND and each <see cref="Write"/> is
/// one write call, so the system puts every line whole at the file's end even while another process
/// appends to the same file; a .NET file stream keeps an offset of its own and writes over the other's
/// lines. Elsewhere a plain appending stream stands in (the data-folder lock keeps a second copy away).
/// </summary>
internal sealed partial class AppendOnlyFile : IDisposable
{
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    private const int OwnerReadWriteOthersRead = 0x1A4; // 0644
    private const int Interrupted = 4;

    private readonly int _descriptor = -1;
    private readonly FileStream? _stream;

    private AppendOnlyFile(int descriptor) => _descriptor = descriptor;

    private AppendOnlyFile(FileStream stream) => _stream = stream;

    /// <summary>Opens the file, creating it (not its folder) when it is missing; throws an <see cref="IOException"/> when it cannot.</summary>
    public static AppendOnlyFile Open(string path)
    {
        if (!OperatingSystem.IsLinux()) return new AppendOnlyFile(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        int descriptor = OpenFile(path, WriteOnly | Create | Append | CloseOnExec, OwnerReadWriteOthersRead);
        if (descriptor < 0) throw Failure("open", path);
        return new AppendOnlyFile(descriptor);
    }

    /// <summary>Appends the bytes in one write call (more only if the system takes part of them, as on a full disk).</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (_stream is not null)
        {
            _stream.Write(bytes);
            return;
        }
        while (bytes.Length > 0)
        {
            nint written = WriteFile(_descriptor, bytes, bytes.Length);
            if (written < 0)
            {
                if (Marshal.GetLastPInvokeError() == Interrupted) continue;
                throw Failure("write", null);
            }
            bytes = bytes[(int)written..];
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        if (_descriptor >= 0) CloseFile(_descriptor);
    }

    private static IOException Failure(string call, string? path) =>
        new($"{call} {path} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}", Marshal.GetLastPInvokeError());

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint WriteFile(int descriptor, ReadOnlySpan<byte> bytes, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int descriptor);
}
