/*
 * Tests the analytics service from the logging call to the written line. Events are queued by the
 * frames and written by a separate writer, either to a file in a temporary folder or to one of the
 * sinks at the end of the class. Most tests start a host, configure the service, log events and
 * quit, and only then read the results, because the quit flushes what is still queued. Where a
 * test needs to know how far the writer has come, it waits on a counter or an event with a time
 * limit instead of sleeping.
 */
using System.Text.Json;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Kit.Analytics;

namespace Wildkin.Kit.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// Only a path; nothing is created here, which lets the start-up test see the service make the
    /// folder. xUnit builds a new instance for each test, so each gets a folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wildkin-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests with their own sink never create the folder, hence the check. Those that write
        // files quit their hosts first, since a file still held open can keep the folder from
        // being deleted.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Runs setUp before the caller can log anything, so the folder, capacity or sink is in place
    /// by the first event.
    /// </summary>
    private static (HeadlessHost Host, AnalyticsService Service) Start(Action<AnalyticsService> setUp)
    {
        var host = KitWorld.Start(_ => { });
        var service = AnalyticsService.In(host.Runtime);
        setUp(service);
        return (host, service);
    }

    /// <summary>The program's orderly end: every scene torn down, the persistent one included.</summary>
    private static void Quit(HeadlessHost host) => host.Runtime.Shutdown();

    [Fact]
    public void EveryEventReachesTheFileInOrderOnACleanQuit()
    {
        // Room for the whole burst, so that whatever is still queued at the quit has to be flushed.
        var (host, service) = Start(s => { s.Folder = _folder; s.Capacity = 4096; });
        service.LogLevelStart(3);
        for (int i = 0; i < 2000; i++)
        {
            service.LogEvent("Level_Start_" + (i % 10 + 1));
            // Steps only now and then, so events arrive in bursts of a hundred between frames.
            if (i % 100 == 0) host.Step();
        }
        service.LogEvent("Game_Exit");
        Quit(host);

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsService.FileName));
        // One level start, 2000 events from the loop and the exit make 2002 lines.
        Assert.Equal(2002, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("level_start", first.RootElement.GetProperty("event").GetString());
            Assert.Equal(3, first.RootElement.GetProperty("params").GetProperty("level").GetInt32());
        }
        using (var second = JsonDocument.Parse(lines[1]))
        {
            Assert.Equal("Level_Start_1", second.RootElement.GetProperty("event").GetString());
            // An event without parameters leaves out "params" altogether; it does not write an
            // empty object.
            Assert.False(second.RootElement.TryGetProperty("params", out _));
        }
        Assert.Contains("\"event\":\"Game_Exit\"", lines[^1]);
        Assert.Equal(0, service.DroppedEvents);
    }

    [Fact]
    public void TheCommonParameterRidesOnEveryLaterEventBesideItsOwn()
    {
        var (host, service) = Start(s => s.Folder = _folder);
        // Logged before the common parameter is set and so must stay without it, which the first
        // line checks.
        service.LogEvent("Before");
        service.SetCommonParameter("difficulty", 2);
        service.LogLevelStart(4);
        service.LogEvent("After");
        // An event's own parameter of the same name is not written twice.
        service.LogEvent("Own", "difficulty", 0);
        Quit(host);

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsService.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.False(lines[0].TryGetProperty("params", out _));
        Assert.Equal(4, lines[1].GetProperty("params").GetProperty("level").GetInt32());
        Assert.Equal(2, lines[1].GetProperty("params").GetProperty("difficulty").GetInt32());
        Assert.Equal(2, lines[2].GetProperty("params").GetProperty("difficulty").GetInt32());
        // Compares the raw text, because GetProperty would return one value even if the name had
        // been written twice.
        Assert.Equal("{\"difficulty\":0}", lines[3].GetProperty("params").GetRawText());
    }

    [Fact]
    public async Task AStalledWriterNeverHoldsAFrameAndAFullQueueDropsItsOldest()
    {
        using var sink = new StallingSink();
        // A capacity of 8 against 100 events is certain to overflow while the writer is stuck.
        var (host, service) = Start(s => { s.Sink = sink; s.Capacity = 8; });

        // Run the frames on another thread so that a blocking LogEvent fails the test instead of hanging it.
        var frames = Task.Run(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                service.LogEvent("e" + i);
                host.Step();
            }
        });
        // Times out (and fails) only if a frame waited for the stalled writer.
        await frames.WaitAsync(TimeSpan.FromSeconds(20));
        // Makes sure the writer really got as far as the sink; otherwise the frames might have run
        // freely only because nothing was stalled.
        Assert.True(sink.Entered.Wait(TimeSpan.FromSeconds(20)));

        // The gate must open before the quit, as the final flush goes through this same sink.
        sink.Release();
        Quit(host);

        Assert.True(service.DroppedEvents > 0);
        // Each event is either dropped or written, never both or neither. If the writer took
        // nothing until the last event was in, that is 92 dropped and 8 written. The next check
        // expects those last 8, e92 to e99, in order.
        Assert.Equal(100, service.DroppedEvents + sink.Lines.Count);
        // What survived is what was taken before the stall, then the newest events.
        Assert.Equal(Enumerable.Range(92, 8).Select(i => "e" + i), sink.Lines.TakeLast(8).Select(EventName));
    }

    [Fact]
    public void AFailingWriteIsLoggedOnceAndPlayGoesOn()
    {
        var sink = new FailingSink();
        var (host, service) = Start(s => s.Sink = sink);
        for (int i = 0; i < 5; i++)
        {
            service.LogEvent("e" + i);
            // Waits for each event to fail before logging the next, which forces five separate
            // failed writes. Logged together they could share one batch, and a single log line
            // would then prove nothing.
            Assert.True(SpinWait.SpinUntil(() => service.LostEvents > i, TimeSpan.FromSeconds(10)));
            host.Step();
        }
        Quit(host);

        Assert.Equal(5, service.LostEvents);
        // Five failures but one message: the log must not fill up while the disk stays unwritable.
        Assert.Single(host.Runtime.Log.Lines, l => l.Contains("Analytics: events could not be written"));
    }

    [Fact]
    public async Task TheStartUpCheckMakesTheDataFolderOrReportsWhyNot()
    {
        var (host, service) = Start(s => s.Folder = _folder);
        Assert.Equal(DependencyStatus.Available, await service.CheckAndFixDependenciesAsync());
        Assert.True(Directory.Exists(_folder));
        Quit(host);

        // A folder that would have to live under a plain file can never be made.
        string blocker = Path.Combine(_folder, "file");
        // Relies on the first half having created the folder, or there would be nowhere to put the
        // file.
        File.WriteAllText(blocker, "");
        var (blockedHost, blocked) = Start(s => s.Folder = Path.Combine(blocker, "data"));
        // The failure comes back as a status; the call must not throw.
        Assert.Equal(DependencyStatus.UnavailableStorage, await blocked.CheckAndFixDependenciesAsync());
        Quit(blockedHost);
    }

    [Fact]
    public void TwoWritersOnOneFileEachAppendWholeLinesAtItsEnd()
    {
        // Two runs' services, each with its writer holding the file open, taking turns.
        var writers = new[] { Start(s => s.Folder = _folder), Start(s => s.Folder = _folder) };
        // The writers alternate, so each one appends after the other has made the file longer. A
        // writer that kept its own position from its last write would land on top of the other's
        // lines.
        for (int round = 0; round < 10; round++)
            for (int w = 0; w < writers.Length; w++)
            {
                var service = writers[w].Service;
                // Taken before the batch so the wait below can tell when all 20 of its events are
                // written, and only then does the other writer get its turn.
                long before = service.WrittenEvents;
                // Lines of unlike lengths, so that one written over another shows.
                for (int i = 0; i < 20; i++) service.LogEvent($"Run{w}_Round{round}_" + new string('x', (round * 7 + i * 13) % 50));
                Assert.True(SpinWait.SpinUntil(() => service.WrittenEvents == before + 20, TimeSpan.FromSeconds(10)), "the writer never wrote its batch");
            }
        foreach (var (host, _) in writers) Quit(host);

        var lines = File.ReadAllLines(Path.Combine(_folder, AnalyticsService.FileName));
        // Parsing is itself a check: a line cut short or overwritten is no longer valid JSON and
        // throws here.
        var events = lines.Select(l => { using var json = JsonDocument.Parse(l); return json.RootElement.GetProperty("event").GetString()!; }).ToList();
        Assert.Equal(2 * 10 * 20, events.Count);
        // Together with the total of 400 this proves 200 lines from each writer, so neither lost
        // any to the other.
        Assert.Equal(10 * 20, events.Count(e => e.StartsWith("Run1_")));
    }

    [Fact]
    public void EachRuntimeHasItsOwnService()
    {
        var a = new Runtime();
        var b = new Runtime();
        var service = AnalyticsService.In(a);
        Assert.Same(service, AnalyticsService.In(a));
        Assert.NotSame(service, AnalyticsService.In(b));
        // Living in the persistent scene, the service is not torn down when the game loads another
        // level.
        Assert.Equal(Engine.Scenes.SceneManager.PersistentSceneName, service.GameObject.Scene.Name);
    }

    private static string EventName(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("event").GetString()!;
    }

    /// <summary>
    /// Holds the writer inside its first Append until released, standing for a disk that does not
    /// answer.
    /// </summary>
    private sealed class StallingSink : IAnalyticsSink, IDisposable
    {
        /// <summary>
        /// Starts closed and, once set, stays open, so every later Append passes straight through,
        /// the final flush included.
        /// </summary>
        private readonly ManualResetEventSlim _gate = new(false);
        public readonly ManualResetEventSlim Entered = new(false);
        /// <summary>
        /// Filled on the writer's side; the test reads it only after the quit.
        /// </summary>
        public readonly List<string> Lines = new();

        public DependencyStatus CheckAndFix() => DependencyStatus.Available;

        public void Append(IReadOnlyList<string> lines)
        {
            // Signalled before the wait, since afterwards it would tell the test nothing until the
            // gate was open.
            Entered.Set();
            _gate.Wait();
            Lines.AddRange(lines);
        }

        public void Release() => _gate.Set();
        public void Close() { }

        public void Dispose()
        {
            // Opened before being disposed, so that a writer still waiting after a failed test is
            // let go.
            _gate.Set();
            _gate.Dispose();
            Entered.Dispose();
        }
    }

    /// <summary>
    /// Reports its storage as available and then fails every write, so the error appears only while
    /// events are being written.
    /// </summary>
    private sealed class FailingSink : IAnalyticsSink
    {
        public DependencyStatus CheckAndFix() => DependencyStatus.Available;
        public void Append(IReadOnlyList<string> lines) => throw new IOException("disk full");
        public void Close() { }
    }
}
