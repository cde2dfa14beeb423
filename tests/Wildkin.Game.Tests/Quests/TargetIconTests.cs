/*
 * Checks the column of target icons in the HUD panel: their order, spacing, counts and clearing,
 * and that each career quest's icons fit the panel as built. The panel's measurements are taken in
 * the Built handler, before the quest lays out its icons, and compared again afterwards to show
 * that it did not grow or move. One test uses a made-up quest for exact positions, the other runs
 * the whole career.
 */
using System.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.State;

namespace Wildkin.Game.Tests.Quests;

public sealed class TargetIconTests
{
    [Fact]
    public void IconsStackDownwardsInTheirOwnOrderWithTheirCounts()
    {
        // The level's icons come in the career's order (rabbit, chicken, wolf, boar), not in the quest's.
        using var game = new GameFixture { Catalogue = Definitions.First(("Wolf", 3), ("Rabbit", 1), ("Boar", 2)) };
        var panelSize = Vector2.Zero;
        game.Built += _ => panelSize = game.Qm.panel.RectTransform.SizeDelta;
        var qm = game.Start();
        // Chicken is not a target of this quest, and its icon supplies the column that the shown
        // ones must keep.
        float column = qm.animals.Single(a => a.Name == "Chicken").Transform.LocalPosition.X;

        float y = QuestManager.DefaultPivotPoint;
        foreach (var (name, count) in new[] { ("Rabbit", "1"), ("Wolf", "3"), ("Boar", "2") })
        {
            // The drop comes before placing, so the first icon sits one spacing below the default
            // and the third three below. Rabbit leads although the quest lists Wolf first.
            y -= QuestManager.IconSpacing;
            var icon = qm.animals.Single(a => a.Name == name);
            Assert.True(icon.ActiveSelf);
            Assert.Equal(new Vector3(column, y, 0f), icon.Transform.LocalPosition);
            Assert.Equal(count, icon.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        }
        Assert.False(qm.animals.Single(a => a.Name == "Chicken").ActiveSelf);
        // The pivot stays at the last row placed until startNext puts it back to the default.
        Assert.Equal(y, qm.pivotPoint);
        Assert.Equal(new Vector3(column, y, 0f), qm.pivot);
        Assert.Equal(panelSize, qm.panel.RectTransform.SizeDelta);

        qm.startNext();
        Assert.All(qm.animals, a => Assert.False(a.ActiveSelf));
        Assert.All(qm.animals, a => Assert.Equal("", a.GetComponentInChildren<Text>(includeInactive: true)!.Content));
        Assert.Equal(QuestManager.DefaultPivotPoint, qm.pivotPoint);
    }

    /// <summary>
    /// Built from the catalogue's own count, so a quest added to the career is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> CareerQuests => [.. Enumerable.Range(0, QuestCatalogue.Career().Count)];

    /// <summary>The panel as the level builds it holds every quest's icons, one row each, and never has to grow.</summary>
    [Theory]
    [MemberData(nameof(CareerQuests))]
    public void EveryQuestsIconsSitInsideTheTargetsPanelOneRowEach(int quest)
    {
        using var game = new GameFixture();
        StoredKeys.Quest.Write(game.Store, quest);
        StoredKeys.NextLevel.Write(game.Store, 4);
        var built = (Size: Vector2.Zero, At: Vector3.Zero);
        game.Built += _ => built = (game.Qm.panel.RectTransform.SizeDelta, game.Qm.panel.Transform.LocalPosition);
        var qm = game.Start();
        game.Host.Step();

        var panel = qm.panel.RectTransform.CanvasRect;
        var shown = qm.animals.Where(a => a.ActiveSelf).Select(a => a.GetComponent<RectTransform>()!.CanvasRect).ToList();
        Assert.Equal(qm.target.Count, shown.Count);
        Assert.All(shown, icon => Assert.True(Inside(icon, panel), $"icon {icon} outside the panel {panel}"));
        // Y grows upwards, so a lower row's top edge may touch the bottom of the row above but not
        // pass it. This relies on the animals list running from top to bottom.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i].YMax <= shown[i - 1].Y, $"row {i} overlaps the one above");
        Assert.Equal(built.Size, qm.panel.RectTransform.SizeDelta);
        Assert.Equal(built.At, qm.panel.Transform.LocalPosition);
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(Engine.Numerics.Rect inner, Engine.Numerics.Rect outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
