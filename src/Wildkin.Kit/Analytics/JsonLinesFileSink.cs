using System.Text;

namespace Wildkin.Kit.Analytics;

/// <summary>Appends event lines to one file, creating its folder when needed.</summary>
internal sealed class JsonLinesFileSink : IAnalyticsSink
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly string _path;
    private StreamWriter? _writer;

    public JsonLinesFileSink(string path) => _path = path;

    public DependencyStatus CheckAndFix()
    {
        try
        {
            // A probe handle of its own: the writer thread may be using the main one right now.
            using var probe = OpenStream();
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
            _writer ??= new StreamWriter(OpenStream(), Utf8);
            for (int i = 0; i < lines.Count; i++)
            {
                _writer.Write(lines[i]);
                _writer.Write('\n');
            }
            _writer.Flush();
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
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
    }

    private FileStream OpenStream()
    {
        var folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }
}
