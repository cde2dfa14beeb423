/*
 * Runs one test on a headless engine that a fixed seed starts. Input reaches the game by clicks on
 * named UI objects, by a KeyDriver that steers from the animal's position and heading, and by one
 * scripted key. Between inputs the host steps frames until a condition holds or a frame budget
 * runs out, so each assertion reads the state the last input led to. Game events gather in one
 * list, checked as a whole at the end.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Xunit.Abstractions;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>
/// A returning player's first quest on the real level, played as a person plays it: the info box's
/// OK, the walk to food with the keys, E to eat, the walk to the trough and its drink button, the
/// success box's next button, and the second career quest loaded with the coins stored.
/// </summary>
public sealed class FirstQuestScenario(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 7 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;
    /// <summary>
    /// Reads the static anew on each use, so after the next level loads it gives the new manager,
    /// while the test's `level` still holds the first.
    /// </summary>
    private QuestManager Qm => QuestManager.instance!;

    [Fact]
    public void FromTheInfoBoxToTheSecondQuestWithFiftyCoins()
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 0, _events);
        var gui = level.GetComponent<GUIFunctions>()!;

        Assert.True(_host.RunUntil(() => gui.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(Runtime.Ui.Click(Runtime.Find(MainSceneNames.InfoBoxOk)!));

        var driver = new KeyDriver(_host);
        var player = level.players[gameplay.count].Transform;
        Vector3 At() => player.Position;
        float Heading() => player.EulerAngles.Y;
        var food = NearestFood(At());
        // The walk ends as soon as the food button shows, or within 0.5 of the food on the ground
        // plane, and then runs one more frame with the keys released.
        Assert.True(driver.WalkTo(At, Heading, Flat(food.Transform.Position), 0.5f, () => level.FoodButton.ActiveSelf, 20f), $"stopped at {At()}");
        Assert.Same(food, level.FoodObject);
        Assert.True(gui.Eat.GameObject.ActiveSelf);

        _host.Script.Press(Key.E, _host.Frame + 1);
        _host.Step();
        Assert.False(food.ActiveSelf);
        Assert.False(gui.Eat.GameObject.ActiveSelf); // no prompt for food that is gone
        Assert.Equal([0, 1], level.Amount);

        Assert.True(driver.WalkTo(At, Heading, QuestPlaces.Trough.Position, 0.5f, () => level.DrinkButton.ActiveSelf, 30f), $"stopped at {At()}");
        Assert.True(Runtime.Ui.Click(Runtime.Find(MainSceneNames.DrinkWater)!));
        Assert.True(_host.RunUntil(() => !level.startQuest, 3 * 60));
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));

        Assert.True(_host.RunUntil(() => gui.successBox.GameObject.ActiveSelf, 9 * 60));
        Assert.True(Runtime.Ui.Click(Runtime.Find(MainSceneNames.StartNext)!));
        Assert.True(_host.RunUntil(() => QuestManager.instance is { } next && next != level, 5 * 60));

        Assert.Equal(2, Qm.questId);
        Assert.Equal(2, StoredKeys.Quest.Read(Runtime.Store));
        Assert.Equal(50, StoredKeys.TotalScore.Read(Runtime.Store));
        Assert.Equal("50", Qm.myScore.Content);
        // The whole sequence is compared, so an event that is repeated, missing or out of order
        // fails here.
        Assert.Equal(["Level_Start_1", "level_start", "Level_Success_1", "Level_Start_2", "level_start"], _events);
        output.WriteLine(driver.Flags());
    }

    private GameObject NearestFood(Vector3 from)
    {
        var all = new List<GameObject>();
        Runtime.FindAllWithTag(WorldTags.Food, all);
        return all.OrderBy(f => Vector3.Distance(f.Transform.Position, from)).First();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The two statics outlive the runtime, so they are reset here or the next test would start
    /// from this one's level.
    /// </summary>
    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
