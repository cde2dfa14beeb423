using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Hosting;

namespace Wildkin.Bench;

/// <summary>
/// Frames of a running quest (timer, countdown, sprinting, hunters), headless: each iteration opens the
/// quest afresh, lets 10 s pass, then times 30 s of play; the figures are per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class QuestBench
{
    private const int Frames = 30 * 60;
    private HeadlessHost _host = null!;

    [IterationSetup]
    public void Open()
    {
        _host = RunningQuest.Start(new DiscardingSink());
        _host.RunSeconds(10f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void QuestFrame()
    {
        for (int i = 0; i < Frames; i++) _host.Step();
    }

    [IterationCleanup]
    public void Close() => _host.Runtime.Shutdown();
}
