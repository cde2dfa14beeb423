using System.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Quests;

namespace Wildkin.Game.Tests.Quests;

public sealed class TargetIconTests
{
    [Fact]
    public void IconsStackDownwardsInTheirOwnOrderWithTheirCounts()
    {
        using var game = new GameFixture
        {
            Catalogue = Definitions.First(("Wolf", 3), ("Rabbit", 1), ("Boar", 2)),
            IconNames = ["Rabbit", "Deer", "Boar", "Wolf"],
        };
        var qm = game.Start();

        float y = QuestManager.DefaultPivotPoint;
        foreach (var (name, count) in new[] { ("Rabbit", "1"), ("Boar", "2"), ("Wolf", "3") })
        {
            y -= QuestManager.IconSpacing;
            var icon = qm.animals.Single(a => a.Name == name);
            Assert.True(icon.ActiveSelf);
            Assert.Equal(new Vector3(12f, y, 0f), icon.Transform.LocalPosition);
            Assert.Equal(count, icon.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        }
        Assert.False(qm.animals.Single(a => a.Name == "Deer").ActiveSelf);
        Assert.Equal(y, qm.pivotPoint);
        Assert.Equal(new Vector3(12f, y, 0f), qm.pivot);
        Assert.Equal(new Vector2(100f), qm.panel.RectTransform.SizeDelta);

        qm.startNext();
        Assert.All(qm.animals, a => Assert.False(a.ActiveSelf));
        Assert.All(qm.animals, a => Assert.Equal("", a.GetComponentInChildren<Text>(includeInactive: true)!.Content));
        Assert.Equal(QuestManager.DefaultPivotPoint, qm.pivotPoint);
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 125f)]
    [InlineData(5, 150f)]
    [InlineData(6, 0f)]
    public void OnlyTwoStackingDepthsGrowTheTargetsPanel(int icons, float growth)
    {
        using var game = new GameFixture();
        var qm = game.Start();
        qm.panel.Transform.LocalPosition = new Vector3(40f, 300f, 7f);
        // Where a stack of that many icons ends, reached one spacing at a time as the stacking does.
        float position = QuestManager.DefaultPivotPoint;
        for (int i = 0; i < icons; i++) position -= QuestManager.IconSpacing;

        qm.setPanel(position);

        Assert.Equal(new Vector2(100f, 100f + growth), qm.panel.RectTransform.SizeDelta);
        var expected = growth == 0f ? new Vector3(40f, 300f, 7f) : new Vector3(40f, 275f, 0f);
        Assert.Equal(expected, qm.panel.Transform.LocalPosition);
    }
}
