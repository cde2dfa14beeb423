namespace Wildkin.Engine.Core;

/// <summary>
/// The diagnostic log: plain text lines kept in order (the most recent <see cref="Capacity"/>) and
/// passed on to an optional sink such as the console. Debug lines, the traces a developer follows,
/// are kept as well but reach the sink only when the log is verbose.
/// </summary>
public sealed class EngineLog
{
    public const int Capacity = 10_000;
    // Sized for its capacity up front, so that a long run logging now and then never grows it mid-frame.
    private readonly Queue<string> _lines = new(Capacity);
    private readonly Action<string>? _sink;
    private readonly bool _verbose;
    // Start-up checks finish on worker threads and write their line from there.
    private readonly Lock _gate = new();

    public EngineLog(Action<string>? sink = null, bool verbose = false)
    {
        _sink = sink;
        _verbose = verbose;
    }

    public IReadOnlyCollection<string> Lines => _lines;

    public void Info(string line) => Write(line, shown: true);

    public void Debug(string line) => Write(line, shown: _verbose);

    public void Warning(string line) => Info("Warning: " + line);
    public void Error(string line) => Info("Error: " + line);

    public void Exception(Exception e, string context) => Info($"Error: {context}: {e.GetType().Name}: {e.Message}");

    private void Write(string line, bool shown)
    {
        lock (_gate)
        {
            if (_lines.Count == Capacity) _lines.Dequeue();
            _lines.Enqueue(line);
            if (shown) _sink?.Invoke(line);
        }
    }

    public bool Contains(string line)
    {
        lock (_gate) return _lines.Contains(line);
    }
}
