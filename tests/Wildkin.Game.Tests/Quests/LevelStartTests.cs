/*
 * Checks what a stored quest number and early-quest marker turn into when a level starts. Each
 * test writes its keys to the fixture's store before calling Start, because the quest is chosen
 * during the start, then reads the quest manager, the store and the recorded events. The number
 * played, the number stored and the number used in event names can differ, so they are asserted
 * separately.
 */
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class LevelStartTests
{
    [Fact]
    public void AnEmptyStorePlaysQuestZeroAndWritesNoOrderKeys()
    {
        using var game = new GameFixture();
        var qm = game.Start();

        Assert.Equal(0, qm.questId);
        Assert.True(qm.startQuest);
        Assert.Equal([TargetNames.Food, TargetNames.Water], qm.target);
        Assert.False(StoredKeys.Quest.IsPresent(game.Store));
        Assert.False(StoredKeys.NextLevel.IsPresent(game.Store));
        Assert.Equal(["Level_Start_1", "level_start:1"], game.AnalyticsEvents());
    }

    /// <summary>
    /// Columns are stored quest, stored marker, quest played, then quest and marker left in the
    /// store. Stored quest 1 with marker 0 plays 2 and leaves 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 2, 1)]
    [InlineData(3, 1, 1, 1, 3)]
    [InlineData(2, 3, 3, 3, 4)] // after quest 1 the marker 3 sends any stored quest to 3
    [InlineData(1, 3, 3, 3, 4)] // restarting a failed quest 1 plays quest 3
    [InlineData(5, 4, 5, 5, 4)]
    [InlineData(3, 4, 3, 3, 4)]
    public void TheEarlyQuestsAreReordered(int quest, int next, int played, int storedQuest, int storedNext)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.NextLevel.Write(game.Store, next);

        var qm = game.Start();

        Assert.Equal(played, qm.questId);
        Assert.Equal(storedQuest, StoredKeys.Quest.Read(game.Store));
        Assert.Equal(storedNext, StoredKeys.NextLevel.Read(game.Store));
        // The analytics number comes from the quest stored before reordering: stored 1 plays quest
        // 2, yet this is 2, not 3.
        Assert.Equal(quest + 1, qm.analyticQuest);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(11, 10)]
    [InlineData(13, 10)]
    [InlineData(99, 10)]
    [InlineData(int.MaxValue, 10)]
    public void AStoredQuestOutsideTheCareerPlaysTheNearestOne(int stored, int played)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, stored);

        var qm = game.Start();
        game.Run(1f);

        Assert.Equal(played, qm.questId);
        Assert.Equal(played, StoredKeys.Quest.Read(game.Store));
        // Here the number follows the clamped quest, so a stored 13 plays 10 and reports 11.
        Assert.Equal(played + 1, qm.analyticQuest);
        Assert.Contains($"level_start:{played + 1}", game.AnalyticsEvents());
        Assert.Single(game.Runtime.Log.Lines, line => line.Contains($"Stored quest {stored} "));
    }

    [Fact]
    public void FreeModeArrangesSetupTenButKeepsTheStoredQuest()
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, 4);
        StoredKeys.NextLevel.Write(game.Store, 4);
        StoredKeys.FreeMode.Write(game.Store, 1);

        var qm = game.Start();

        Assert.Equal(4, qm.questId);
        Assert.False(qm.startQuest);
        Assert.Equal("Game Completed !", PanelText(qm));
        // The arrangement comes from set-up 10 while the quest number, cut scene and events keep
        // following the stored 4.
        Assert.True(qm.ZoneEnemies[10].ActiveSelf);
        Assert.Equal(1, qm.ZoneEnemies.Count(z => z.ActiveSelf));
        Assert.Equal(qm.zonePositions[10].Transform.Position, qm.players[0].Transform.Position);
        Assert.Equal(4, game.Object(MainSceneNames.CutSceneCam).GetComponent<CutsceneManager>()!.questNo);
        Assert.Equal(["Level_Start_5", "level_start:5"], game.AnalyticsEvents());
    }

    private static string PanelText(QuestManager qm) => qm.gameOverPanel.GetComponentInChildren<Text>(includeInactive: true)!.Content;
}
