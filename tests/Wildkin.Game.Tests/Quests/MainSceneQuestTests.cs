/*
 * Plays quests in the real main scene on a headless host, from the opening cut scene through a win
 * to the next loaded level. Both scene builders are registered before the first load, because
 * winning passes through further scene loads. The quest manager instance and the gameplay count
 * are static and outlive a test, so each test sets them before creating its host. Buttons are
 * pressed through scripted input, and a new level is recognised by a quest manager other than the
 * one held from the start.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.Loading;
using Wildkin.Game.Scenes.MainScene;
using Wildkin.Game.State;
using Wildkin.Kit.Analytics;

namespace Wildkin.Game.Tests.Quests;

public sealed class MainSceneQuestTests
{
    [Fact]
    public void QuestZeroOfTheRealLevelIsWonByEatingAndDrinkingAndLeadsToQuestTwo()
    {
        gameplay.count = 1;
        QuestManager.instance = null;
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 5 }));
        // Events stay in memory, away from the real data folder.
        var analytics = AnalyticsService.In(host.Runtime);
        analytics.Sink = new RecordingSink();
        LoadingSceneBuilder.Register(host.Runtime);
        MainSceneBuilder.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        host.Step();
        var qm = QuestManager.instance!;
        Assert.Equal(0, qm.questId);
        Assert.Equal([TargetNames.Food, TargetNames.Water], qm.target);
        host.RunSeconds(QuestManager.CutSceneSeconds + 0.2f);
        Assert.True(qm.canvas.GameObject.ActiveInHierarchy);
        // A first-time player: the tutorial panel lies over the HUD until its button is pressed.
        Click(host, Assert.Single(Found(host, "TSkip")));

        // What the player's food and water volumes do when the animal stands at them.
        var food = host.Runtime.FindWithTag(WorldTags.Food)!;
        qm.FoodObject = food;
        qm.FoodButton.SetActive(true);
        qm.DrinkButton.SetActive(true);
        Click(host, qm.FoodButton);
        Assert.False(food.ActiveSelf);
        // Amounts run parallel to the targets, food then water, so eating leaves 0 food and 1
        // water.
        Assert.Equal([0, 1], qm.Amount);
        Click(host, qm.DrinkButton);
        // Drinking is not counted at the click, so the test waits for the quest to end; limits are
        // in frames, 60 to a second.
        Assert.True(host.RunUntil(() => !qm.startQuest, 3 * 60));

        Assert.Equal(50, StoredKeys.TotalScore.Read(host.Runtime.Store));
        var next = Assert.Single(Found(host, MainSceneNames.StartNext));
        // The button exists from the start but is hidden; nine seconds leaves room for the success
        // box's eight-second delay.
        Assert.True(host.RunUntil(() => next.ActiveInHierarchy, 9 * 60));
        Click(host, next);
        // The old manager can still be the instance while scenes change, so a non-null check alone
        // would pass too early.
        Assert.True(host.RunUntil(() => QuestManager.instance is { } level && level != qm, 5 * 60));

        Assert.Equal(2, QuestManager.instance!.questId);
        Assert.Equal(2, StoredKeys.Quest.Read(host.Runtime.Store));
        // Winning quest 0 leads to stored quest 1, which the reordering with no marker set turns
        // into quest 2 and marker 1.
        Assert.Equal(1, StoredKeys.NextLevel.Read(host.Runtime.Store));
        host.Runtime.Destroy(analytics.GameObject);
        host.Step();
    }

    [Fact]
    public void ThePlayAgainButtonOfTheSuccessBoxLoadsTheNextQuestAfresh()
    {
        gameplay.count = 0;
        QuestManager.instance = null;
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 5 }));
        var analytics = AnalyticsService.In(host.Runtime);
        var events = new RecordingSink();
        analytics.Sink = events;
        LoadingSceneBuilder.Register(host.Runtime);
        MainSceneBuilder.Register(host.Runtime);
        StoredKeys.Quest.Write(host.Runtime.Store, 4);
        host.Runtime.Scenes.LoadScene(SceneNames.MainScene);
        host.Step();
        var qm = QuestManager.instance!;
        host.RunSeconds(QuestManager.CutSceneSeconds + 0.2f);

        // The developer key wins the running quest; the success box opens after the celebration.
        DeveloperKeys.Enable(host.Runtime);
        host.Script.Press(Key.L, host.Frame + 1);
        var again = Assert.Single(Found(host, MainSceneNames.RestartNext));
        // The limit has to cover the key press as well as the eight-second celebration before the
        // box opens.
        Assert.True(host.RunUntil(() => again.ActiveInHierarchy, 12 * 60));
        Click(host, again);
        Assert.True(host.RunUntil(() => QuestManager.instance is { } level && level != qm, 5 * 60));

        Assert.Equal(5, QuestManager.instance!.questId);
        Assert.Equal(5, StoredKeys.Quest.Read(host.Runtime.Store));
        // Analytics lines can reach the sink later than the frame that sent them, so this polls in
        // real time instead of stepping the host.
        Assert.True(SpinWait.SpinUntil(() => events.Events().Contains("Restart_Success_Level_5"), TimeSpan.FromSeconds(5)));
        host.Runtime.Destroy(analytics.GameObject);
        host.Step();
    }

    /// <summary>
    /// Schedules a click at the button's screen centre for the next frame, then runs two frames so
    /// that it has been handled on return. The button needs a RectTransform.
    /// </summary>
    private static void Click(HeadlessHost host, GameObject button)
    {
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Script.Click(at, host.Frame + 1);
        host.Run(2);
    }

    /// <summary>
    /// Matches exact names among all the runtime's objects, hidden ones included, which lets
    /// callers get hold of a button before its box opens.
    /// </summary>
    private static List<GameObject> Found(HeadlessHost host, string name)
    {
        var all = new List<GameObject>();
        host.Runtime.AllObjects(all);
        return all.Where(o => o.Name == name).ToList();
    }
}
