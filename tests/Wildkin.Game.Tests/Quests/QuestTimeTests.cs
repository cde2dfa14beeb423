/*
 * Checks the two clocks of a level: the quest time, which loses a point per step of a length set
 * by the quest, and the optional numeric countdown, which moves once a second. Simulated time is
 * advanced through the fixture, with each check placed a little past a step so that frame rounding
 * cannot tip it.
 */
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class QuestTimeTests
{
    [Theory]
    [InlineData(0, 0, 5f)]
    [InlineData(1, 4, 5f)]
    [InlineData(2, 4, 2f)]
    [InlineData(3, 4, 3f)]
    [InlineData(9, 4, 9f)]
    [InlineData(4, 4, 4f, true)] // free mode drains at the stored quest's rate
    public void TheQuestTimeDropsOnePointPerStep(int quest, int next, float step, bool freeMode = false)
    {
        using var game = new GameFixture();
        game.Catalogue = () => [.. QuestCatalogue.Career(), Definitions.With((TargetNames.Food, 1))];
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.NextLevel.Write(game.Store, next);
        StoredKeys.FreeMode.Write(game.Store, freeMode ? 1 : 0);
        var qm = game.Start();
        Assert.Equal(quest, qm.questId);

        // With a step of 5 this runs 15.5 seconds for three points, 100 to 97; the next 5 seconds
        // take the fourth.
        game.Run(3 * step + 0.5f);
        Assert.Equal(97, qm.time);
        game.Run(step);
        Assert.Equal(96, qm.time);
        // The player's progress component has to show the same time as the manager.
        Assert.Equal(96, qm.players[0].GetComponent<Game.Quests.QuestProgress>()!.time);
    }

    [Fact]
    public void PauseHoldsTheQuestTimeAndResumingDrainsItAgain()
    {
        using var game = new GameFixture();
        var qm = game.Start();
        game.Run(5.5f);
        Assert.Equal(99, qm.time);

        qm.pause = true;
        // Twenty seconds would cost about four points if pausing did not hold the drain.
        game.Run(20f);
        Assert.Equal(99, qm.time); // the step already under way holds too
        qm.pause = false;
        game.Run(0.1f);
        Assert.Equal(98, qm.time); // it lands once play goes on, its wait long over
        game.Run(5.5f);
        Assert.Equal(97, qm.time);
    }

    [Fact]
    public void TheCountdownShowsOneLessEachSecondWhenTheSceneAllowsIt()
    {
        // The designed level keeps the numeric countdown off; a scene that allows it counts down.
        using var game = new GameFixture();
        var qm = game.Start();
        qm.allowTimer = true;
        game.Host.Step();
        Assert.Equal("103", qm.timerText.Content);
        game.Run(2.1f);
        Assert.Equal("101", qm.timerText.Content);

        // Reaching 0 hides the label and puts the count back to 100, but does not end the quest.
        qm.timerCount = 1;
        game.Run(2.1f);
        Assert.Equal("0", qm.timerText.Content);
        Assert.False(qm.timerLabel.GameObject.ActiveSelf);
        Assert.Equal(100, qm.timerCount);
        Assert.True(qm.startQuest);
    }
}
