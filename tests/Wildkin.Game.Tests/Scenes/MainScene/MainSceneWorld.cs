using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests.Scenes.MainScene;

/// <summary>The real gameplay scene in a headless runtime, with the chosen character and stored quest.</summary>
public class MainSceneWorld : IDisposable
{
    private readonly AnalyticsService _analytics;

    public MainSceneWorld(int character = 0, int quest = 0, bool freeMode = false, bool tutorialSkipped = false, float deltaTime = HeadlessHost.DefaultDelta)
    {
        gameplay.count = character;
        QuestManager.instance = null;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 5 }), deltaTime);
        // Past the re-ordering of the early quests, so the stored quest is the one set up.
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        StoredKeys.Quest.Write(Runtime.Store, quest);
        if (freeMode) StoredKeys.FreeMode.Write(Runtime.Store, 1);
        if (tutorialSkipped) StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        _analytics = AnalyticsService.In(Runtime);
        _analytics.Sink = new RecordingSink();
        _analytics.Logged += (name, _, _) => Events.Add(name);
        MainSceneBuilder.Register(Runtime);
        LoadingSceneBuilder.Register(Runtime);
        Runtime.Scenes.LoadScene(MainSceneNames.Scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public QuestManager Qm => QuestManager.instance!;
    /// <summary>The analytics events by name, as they were logged.</summary>
    public List<string> Events { get; } = new();

    /// <summary>Every object of the scene, shown or not.</summary>
    public List<GameObject> All()
    {
        var all = new List<GameObject>();
        Runtime.AllObjects(all);
        return all;
    }

    public GameObject Named(string name) => All().First(o => o.Name == name);

    /// <summary>The names of the solid things (not ground, not animals) an animal-sized ball at these feet would touch.</summary>
    public List<string> ObstaclesAt(Vector3 feet, GameObject self)
    {
        var touching = new List<Collider>();
        Runtime.Physics.OverlapSphere(feet + new Vector3(0f, 1.1f, 0f), 1f, touching, includeTriggers: false);
        return touching.Where(c => c is not TerrainCollider && c is not CharacterController && c.GameObject != self).Select(c => c.GameObject.Name).ToList();
    }

    public List<string> Problems() => Runtime.Log.Lines.Where(l => l.StartsWith("Error") || l.StartsWith("Warning")).ToList();

    public void Dispose()
    {
        Runtime.Destroy(_analytics.GameObject);
        Host.Step();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
