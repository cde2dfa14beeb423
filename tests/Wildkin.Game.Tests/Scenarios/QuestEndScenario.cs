/*
 * Checks that prompts are gone once a quest is won, by opening the level through RealLevel.Start,
 * closing the info box and placing the animal where a prompt appears. The tests then report quest
 * targets straight to the quest manager and step the host until the success box shows. The store
 * must be filled before the level loads, since the level starts from what it holds. Both tests
 * share the static quest manager and character index, which Dispose resets.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Hud;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Scenarios;

/// <summary>How a won quest leaves the screen on the real level: its prompts close with it, and the success box's buttons say what they do.</summary>
public sealed class QuestEndScenario : IDisposable
{
    private readonly HeadlessHost _host = new(new Runtime(new RuntimeOptions { Seed = 7 }));
    private readonly List<string> _events = new();

    private Runtime Runtime => _host.Runtime;

    [Fact]
    public void TheEatPromptClosesWithTheWonQuestAndTheSuccessBoxOffersTheNextLevel()
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        var level = RealLevel.Start(_host, character: 0, _events);
        var gui = level.GetComponent<GUIFunctions>()!;
        Assert.True(_host.RunUntil(() => gui.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(Runtime.Ui.Click(gui.infoBoxOk.GameObject));

        // Standing at food: the prompt shows. The targets are then met as the game reports them.
        var player = level.players[gameplay.count];
        var food = new List<GameObject>();
        Runtime.FindAllWithTag(WorldTags.Food, food);
        // The animal is put on the food rather than walked there, so physics has to be synced to
        // the new position before the prompt can be expected.
        player.Transform.Position = food[0].Transform.Position;
        Runtime.Physics.SyncTransforms();
        Assert.True(_host.RunUntil(() => gui.Eat.GameObject.ActiveSelf, 60), "the eat prompt never showed");
        // Reporting the targets directly leaves the animal standing at the food, so the prompt has
        // to close because the quest ended, not because the animal moved away.
        level.targetKilled(TargetNames.Food);
        level.targetKilled(TargetNames.Water);
        Assert.True(_host.RunUntil(() => !level.startQuest, 10));

        // The prompt is checked twice, when the celebration begins and again when the success box
        // is up, so one that came back in between would fail the test.
        Assert.True(_host.RunUntil(() => level.celebrate, 3 * 60));
        Assert.False(gui.Eat.GameObject.ActiveInHierarchy);
        Assert.True(_host.RunUntil(() => gui.successBox.GameObject.ActiveSelf, 9 * 60));
        Assert.False(gui.Eat.GameObject.ActiveInHierarchy);
        Assert.False(level.FoodButton.ActiveInHierarchy);

        // The small button beside "Next quest" reloads straight into the next quest, and says so.
        var restartNext = Runtime.Find(MainSceneNames.RestartNext)!;
        Assert.Equal(SpriteNames.Next, restartNext.GetComponent<Image>()!.Sprite);
        Assert.Equal("Next level", restartNext.GetComponentInChildren<Text>()!.Content);
        Assert.True(Runtime.Ui.Click(restartNext));
        // The static instance may still be the won level or be null while the scene reloads, so
        // the wait ends only at a different, non-null manager.
        Assert.True(_host.RunUntil(() => QuestManager.instance is { } next && next != level, 5 * 60));
        Assert.Equal(2, QuestManager.instance!.questId);
    }

    [Fact]
    public void TheHomePopUpClosesWithTheWonChildQuest()
    {
        StoredKeys.TutorialSkipped.Write(Runtime.Store, 1);
        // Quest 4 is one that the child target alone completes, so a single report below ends it.
        StoredKeys.Quest.Write(Runtime.Store, 4);
        StoredKeys.NextLevel.Write(Runtime.Store, 4);
        var level = RealLevel.Start(_host, character: 0, _events);
        var gui = level.GetComponent<GUIFunctions>()!;
        Assert.True(_host.RunUntil(() => gui.infoBoxOk.GameObject.ActiveInHierarchy, 8 * 60));
        Assert.True(Runtime.Ui.Click(gui.infoBoxOk.GameObject));

        var player = level.players[gameplay.count];
        // The pop-up is taken from the selected animal's own controller, before the move that
        // should open it.
        var popUp = player.GetComponent<PlayerInputControllerC>()!.HomePopUp!.GameObject;
        player.Transform.Position = Runtime.Find(MainSceneNames.HomeCollider)!.Transform.Position;
        Runtime.Physics.SyncTransforms();
        Assert.True(_host.RunUntil(() => popUp.ActiveSelf, 60), "the home pop-up never showed");
        level.targetKilled(TargetNames.Child);
        Assert.True(_host.RunUntil(() => !level.startQuest, 10));

        Assert.True(_host.RunUntil(() => gui.successBox.GameObject.ActiveSelf, 9 * 60));
        Assert.False(popUp.ActiveInHierarchy);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        gameplay.count = 0;
        QuestManager.instance = null;
    }
}
