using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Platform;
using Wildkin.Engine.Storage;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests.Frontend;

/// <summary>
/// One run of the whole game, headless, from a given store and local time: every real scene
/// registered, the run started where the play command starts it, and the ways a player gets on:
/// waiting, clicking by name, pressing keys.
/// </summary>
public sealed class FrontWorld : IDisposable
{
    public static readonly DateTime ChristmasEve = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);
    private readonly AnalyticsService _analytics;

    public FrontWorld(ISettingsStore? store = null, DateTime? now = null, string start = GameScenes.StartScene)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        PrivacyPolicy.sound = true;
        AudioManager.instance = null;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 3, Store = store }));
        Runtime.Application.SetClock(now ?? ChristmasEve);
        _analytics = AnalyticsService.In(Runtime);
        _analytics.Sink = new RecordingSink();
        _analytics.Logged += (name, _, _) => Events.Add(name);
        Runtime.Scenes.Loaded += scene => Scenes.Add(scene.Name);
        GameScenes.Register(Runtime);
        Runtime.Scenes.LoadScene(start);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public ISettingsStore Store => Runtime.Store;
    public List<string> Events { get; } = new();
    /// <summary>Every scene that became live, in order.</summary>
    public List<string> Scenes { get; } = new();
    public string Scene => Runtime.Scenes.Active.Name;
    public RecordingPlatform Platform => (RecordingPlatform)Runtime.Platform;

    public GameObject? Shown(string name) => Runtime.Find(name);

    public GameObject Named(string name)
    {
        var all = new List<GameObject>();
        Runtime.AllObjects(all);
        return all.First(o => o.Name == name);
    }

    public bool Click(string name) => Shown(name) is { } target && Runtime.Ui.Click(target);

    public void ClickOrFail(string name) => Assert.True(Click(name), $"'{name}' could not be clicked in {Scene}.");

    public bool RunUntil(Func<bool> condition, float seconds = 15f) => Host.RunUntil(condition, (int)(seconds * 60));

    public void RunUntilScene(string scene, float seconds = 15f) => Assert.True(RunUntil(() => Scene == scene, seconds), $"Still in {Scene}, not {scene}.");

    /// <summary>From wherever the run is to the menu itself, accepting the notice if it asks.</summary>
    public void ToMenu()
    {
        if (Scene != Content.SceneNames.MainMenu) RunUntilScene(Content.SceneNames.MainMenu);
        Host.Step();
        Click(Content.FrontendNames.AcceptPolicy);
        Assert.True(RunUntil(() => Shown(Content.FrontendNames.MainCanvas) is not null), "The menu never showed.");
    }

    public void Dispose()
    {
        Runtime.Destroy(_analytics.GameObject);
        Host.Step();
        gameplay.count = 0;
        QuestManager.instance = null;
        PrivacyPolicy.sound = true;
        AudioManager.instance = null;
    }
}
