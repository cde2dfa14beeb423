using System.Text;

namespace Wildkin.Kit.Analytics;

/// <summary>
/// Appends event lines to one file, creating its folder when needed. Each line goes to the file in a
/// single appending write, so a line is never torn, whoever else appends to the file meanwhile.
/// </summary>
internal sealed class JsonLinesFileSink : IAnalyticsSink
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly string _path;
    private AppendOnlyFile? _file;
    // Writer thread only: one line's bytes with its line end.
    private byte[] _line = new byte[512];

    public JsonLinesFileSink(string path) => _path = path;

    public DependencyStatus CheckAndFix()
    {
        try
        {
            // A probe handle of its own: the writer thread may be using the main one right now.
            using var probe = OpenFile();
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return DependencyStatus.UnavailableStorage;
        }
    }

    public void Append(IReadOnlyList<string> lines)
    {
        try
        {
            _file ??= OpenFile();
            for (int i = 0; i < lines.Count; i++)
            {
                int length = Utf8.GetMaxByteCount(lines[i].Length) + 1;
                if (_line.Length < length) _line = new byte[Math.Max(length, _line.Length * 2)];
                int count = Utf8.GetBytes(lines[i], _line);
                _line[count] = (byte)'\n';
                _file.Write(_line.AsSpan(0, count + 1));
            }
        }
        catch
        {
            // Reopen on the next batch: the file may have been moved or its disk may come back.
            Close();
            throw;
        }
    }

    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private AppendOnlyFile OpenFile()
    {
        var folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return AppendOnlyFile.Open(_path);
    }
}
