/*
 * Plays quests through the game fixture, from success through the scene reload to the next level,
 * and checks what the store holds afterwards. Each reload builds a new quest manager, so the
 * manager must be read from the fixture again before it is used.
 */
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class CareerTests
{
    [Fact]
    public void TheCareerPlaysZeroTwoOneThenInOrderAndEndsInGameComplete()
    {
        using var game = new GameFixture();
        var qm = game.Start();
        var played = new List<int>();
        // The cap of 12 ends the loop if the career fails to finish; ten quests are expected.
        while (qm.startQuest && played.Count < 12)
        {
            played.Add(qm.questId);
            game.Succeed();
            game.Menus.hideSuccessStartNext();
            Assert.True(game.RunUntilRebuilt());
            Assert.Equal([SceneNames.Loading, SceneNames.MainScene], game.LoadedScenes[^2..]);
            qm = game.Qm;
        }

        Assert.Equal([0, 2, 1, 3, 4, 5, 6, 7, 8, 9], played);
        Assert.Equal(10, qm.questId);
        Assert.Equal(10, StoredKeys.Quest.Read(game.Store));
        Assert.Equal(4, StoredKeys.NextLevel.Read(game.Store));
        Assert.Equal(SceneNames.MainScene, StoredKeys.Scene.Read(game.Store));
        // Ten successes at 50 points each.
        Assert.Equal(500, StoredKeys.TotalScore.Read(game.Store));
        Assert.Equal("Game Completed !", qm.gameOverPanel.GetComponentInChildren<Text>(includeInactive: true)!.Content);
    }

    [Fact]
    public void AFreeModeSuccessAdvancesTheStoredCareerQuest()
    {
        // The level plays the added definition at index 10, as its Food target shows, yet the
        // success moves the stored career quest from 4 to 5.
        using var game = new GameFixture();
        // With a definition 10 free mode plays it like any quest.
        game.Catalogue = () => [.. QuestCatalogue.Career(), Definitions.With((TargetNames.Food, 1))];
        StoredKeys.Quest.Write(game.Store, 4);
        StoredKeys.NextLevel.Write(game.Store, 4);
        StoredKeys.FreeMode.Write(game.Store, 1);
        var qm = game.Start();
        Assert.Equal([TargetNames.Food], qm.target);

        game.Succeed();
        qm.startNext();
        Assert.True(game.RunUntilRebuilt());

        Assert.Equal(5, StoredKeys.Quest.Read(game.Store));
        Assert.Equal(5, game.Qm.questId);
    }
}
