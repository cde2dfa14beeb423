/*
 * Follows a level's plan from the stored keys to the components that use it. The first test makes
 * plans directly from a store, the second starts a real level and compares the plan its components
 * hold, and the third listens to the events a level raises. The plan is made once from the store,
 * and the manager and the components then share that instance.
 */
using System.Reflection;
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;
using Wildkin.Game.Tests.Scenarios;
using Wildkin.Game.Tests.Scenes.MainScene;

namespace Wildkin.Game.Tests.Quests;

public sealed class LevelPlanTests
{
    /// <summary>
    /// The level number is the stored quest plus one, taken before the re-order: stored 3 with next
    /// level 1 plays quest 1 but reports level 4. Stored 12 is first brought to 10, which gives 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 1, 0)]
    [InlineData(1, 0, false, 2, 2, 2)] // the early career plays 0, 2, 1, 3
    [InlineData(3, 1, false, 1, 4, 1)]
    [InlineData(2, 3, false, 3, 3, 3)]
    [InlineData(5, 4, true, 5, 6, QuestSetups.FreeMode)]
    [InlineData(12, 4, false, 10, 11, 10)] // out of the career: the nearest quest, and its level number
    public void ThePlanTakesTheQuestAfterTheReorderAndTheLevelNumberBeforeIt(
        int stored, int next, bool freeMode, int quest, int analyticsLevel, int setup)
    {
        var runtime = new Runtime(new RuntimeOptions());
        StoredKeys.Quest.Write(runtime.Store, stored);
        StoredKeys.NextLevel.Write(runtime.Store, next);
        if (freeMode) StoredKeys.FreeMode.Write(runtime.Store, 1);

        var plan = QuestManager.PlanLevel(runtime.Store, runtime.Log);

        Assert.Equal((quest, freeMode, analyticsLevel, setup), (plan.Quest, plan.FreeMode, plan.AnalyticsLevel, plan.SetupNumber));
        Assert.Same(QuestSetups.Rows[setup], plan.Setup);
        // Planning also writes the quest it settled on back to the store, so a later read sees 2
        // where 1 was stored.
        Assert.Equal(quest, StoredKeys.Quest.Read(runtime.Store));
    }

    [Fact]
    public void EveryComponentOfTheRealLevelHoldsTheOnePlanItsManagerMade()
    {
        var host = new HeadlessHost(new Runtime(new RuntimeOptions { Seed = 5 }));
        StoredKeys.Quest.Write(host.Runtime.Store, 1);
        var events = new List<string>();
        var qm = RealLevel.Start(host, 0, events);

        var all = new List<GameObject>();
        host.Runtime.AllObjects(all);
        // Reflection finds the holders by a public field named plan of type LevelPlan. A new
        // component with such a field in this level must receive the manager's instance and be
        // added to the expected names.
        var holders = all.SelectMany(o => o.Components)
            .Select(c => (Type: c.GetType(), Plan: c.GetType().GetField("plan", BindingFlags.Public | BindingFlags.Instance)?.GetValue(c)))
            .Where(h => h.Type.GetField("plan") is { FieldType: var t } && t == typeof(LevelPlan))
            .ToList();

        Assert.All(holders, h => Assert.Same(qm.plan, h.Plan));
        // Ordinal order puts capitals before small letters, which fixes the sequence of this list.
        Assert.Equal(["ArrowForLevel4", "GUIFunctions", "PlayerInputControllerC", "QuestManager", "QuestOnly", "Tutorials", "a", "b", "childPosition", "dogsactive", "level6"],
            holders.Select(h => h.Type.Name).Distinct().Order(StringComparer.Ordinal));
        // Quest 1 before the re-order is quest 2 after it: every event of the level carries the one level number.
        Assert.Equal(2, qm.questId);
        Assert.Equal(["Level_Start_2", "level_start"], events.Where(e => e.StartsWith("Level_") || e == "level_start"));
        // The static reference would otherwise keep pointing at this level's manager after the
        // test.
        QuestManager.instance = null;
    }

    [Fact]
    public void TheLevelReportsItsTargetsAndItsOutcome()
    {
        using var world = new MainSceneWorld(quest: CareerQuests.EatAndDrink);
        var seen = new List<string>();
        // Both events write to one list, so the final comparison checks their order and that
        // nothing extra was raised.
        world.Qm.events.TargetReported += target => seen.Add(target);
        world.Qm.events.Ended += outcome => seen.Add(outcome.ToString());

        world.Qm.targetKilled(TargetNames.Food);
        world.Qm.reached(TargetNames.Destination);
        world.Qm.GameOver(LevelEndLines.Beaten);

        Assert.Equal([TargetNames.Food, TargetNames.Destination, nameof(QuestOutcome.GameOver)], seen);
    }
}
