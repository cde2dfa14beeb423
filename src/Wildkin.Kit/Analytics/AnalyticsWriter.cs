using System.Buffers;

namespace Wildkin.Kit.Analytics;

/// <summary>
/// A bounded queue drained by one background thread. The game thread only ever takes the queue's
/// lock for an enqueue; formatting and writing happen on the writer thread outside the lock, so a
/// slow or stalled sink never holds up a frame. When the queue is full the oldest event goes.
/// </summary>
internal sealed class AnalyticsWriter
{
    private const int BatchSize = 256;
    private readonly object _gate = new();
    private readonly Queue<AnalyticsEvent> _queue;
    private readonly int _capacity;
    private readonly IAnalyticsSink _sink;
    private readonly Thread _thread;
    // Writer thread only.
    private readonly List<AnalyticsEvent> _batch = new(BatchSize);
    private readonly List<string> _lines = new(BatchSize);
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private bool _closing;
    private long _dropped;
    private long _lost;
    private long _written;
    private string? _failure;
    private int _failureTaken;

    public AnalyticsWriter(IAnalyticsSink sink, int capacity)
    {
        _sink = sink;
        _capacity = Math.Max(1, capacity);
        _queue = new Queue<AnalyticsEvent>(_capacity);
        _thread = new Thread(Run) { IsBackground = true, Name = "Analytics writer" };
        _thread.Start();
    }

    public IAnalyticsSink Sink => _sink;

    /// <summary>Events pushed out of a full queue before they were written.</summary>
    public long Dropped
    {
        get { lock (_gate) return _dropped; }
    }

    /// <summary>Events taken by the writer whose batch failed to write.</summary>
    public long Lost => Interlocked.Read(ref _lost);

    public long Written => Interlocked.Read(ref _written);

    /// <summary>Queues the event; false once the writer is closing.</summary>
    public bool Enqueue(in AnalyticsEvent e)
    {
        lock (_gate)
        {
            if (_closing) return false;
            if (_queue.Count >= _capacity)
            {
                _queue.Dequeue();
                _dropped++;
            }
            _queue.Enqueue(e);
            Monitor.Pulse(_gate);
        }
        return true;
    }

    /// <summary>The first write failure, handed out exactly once so that it is logged once.</summary>
    public string? TakeFailure()
    {
        var failure = Volatile.Read(ref _failure);
        if (failure is null) return null;
        return Interlocked.Exchange(ref _failureTaken, 1) == 0 ? failure : null;
    }

    /// <summary>Stops taking events, writes what is queued and waits for that; false when the wait timed out.</summary>
    public bool Close(TimeSpan timeout)
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.Pulse(_gate);
        }
        return _thread.Join(timeout);
    }

    private void Run()
    {
        while (true)
        {
            lock (_gate)
            {
                while (_queue.Count == 0 && !_closing) Monitor.Wait(_gate);
                if (_queue.Count == 0) break;
                while (_queue.Count > 0 && _batch.Count < BatchSize) _batch.Add(_queue.Dequeue());
            }
            WriteBatch();
        }
        try { _sink.Close(); }
        catch (Exception e) { Fail(e); }
    }

    private void WriteBatch()
    {
        try
        {
            for (int i = 0; i < _batch.Count; i++) _lines.Add(_batch[i].ToJsonLine(_buffer));
            _sink.Append(_lines);
            Interlocked.Add(ref _written, _batch.Count);
        }
        catch (Exception e)
        {
            Interlocked.Add(ref _lost, _batch.Count);
            Fail(e);
        }
        finally
        {
            _batch.Clear();
            _lines.Clear();
        }
    }

    private void Fail(Exception e) =>
        Interlocked.CompareExchange(ref _failure, $"{e.GetType().Name}: {e.Message}", null);
}
