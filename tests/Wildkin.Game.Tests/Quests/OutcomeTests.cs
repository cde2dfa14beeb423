using Wildkin.Engine.Animation;
using Wildkin.Engine.Physics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class OutcomeTests
{
    [Fact]
    public void EatingAndDrinkingSucceedOnceWithFiftyCoinsAndTheSuccessBoxEightSecondsLater()
    {
        using var game = new GameFixture();
        // Starting from 20 rather than nothing shows that the reward is added: 20 + 50 = 70.
        StoredKeys.TotalScore.Write(game.Store, 20);
        var qm = game.Start();
        var food = game.Runtime.Scenes.Active.Create("Mushroom(Clone)");
        qm.FoodObject = food;
        qm.FoodButton.SetActive(true);
        qm.DrinkButton.SetActive(true);

        qm.EatFood();
        Assert.False(food.ActiveSelf);
        Assert.False(qm.FoodButton.ActiveSelf);
        Assert.Equal(AnimationNames.Drinking, qm.GetComponent<dogsactive>()!.Anim.CurrentState);
        // Eating counts at once, while the water target still stands at 1.
        Assert.Equal([0, 1], qm.Amount);

        qm.DrinkWater();
        Assert.False(qm.DrinkButton.ActiveSelf);
        game.Run(1.9f);
        // Drinking counts only after about two seconds: at 1.9 it is still 1, and the next 30
        // frames must bring the win.
        Assert.Equal([0, 1], qm.Amount);
        Assert.True(game.Host.RunUntil(() => !qm.startQuest, 30));
        double succeededAt = game.Runtime.Time.Time;

        var player = qm.players[0];
        Assert.Equal(70, StoredKeys.TotalScore.Read(game.Store));
        Assert.Equal("70", qm.myScore.Content);
        Assert.False(player.GetComponent<PlayerInputControllerC>()!.Enabled);
        Assert.False(player.GetComponent<CharacterController>()!.Enabled);
        // A clone takes the player's exact place while the player's own mesh is hidden and its
        // controllers are off.
        Assert.Equal(player.Transform.Position, game.Object(MainSceneNames.DummyPlayer + "(Clone)").Transform.Position);
        Assert.False(qm.playermesh.ActiveSelf);
        Assert.False(qm.arrow[0].ActiveSelf);

        // Reports after success still lower counts but never succeed again.
        qm.targetKilled(TargetNames.Food);
        game.Run(2.5f);
        Assert.True(qm.celebrate);
        Assert.True(player.Transform.Find(MainSceneNames.RotCam)!.GameObject.ActiveSelf);
        Assert.Contains(game.Played, p => p.Clip == game.Sounds.successSound);

        var box = game.Menus.successBox.GameObject;
        Assert.True(game.Host.RunUntil(() => box.ActiveSelf, 9 * 60));
        // The tolerance allows for a few frames of about 0.017 seconds each around the eight
        // seconds.
        Assert.InRange(game.Runtime.Time.Time - succeededAt, 7.99, 8.05);
        Assert.False(qm.celebrate);
        Assert.Contains(game.Played, p => p.Clip == game.Menus.coinSound);
        // Still 70, so neither the late food report nor the opening of the box paid a second time.
        Assert.Equal(70, StoredKeys.TotalScore.Read(game.Store));
        Assert.Equal(["Level_Start_1", "level_start:1", "Level_Success_1"], game.AnalyticsEvents());
    }

    [Fact]
    public void WinningTheSameQuestAgainAfterARestartPaysAgain()
    {
        using var game = new GameFixture();
        game.Start();
        game.Succeed();
        // Loading the scene directly, without the box's buttons, leaves the stored quest at 0, so
        // the same quest is won twice for 50 + 50 coins.
        game.Runtime.Scenes.LoadScene(SceneNames.Loading);
        Assert.True(game.RunUntilRebuilt());
        Assert.Equal(0, game.Qm.questId);

        game.Succeed();

        Assert.Equal(100, StoredKeys.TotalScore.Read(game.Store));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GameOverAndTimeUpRestartTheSameQuestHalfASecondLater(bool gameOver)
    {
        using var game = new GameFixture();
        // Quest 1 with the early quests done: no re-ordering hides a changed key.
        StoredKeys.Quest.Write(game.Store, 1);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();

        if (gameOver) qm.GameOver(LevelEndLines.Beaten);
        else qm.time = 2;
        // Quest 1 loses a point every 5 seconds, so within this 6-second limit a time of 2 can
        // only fall to 1; time up therefore comes with one point left, not at 0.
        Assert.True(game.Host.RunUntil(() => qm.death || qm.pause, 6 * 60));

        Assert.Equal(gameOver, qm.death);
        // The two failures raise different flags: game over sets death and time up sets pause,
        // never both here.
        Assert.Equal(!gameOver, qm.pause);
        Assert.True(qm.gameOverPanel.GetComponent<LegacyAnimation>()!.IsPlaying(AnimationNames.GameOverOpen));
        Assert.Equal(gameOver, game.Runtime.Log.Contains(QuestManager.GameOverCalled));
        long failedAt = game.Host.Frame;
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.Loading, 60));
        // Half a second is 30 frames, with one frame of slack either way.
        Assert.InRange(game.Host.Frame - failedAt, 29, 31);

        Assert.True(game.RunUntilRebuilt());
        Assert.Equal(1, game.Qm.questId);
        Assert.Equal(1, StoredKeys.Quest.Read(game.Store));
        Assert.Equal(4, StoredKeys.NextLevel.Read(game.Store));
        // Only a game over sends a fail event; running out of time shows up merely as a second
        // pair of start events.
        string[] expected = gameOver
            ? ["Level_Start_2", "level_start:2", "Level_Fail_2", "Level_Start_2", "level_start:2"]
            : ["Level_Start_2", "level_start:2", "Level_Start_2", "level_start:2"];
        Assert.Equal(expected, game.AnalyticsEvents());
    }

    [Theory]
    [InlineData(0, 0, "Level_Success_1")]
    [InlineData(1, 0, "Level_Success_2")] // the second career level, quest 2
    [InlineData(3, 1, "Level_Success_4")] // the third, quest 1
    [InlineData(9, 4, "Level_Success_10")]
    public void SuccessEventsNumberTheStoredQuestBeforeReordering(int quest, int next, string expected)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.NextLevel.Write(game.Store, next);
        var qm = game.Start();

        game.Succeed();

        // The two start events count differently. Stored quest 1 with marker 0 plays quest 2, so
        // the events are Level_Start_2, level_start:3 and Level_Success_2.
        Assert.Equal(["Level_Start_" + (quest + 1), "level_start:" + (qm.questId + 1), expected], game.AnalyticsEvents());
    }

    [Fact]
    public void AGameOverAfterTheCareerSendsNoFailEventButStillRestarts()
    {
        using var game = new GameFixture();
        // Quest 10 lies past the career's numbered levels, so neither a Level_Start nor a
        // Level_Fail event is sent; level_start:11 appears once for each start.
        StoredKeys.Quest.Write(game.Store, 10);
        StoredKeys.NextLevel.Write(game.Store, 4);
        game.Start().GameOver(LevelEndLines.Beaten);

        Assert.True(game.RunUntilRebuilt());

        Assert.Equal(["level_start:11", "level_start:11"], game.AnalyticsEvents());
    }

    [Fact]
    public void GameCompleteShowsItsMessagesOnTimeAndNeverCounts()
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 10);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var qm = game.Start();
        var text = qm.gameOverPanel.GetComponentInChildren<Text>(includeInactive: true)!;
        var clips = qm.gameOverPanel.GetComponent<LegacyAnimation>()!;

        Assert.Equal(QuestManager.GameCompleted, text.Content);
        Assert.True(clips.IsPlaying(AnimationNames.GameOverOpen));
        // The checks straddle two moments: the text changes between 2.9 and 3.1 seconds, and the
        // closing clip starts between 4.9 and 5.1.
        game.Run(2.9f);
        Assert.Equal(QuestManager.GameCompleted, text.Content);
        game.Run(0.2f);
        Assert.Equal(QuestManager.HorseRules, text.Content);
        Assert.False(qm.panel.GameObject.ActiveSelf);
        game.Run(1.8f);
        Assert.False(clips.IsPlaying(AnimationNames.GameOverClose));
        game.Run(0.2f);
        Assert.True(clips.IsPlaying(AnimationNames.GameOverClose));

        // The copy keeps the amounts as they were, since comparing the live list with itself would
        // prove nothing.
        var amounts = qm.Amount.ToList();
        qm.targetKilled(TargetNames.Food);
        DeveloperKeys.Enable(game.Host.Runtime);
        game.Host.Script.Press(Engine.Input.Key.L, game.Host.Frame + 1);
        // Neither a target report nor the developer's winning key may start, count or finish
        // anything here, and 20 seconds would be enough for the quest time to drain if it were
        // running.
        game.Run(20f);
        Assert.False(qm.startQuest);
        Assert.Equal(amounts, qm.Amount);
        Assert.Equal(QuestManager.FullTime, qm.time);
        Assert.Equal(["level_start:11"], game.AnalyticsEvents());
    }
}
