using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Bench;

/// <summary>
/// The real gameplay scene, headless. <see cref="LoadAndFirstFrame"/> is what a level load costs:
/// building every object and component of the world, then the frame in which they all wake and
/// start. <see cref="SteadyFrame"/> is one frame of free roaming once the opening cut-scene and
/// messages are over: every component, physics and the UI layout, with nothing scripted left to
/// happen, so the figure holds however long the benchmark runs.
/// </summary>
[MemoryDiagnoser]
public class MainSceneBench
{
    private HeadlessHost _loading = null!;
    private HeadlessHost _roaming = null!;

    [IterationSetup(Target = nameof(LoadAndFirstFrame))]
    public void PrepareLoad() => _loading = FreeRoamingLevel.Host();

    [Benchmark]
    public void LoadAndFirstFrame()
    {
        _loading.Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        _loading.Step();
    }

    [IterationCleanup(Target = nameof(LoadAndFirstFrame))]
    public void EndLoad() => _loading.Runtime.Shutdown();

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void StartRoaming()
    {
        _roaming = FreeRoamingLevel.Host();
        _roaming.Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        // Past the cut-scene and the game-complete messages of free mode.
        _roaming.RunSeconds(12f);
        var problem = _roaming.Runtime.Log.Lines.FirstOrDefault(l => l.StartsWith("Error") || l.StartsWith("Warning"));
        if (problem is not null || QuestManager.instance is null) throw new InvalidOperationException("The level did not come up cleanly: " + problem);
    }

    [Benchmark]
    public void SteadyFrame() => _roaming.Step();

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void EndRoaming() => _roaming.Runtime.Shutdown();
}
