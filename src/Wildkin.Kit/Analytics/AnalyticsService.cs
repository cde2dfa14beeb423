using Wildkin.Engine.Core;
using Wildkin.Engine.Storage;

namespace Wildkin.Kit.Analytics;

/// <summary>
/// Named game events, written on this machine only: one JSON object per line in
/// <see cref="FileName"/> in the data folder. The service is a component on one persistent object
/// of its runtime (<see cref="In"/> finds or makes it), so every scene reaches the same queue and
/// separate runtimes never share one.
/// <para>
/// Logging an event only queues it; a background writer formats and writes. A full queue drops
/// its oldest event and counts it in <see cref="DroppedEvents"/>. A write failure is logged once
/// and later events are still attempted. Destroying the object (the runtime's shutdown at the
/// end of the program does) writes whatever is still queued.
/// </para>
/// </summary>
public sealed class AnalyticsService : Component
{
    public const string ObjectName = "AnalyticsService";
    public const string FileName = "analytics.jsonl";
    /// <summary>The predefined level-start event and its level parameter.</summary>
    public const string EventLevelStart = "level_start";
    public const string ParameterLevel = "level";

    /// <summary>Folder of the event file; empty means the default data folder. Read when the first event arrives.</summary>
    public string Folder = "";

    /// <summary>Events the queue holds before it drops the oldest.</summary>
    public int Capacity = 1024;

    /// <summary>Replaces the event file (tests, or another store); read when the first event arrives.</summary>
    public IAnalyticsSink? Sink;

    /// <summary>How long quitting waits for the queue to be written.</summary>
    public float FlushSeconds = 3f;

    private AnalyticsWriter? _writer;
    private string? _common;
    private int _commonValue;

    /// <summary>The runtime's analytics service, created on a persistent object the first time it is asked for.</summary>
    public static AnalyticsService In(Runtime runtime)
    {
        var existing = runtime.FindObjectOfType<AnalyticsService>();
        if (existing is not null) return existing;
        return runtime.Scenes.Persistent.Create<AnalyticsService>(ObjectName);
    }

    public long DroppedEvents => _writer?.Dropped ?? 0;

    /// <summary>Events whose write failed.</summary>
    public long LostEvents => _writer?.Lost ?? 0;

    public long WrittenEvents => _writer?.Written ?? 0;

    /// <summary>
    /// Raised on the game thread for every event as it is logged (name, parameter or null, value),
    /// so automation and tests can watch the stream without reading the file.
    /// </summary>
    public event Action<string, string?, int>? Logged;

    public void LogEvent(string name) => Post(name, null, 0);

    public void LogEvent(string name, string parameter, int value) => Post(name, parameter, value);

    /// <summary>A parameter every event written from now on carries beside its own (the game's difficulty); a later call replaces it.</summary>
    public void SetCommonParameter(string parameter, int value)
    {
        _common = parameter;
        _commonValue = value;
    }

    /// <summary>The predefined level-start event with its level parameter.</summary>
    public void LogLevelStart(int level) => Post(EventLevelStart, ParameterLevel, level);

    /// <summary>
    /// Checks off the game thread that events can be stored, creating the data folder if it is
    /// missing. Continuations run wherever the task completes, so they must not touch game state.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var sink = EnsureWriter()?.Sink;
        if (sink is null) return Task.FromResult(DependencyStatus.UnavailableOther);
        return Task.Run(() =>
        {
            try { return sink.CheckAndFix(); }
            catch (Exception) { return DependencyStatus.UnavailableOther; }
        });
    }

    protected override void Update() => ReportFailure();

    protected override void OnDestroy() => Shutdown();

    private void Post(string name, string? parameter, int value)
    {
        Logged?.Invoke(name, parameter, value);
        var writer = EnsureWriter();
        writer?.Enqueue(new AnalyticsEvent(name, parameter, value, DateTime.UtcNow, Time.FrameCount, _common, _commonValue));
    }

    private AnalyticsWriter? EnsureWriter()
    {
        if (_writer is not null || IsDestroyed) return _writer;
        var folder = string.IsNullOrEmpty(Folder) ? DataFolder.Resolve(null) : Folder;
        return _writer = new AnalyticsWriter(Sink ?? new JsonLinesFileSink(Path.Combine(folder, FileName)), Capacity);
    }

    private void Shutdown()
    {
        if (_writer is null) return;
        if (!_writer.Close(TimeSpan.FromSeconds(FlushSeconds)))
            Log.Warning("Analytics: the writer did not finish in time; queued events were not written.");
        ReportFailure();
    }

    private void ReportFailure()
    {
        if (_writer?.TakeFailure() is { } failure) Log.Warning("Analytics: events could not be written (" + failure + ").");
    }
}
