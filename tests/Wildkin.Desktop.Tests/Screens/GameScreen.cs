using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.Storage;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Options;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Desktop.Tests.Screens;

/// <summary>
/// One screen of the game, headless, as a player reaches it: the privacy notice accepted, the menu's
/// welcome overlay passed, a level past its opening with the quest box closed. Its views are what the
/// screen can show on its own: nothing opened, each window its builders made (each options page
/// too), and each panel that pops up from nothing, at its full size.
/// </summary>
internal sealed class GameScreen : IDisposable
{
    /// <summary>Every scene a player meets, for the walks over all of them.</summary>
    public static TheoryData<string> Scenes => [SceneNames.Startup, SceneNames.MainMenu, SceneNames.Modes, SceneNames.CharacterSelect, SceneNames.MainScene];

    private readonly string _data = Directory.CreateTempSubdirectory("wildkin-screen-").FullName;
    private readonly List<GameObject> _windows;
    private readonly List<GameObject> _popUps;

    public GameScreen(string scene, int width, int height)
    {
        ResetProcessValues();
        var store = new MemorySettingsStore();
        StoredKeys.PrivacyPolicy.Write(store, 1);
        StoredKeys.TutorialSkipped.Write(store, 1);
        Host = new HeadlessHost(new Runtime(new RuntimeOptions { Store = store, Seed = 1 }));
        Runtime.Screen.SetSize(width, height);
        AnalyticsService.In(Runtime).Folder = _data;
        Options = GameOptions.In(Runtime);
        GameScenes.Register(Runtime);
        Runtime.Scenes.LoadScene(scene);
        // Space hurries the logo and the overlays; it also presses the focused control, so the
        // selections, which have nothing to hurry, get none.
        if (scene is not (SceneNames.Startup or SceneNames.Modes or SceneNames.CharacterSelect)) Host.Script.Press(Key.Space, 60);
        if (scene != SceneNames.Startup) Host.Run(120);
        if (scene == SceneNames.MainScene)
            Assert.True(Host.RunUntil(() => Runtime.Find(MainSceneNames.InfoBoxOk) is { } ok && Runtime.Ui.Click(ok), 900), "The quest box never offered its OK.");
        Host.Run(30);
        Assert.Equal(scene, Runtime.Scenes.Active.Name);

        var all = new List<GameObject>();
        Runtime.AllObjects(all);
        _windows = all.Where(o => o.GetComponent<RectTransform>() is { FitContent.X: > 0f } && o.Transform.Find("Panel", includeInactive: true) is not null).ToList();
        _popUps = all.Where(o => o.GetComponent<RectTransform>() is not null && o.Transform.LocalScale == System.Numerics.Vector3.Zero).ToList();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public GameOptions Options { get; }

    /// <summary>Shows each view in turn and hands it over: its name, and the object it lies under (null: the screen itself).</summary>
    public void EachView(Action<string, GameObject?> look)
    {
        foreach (var w in _windows) w.SetActive(false);
        look("no window", null);
        foreach (var window in _windows)
        {
            window.SetActive(true);
            var options = window.Transform.Parent?.GameObject.GetComponent<OptionsWindow>();
            if (options is null) look(window.Name, window);
            else
                for (int page = 0; page < options.pages.Count; page++)
                {
                    options.ShowPage(page);
                    look(window.Name + "/" + options.pages[page].Name, window);
                }
            window.SetActive(false);
        }
        foreach (var popUp in _popUps)
        {
            bool shown = popUp.ActiveSelf;
            popUp.SetActive(true);
            popUp.Transform.LocalScale = System.Numerics.Vector3.One;
            look(popUp.Name, popUp);
            popUp.Transform.LocalScale = System.Numerics.Vector3.Zero;
            popUp.SetActive(shown);
        }
        // The sound captions, one from each side and one from nowhere, over the HUD.
        if (Runtime.FindObjectOfType<SoundCaptions>() is { } captions && Runtime.Cameras.Main is { } camera)
        {
            var eye = camera.Transform;
            // The longest words each kind of caption says.
            captions.Show("Your child calls for you", eye.Position - eye.Forward * 10f);
            captions.Show("Crocodile snaps", eye.Position + eye.Right * 10f);
            captions.Show(LowTimeWarning.Caption(60), null);
            look("sound captions", null);
            foreach (var line in captions.lines) line.Panel.GameObject.SetActive(false);
        }
        // The quest giver's question is drawn by the immediate-mode GUI, over the HUD.
        if (Runtime.FindObjectOfType<QuestTriggerNewC>() is { } giver)
        {
            giver.player = Runtime.FindWithTag(WorldTags.Player);
            giver.showWindow = true;
            Host.Step();
            look("quest giver", null);
            giver.showWindow = false;
            Host.Step();
        }
    }

    /// <summary>Runs a frame, so that the immediate-mode GUI records its drawings at the screen's size now.</summary>
    public void Redraw() => Host.Step();

    public void Dispose()
    {
        Runtime.Shutdown();
        ResetProcessValues();
        Directory.Delete(_data, recursive: true);
    }

    private static void ResetProcessValues()
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        PrivacyPolicy.sound = true;
        AudioManager.instance = null;
    }
}
