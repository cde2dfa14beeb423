using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// A first run played with the gamepad alone, from an empty store: the south button through the
/// logo, the privacy notice, the overlay, the main menu, the modes and the character selection,
/// then the first quest's info box; the left stick walks to food and to the trough, and the north
/// button eats and drinks. No key, click or pointer is used.
/// </summary>
public sealed class PadPlayScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 7 }));
    private readonly List<string> _events = new();
    private readonly List<string> _scenes = new();

    private Runtime Runtime => _host.Runtime;

    [Fact]
    public void TheFrontDoorAndTheFirstQuestArePlayedByPadAlone()
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        var analytics = AnalyticsService.In(Runtime);
        analytics.Sink = new RecordingSink();
        analytics.Logged += (name, _, _) => _events.Add(name);
        Runtime.Scenes.Loaded += scene => _scenes.Add(scene.Name);
        GameScenes.Register(Runtime);
        Runtime.Scenes.LoadScene(GameScenes.StartScene);

        // The south button, twice a second, until the level loads: each screen's main action; in the
        // character selection the d-pad's right first, for the second animal.
        bool stepped = false;
        Assert.True(_host.RunUntil(() =>
        {
            if (Runtime.Scenes.Active.Name is SceneNames.Loading or SceneNames.MainScene) return true;
            if (_host.Frame % 30 != 0) return false;
            if (Runtime.Scenes.Active.Name == SceneNames.CharacterSelect && !stepped && Shown(FrontendNames.NextPlayer))
            {
                stepped = true;
                Press(PadButton.Right);
            }
            else South();
            return false;
        }, 60 * 60), $"stuck in {Runtime.Scenes.Active.Name}");
        Assert.True(_host.RunUntil(() => QuestManager.instance is not null, 10 * 60), "the level never came");
        Assert.Equal([SceneNames.Startup, SceneNames.MainMenu, SceneNames.Modes, SceneNames.CharacterSelect, SceneNames.Loading, SceneNames.MainScene], _scenes);
        Assert.Equal(1, StoredKeys.PrivacyPolicy.Read(Runtime.Store));
        var level = QuestManager.instance!;
        Assert.Equal(CareerQuests.EatAndDrink, level.questId);
        Assert.Equal(1, gameplay.count);

        // A new player's tutorial panel, and its "Let's go!".
        Assert.True(_host.RunUntil(() => Shown(MainSceneNames.TSkip), 30 * 60), "no tutorial");
        South();
        Assert.True(_host.RunUntil(() => level.startQuest, 60), "the tutorial's Let's go did not start the quest");

        var driver = new KeyDriver(_host, pad: true);
        var player = level.players[gameplay.count].Transform;
        Vector3 At() => player.Position;
        float Heading() => player.EulerAngles.Y;
        var food = NearestFood(At());
        Assert.True(driver.WalkTo(At, Heading, new Vector2(food.Transform.Position.X, food.Transform.Position.Z), 0.5f, () => level.FoodButton.ActiveSelf, 30f),
            $"stopped at {At()}");
        Press(PadButton.North);
        Assert.False(food.ActiveSelf);

        Assert.True(driver.WalkTo(At, Heading, QuestPlaces.Trough.Position, 0.5f, () => level.DrinkButton.ActiveSelf, 40f), $"stopped at {At()}");
        Press(PadButton.North);
        Assert.True(_host.RunUntil(() => !level.startQuest, 3 * 60), "the drink did not end the quest");
        Assert.Contains(LevelEvents.Success + "1", _events);
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));
    }

    private bool Shown(string control) => Runtime.Find(control) is { } found && Runtime.Ui.CanClick(found);

    private void South() => Press(PadButton.South);

    private void Press(PadButton button)
    {
        _host.Script.Press(button, _host.Frame + 1);
        _host.Step();
    }

    private GameObject NearestFood(Vector3 from)
    {
        var all = new List<GameObject>();
        Runtime.FindAllWithTag(WorldTags.Food, all);
        return all.OrderBy(f => Vector3.Distance(f.Transform.Position, from)).First();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
