using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;
using Definition = Wildkin.Game.Quests.Quests.AllQuests;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Tests;

/// <summary>
/// The real level, built by the game's own builders as "MainScene" next to the real "Loading"
/// scene, so that restarts and next quests really travel through the loading scene; each load
/// builds it afresh from the store. A test may hand the level's catalogue definitions of its own,
/// and arrange the built level before its first frame.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly AnalyticsService _analytics;

    public GameFixture(int seed = 1)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        PrivacyPolicy.sound = true;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = seed }));
        LoadingSceneBuilder.Register(Runtime);
        MainSceneBuilder.Register(Runtime);
        Runtime.Scenes.Loaded += Arrange;
        _analytics = AnalyticsService.In(Runtime);
        _analytics.Sink = Analytics;
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public ISettingsStore Store => Runtime.Store;
    public RecordingSink Analytics { get; } = new();
    /// <summary>Every scene that became live, in order.</summary>
    public List<string> LoadedScenes { get; } = new();
    /// <summary>Every sound started, in order.</summary>
    public List<AudioPlay> Played => ((NullAudioBackend)Runtime.Audio.Backend).Played;

    /// <summary>The definitions each build gives the level's catalogue in place of the career's; none keeps the career.</summary>
    public Func<List<Definition>>? Catalogue { get; set; }

    /// <summary>Runs on each build of the level, before its first frame, with the level controller's object.</summary>
    public event Action<GameObject>? Built;

    /// <summary>
    /// Throws until a level has set the instance. Read it again after a rebuild, since each load
    /// creates a new manager.
    /// </summary>
    public QuestManager Qm => QuestManager.instance ?? throw new InvalidOperationException("No level is running.");
    public string SceneName => Runtime.Scenes.Active.Name;
    public int Builds { get; private set; }

    /// <summary>
    /// Finds active objects only, so asking for a hidden panel throws; take such a panel from the
    /// component that holds it.
    /// </summary>
    public GameObject Object(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No active '{name}'.");

    /// <summary>The level controller's object, which holds the catalogue, the quest manager, the menus and the switchboard.</summary>
    public GameObject Level => Object(MainSceneNames.LevelController);

    public GUIFunctions Menus => Level.GetComponent<GUIFunctions>()!;

    public SoundContainer Sounds => Level.GetComponent<SoundContainer>()!;

    /// <summary>Loads the level and runs its first frame.</summary>
    public QuestManager Start()
    {
        Runtime.Scenes.LoadScene(SceneNames.MainScene);
        Host.Step();
        return Qm;
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs until the level has been built again after a trip through "Loading".</summary>
    public bool RunUntilRebuilt(float maxSeconds = 5f)
    {
        // The count is taken on entry, so call this before the rebuild happens. If the level has
        // already been rebuilt, it waits for another one. It returns false when the time runs out,
        // by default after 300 steps, and the caller has to check that.
        int before = Builds;
        return Host.RunUntil(() => Builds > before, (int)(maxSeconds * 60));
    }

    /// <summary>Completes the running quest with the developer key, then waits for the success box.</summary>
    public void Succeed()
    {
        DeveloperKeys.Enable(Host.Runtime);
        Host.Script.Press(Key.L, Host.Frame + 1);
        Host.Step();
        Assert.False(Qm.startQuest);
        var box = Menus.successBox.GameObject;
        Assert.True(Host.RunUntil(() => box.ActiveSelf, 9 * 60));
    }

    /// <summary>The analytics events so far, in order (a marker event proves the writer has caught up).</summary>
    public List<string> AnalyticsEvents()
    {
        const string marker = "test_marker";
        // Markers from earlier calls stay in the sink, so the wait is for one more than before: on
        // a second call one is already there and the wait ends at two. They are filtered out of
        // the result.
        int seen = Analytics.Events().Count(e => e == marker);
        _analytics.LogEvent(marker);
        if (!SpinWait.SpinUntil(() => Analytics.Events().Count(e => e == marker) > seen, TimeSpan.FromSeconds(5)))
            throw new TimeoutException("The analytics writer did not catch up.");
        return Analytics.Events().Where(e => e != marker).ToList();
    }

    public void Dispose()
    {
        Runtime.Destroy(_analytics.GameObject);
        Host.Step();
        gameplay.count = 0;
        QuestManager.instance = null;
    }

    private void Arrange(Engine.Scenes.Scene scene)
    {
        LoadedScenes.Add(scene.Name);
        if (scene.Name != SceneNames.MainScene) return;
        Builds++;
        var level = Level;
        if (Catalogue is not null) level.GetComponent<QuestBook>()!.allQuests = Catalogue();
        Built?.Invoke(level);
    }
}
