using BenchmarkDotNet.Attributes;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;

namespace Wildkin.Bench;

/// <summary>
/// The gameplay scene with its herds grown to 150, 300 and 600 creatures, headless: the load
/// (building every object, then the frame in which they all wake and start), and one steady frame
/// of free roaming with every creature awake and grazing, wandering, fleeing or hunting as it will.
/// The level shows only the herd of the area the player is in; the roaming frame wakes every
/// area's herd, so that every creature asked for roams at once.
/// </summary>
[MemoryDiagnoser]
public class CreatureBench
{
    private HeadlessHost _loading = null!;
    private HeadlessHost _roaming = null!;

    private static readonly string[] AreaHerds =
        [MainSceneNames.FarmAnimals, MainSceneNames.JungleAnimals, MainSceneNames.Jungle2Animals, MainSceneNames.HillAnimals, MainSceneNames.WaterAnimals];

    [Params(0, 150, 300, 600, 1200, 2400, 5000)]
    public int Creatures;

    [IterationSetup(Target = nameof(LoadAndFirstFrame))]
    public void PrepareLoad() => _loading = FreeRoamingLevel.Host(Creatures);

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
        _roaming = FreeRoamingLevel.Host(Creatures);
        _roaming.Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        _roaming.Step();
        foreach (var root in _roaming.Runtime.Scenes.Active.Roots)
            if (AreaHerds.Contains(root.Name)) root.SetActive(true);
        // Past the cut-scene and the game-complete messages of free mode, and the first flights and skills.
        _roaming.RunSeconds(20f);
        var problem = _roaming.Runtime.Log.Lines.FirstOrDefault(l => l.StartsWith("Error") || l.StartsWith("Warning"));
        if (problem is not null || QuestManager.instance is null) throw new InvalidOperationException("The level did not come up cleanly: " + problem);
        var creatures = new List<GameObject>();
        _roaming.Runtime.FindAllWithTag(WorldTags.Enemy, creatures);
        Console.WriteLine($"// {creatures.Count} creatures awake of {Creatures} asked for");
    }

    [Benchmark]
    public void SteadyFrame() => _roaming.Step();

    [GlobalCleanup(Target = nameof(SteadyFrame))]
    public void EndRoaming() => _roaming.Runtime.Shutdown();
}
