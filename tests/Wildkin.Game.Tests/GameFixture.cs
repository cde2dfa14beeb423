using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.Wiring;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Kit.Analytics;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;
using CutScene = Wildkin.Game.Cameras.Scenes;
using Definition = Wildkin.Game.Quests.Quests.AllQuests;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Tests;

/// <summary>
/// A small gameplay scene registered as "MainScene", next to the real "Loading" scene, so that
/// restarts and next quests really travel through the loading scene. The scene holds the level
/// controller's object with its neighbours and every scene object the controller's fields need;
/// each load builds it afresh from the store, as the real level does.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const int Characters = 3;
    /// <summary>Set-up numbers 0 to 11, so that the arrangement past free mode can be seen too.</summary>
    public const int Setups = 12;
    public static readonly AudioClip SuccessSound = new("success", 2f);
    public static readonly AudioClip CoinSound = new("coins", 1f);

    private readonly AnalyticsService _analytics;

    public GameFixture(int seed = 1)
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        PrivacyPolicy.sound = true;
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = seed }));
        LoadingSceneBuilder.Register(Runtime);
        Runtime.Scenes.Register(SceneNames.MainScene, Build);
        Runtime.Scenes.Loaded += scene => LoadedScenes.Add(scene.Name);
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

    /// <summary>The definitions each build gives its catalogue; the career by default.</summary>
    public Func<List<Definition>> Catalogue { get; set; } = QuestCatalogue.Career;

    /// <summary>Names of the target icons, in the order of the controller's list.</summary>
    public List<string> IconNames { get; set; } = QuestCatalogue.TargetNames();

    public QuestManager Qm => QuestManager.instance ?? throw new InvalidOperationException("No level is running.");
    public string SceneName => Runtime.Scenes.Active.Name;
    public int Builds { get; private set; }

    public GameObject Object(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No active '{name}'.");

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
        int before = Builds;
        return Host.RunUntil(() => Builds > before, (int)(maxSeconds * 60));
    }

    public GUIFunctions Menus => Object("GameManager").GetComponent<GUIFunctions>()!;

    /// <summary>Completes the running quest with the developer key, then waits for the success box.</summary>
    public void Succeed()
    {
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
    }

    private void Build(Scene s)
    {
        Builds++;
        var hud = s.Create("canvas");
        var canvas = hud.AddComponent<Canvas>();
        var panel = Ui<Image>(s, "panel", hud);
        var icons = IconNames.Select(name =>
        {
            var icon = Ui<Image>(s, name, panel.GameObject).GameObject;
            Ui<Text>(s, "count", icon);
            icon.Transform.LocalPosition = new Vector3(12f, 0f, 0f);
            icon.SetActive(false);
            return icon;
        }).ToList();
        var gameOver = Ui<Image>(s, "gameOverPanel", hud);
        Ui<Text>(s, "message", gameOver.GameObject);
        var clips = gameOver.GameObject.AddComponent<LegacyAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip(QuestManager.GameOverOpen, 0.5f, WrapMode.ClampForever));
        clips.AddClip(new AnimationClip(QuestManager.GameOverClose, 0.5f, WrapMode.ClampForever));
        var objectPoints = Obj(s, "Objectpoints", hud, active: false);

        var map = s.Create("mapCan").AddComponent<Canvas>();
        var cfpp = s.Create("CFPP");
        cfpp.AddComponent<TouchButtons>();
        var joysticks = Enumerable.Range(0, Characters).Select(i => s.Create($"joystick{i}")).ToList();
        foreach (var j in joysticks) j.AddComponent<VirtualJoystick>().UseKeyboard = false;
        var cams = Enumerable.Range(0, Characters).Select(i => s.Create($"cam{i}")).ToList();
        foreach (var c in cams) c.AddComponent<Camera>();

        var manager = s.Create("GameManager");
        var players = Enumerable.Range(0, Characters).Select(i => Player(s, i, manager)).ToList();
        var zones = Enumerable.Range(0, Setups).Select(i => Placed(s, $"zone{i}", new Vector3(10f * i, 0f, 5f))).ToList();

        var cutCam = s.Create("CutSceneCam");
        cutCam.AddComponent<Camera>();
        var cutscenes = cutCam.AddComponent<CutsceneManager>();
        cutscenes.speed = 2f;
        cutscenes.scene = zones.Select((z, i) => new CutScene { actor = z, initialPoint = Placed(s, $"cutStart{i}", new Vector3(10f * i, 5f, -20f)) }).ToList();
        cutCam.AddComponent<PrepareCutScene>().mapCanvas = map;

        manager.AddComponent<AudioSource>();
        var quests = manager.AddComponent<QuestBook>();
        quests.allQuests = Catalogue();
        var characters = new PlayerParts(0, players, [.. players.Select(p => p.Transform.Find("model")!.GameObject)], cams,
            [.. Enumerable.Range(0, Characters).Select(i => Obj(s, $"arrow{i}"))], joysticks);
        var board = manager.AddComponent<dogsactive>();
        LevelWiring.WireSwitchboard(board, characters, cfpp);
        manager.AddComponent<SoundContainer>().successSound = SuccessSound;
        var gui = manager.AddComponent<GUIFunctions>();
        gui.infoBox = Ui<Image>(s, "infoBox", hud, active: false);
        gui.infoBoxOk = Ui<Image>(s, "infoBoxOk", gui.infoBox.GameObject).GameObject.AddComponent<Button>();
        gui.successBox = Ui<Image>(s, "successBox", hud, active: false);
        gui.rateBox = Ui<Image>(s, "rateBox", hud, active: false);
        gui.coinSound = CoinSound;
        gui.Eat = Ui<Image>(s, "Eat", hud, active: false);

        var qm = manager.AddComponent<QuestManager>();
        var family = new FamilyParts(
            // Mixed following switches, so that the set-up's own switching can be seen.
            Mate: Companion(s, "mate", following: true),
            Child: Companion(s, "childHorse", following: false),
            RaceKid: Obj(s, "RaceKid"),
            Cage: Obj(s, "Cage", active: false),
            ChildPoint: Placed(s, "ChildHorse_Point", new Vector3(-40f, 0f, 40f)),
            TargetPoint: Obj(s, "TargetPoint"),
            Points: [Placed(s, "meetingPoint", new Vector3(30f, 0f, -30f))]);
        var world = new WorldParts(
            new DayNightParts(Obj(s, "Day"), Obj(s, "Night", active: false), Obj(s, "NightCam", active: false), Obj(s, "DayNight")),
            Home: Obj(s, "HomeObject", active: false),
            TownObjects: Obj(s, "TownObjects"),
            Food: new FoodParts(Obj(s, "FoodPoints"), []),
            ZonePositions: zones,
            CutScenes: new CutSceneParts(cutCam, []),
            // The manager's wiring reads none of the objectives' places.
            Objectives: null!);
        var creatures = new CreatureParts([.. Enumerable.Range(0, Setups).Select(i => Obj(s, $"enemies{i}"))], []);
        var timerLabel = Ui<Text>(s, "timerLabel", hud);
        var screen = new HudParts
        {
            Canvas = canvas,
            MapCanvas = map,
            TouchControls = cfpp,
            TargetsPanel = panel,
            Status = Ui<Image>(s, "myStatus", hud).GameObject,
            PlayerName = Ui<Text>(s, "PlayerName", hud),
            Score = Ui<Text>(s, "myScore", hud),
            TimerLabel = timerLabel,
            TimerText = Ui<Text>(s, "timerText", timerLabel.GameObject),
            InfoButton = Ui<Button>(s, "myInfo", hud),
            PauseButton = Ui<Button>(s, "myPause", hud),
            ObjectPoints = objectPoints,
            ObjectScore = Ui<Text>(s, "ObjectScore", objectPoints),
            FoodButton = Ui<Button>(s, "FoodButton", hud, active: false),
            DrinkButton = Ui<Button>(s, "DrinkButton", hud, active: false),
            ChildPanel = Ui<Image>(s, "ChildPanel", hud, active: false).GameObject,
            GameOverPanel = gameOver,
        };
        screen.TargetIcons.AddRange(icons);
        LevelWiring.WireManager(qm, world, characters, family, creatures, screen, s.Create("music").AddComponent<AudioSource>(), new Template("dummyPlayer", _ => { }));
        // A second child for the cage, so that caging and the family's own child are seen apart.
        qm.ChildHorse = Companion(s, "ChildHorse", following: true);
        // The fixture's quests run without the HUD clock unless a test switches it on.
        qm.allowTimer = false;
    }

    private static GameObject Player(Scene s, int index, GameObject manager)
    {
        var player = s.Create($"Player{index}");
        player.Tag = "Player";
        player.AddComponent<CharacterController>();
        player.AddComponent<CharacterMotor>().Enabled = false;
        player.AddComponent<PlayerInputControllerC>();
        var model = s.Create("model", player.Transform);
        model.AddComponent<Animator>();
        var rotCam = s.Create(QuestProgress.CelebrationCamera, player.Transform);
        rotCam.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        rotCam.SetActive(false);
        var progress = player.AddComponent<QuestProgress>();
        progress.questPrefab = manager;
        progress.playerList = [player];
        progress.model = model;
        return player;
    }

    private static GameObject Companion(Scene s, string name, bool following)
    {
        var animal = s.Create(name);
        animal.AddComponent<CharacterController>();
        animal.AddComponent<CharacterMotor>().Enabled = false;
        animal.AddComponent<FollowerAI>().Following = following;
        return animal;
    }

    private static GameObject Obj(Scene s, string name, GameObject? parent = null, bool active = true)
    {
        var obj = s.Create(name, parent?.Transform);
        obj.SetActive(active);
        return obj;
    }

    private static GameObject Placed(Scene s, string name, Vector3 position)
    {
        var obj = s.Create(name);
        obj.Transform.Position = position;
        return obj;
    }

    private static T Ui<T>(Scene s, string name, GameObject parent, bool active = true) where T : Component, new()
    {
        var obj = Obj(s, name, parent, active);
        return obj.AddComponent<T>();
    }
}
