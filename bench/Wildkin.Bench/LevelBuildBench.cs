using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;

namespace Wildkin.Bench;

/// <summary>
/// Building the level at the sizes <c>--creatures</c> allows, up to its bound: every object made, then the
/// frame in which they all wake and start. The build must grow with the count, not faster.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBench
{
    private HeadlessHost _host = null!;

    [Params(5000, 20000)]
    public int Creatures;

    [IterationSetup]
    public void Prepare() => _host = FreeRoamingLevel.Host(Creatures);

    [Benchmark]
    public void BuildAndFirstFrame()
    {
        _host.Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        _host.Step();
    }

    [IterationCleanup]
    public void End() => _host.Runtime.Shutdown();
}
