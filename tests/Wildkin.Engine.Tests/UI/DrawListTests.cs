/*
 * Checks the order and colour of the collected draw list, and that picking agrees with it.
 * CollectDrawList fills a list from back to front, by canvas sort order and then by hierarchy,
 * parents before children. Raycast returns the frontmost graphic at a screen point, so it must
 * read the same order backwards.
 */
using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void GraphicsDrawByCanvasOrderThenHierarchyAndPickingIsTheReverse()
    {
        Canvas front = null!, back = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            // The front canvas is built first: sort order, not creation, puts it on top.
            front = s.AddCanvas("Front", sortOrder: 2);
            s.AddGraphic<Image>(front, "FrontPanel", 0f, 0f, 100f, 100f);
            back = s.AddCanvas("Back", sortOrder: 1);
            var panel = s.AddGraphic<Image>(back, "Panel", 0f, 0f, 400f, 400f);
            s.AddGraphic<Text>(panel, "Title", 0f, 0f, 300f, 300f);
            s.AddGraphic<Image>(back, "Sibling", 0f, 0f, 200f, 200f);
            var hidden = s.AddGraphic<Image>(back, "Hidden", 0f, 0f, 500f, 500f);
            hidden.GameObject.SetActive(false);
        });
        var items = new List<UiDrawItem>();

        runtime.Ui.CollectDrawList(items);
        Assert.Equal(["Panel", "Title", "Sibling", "FrontPanel"], items.Select(i => i.Graphic.Name));

        // The probes share canvas y 50 and move right, leaving one graphic behind each time:
        // FrontPanel ends at x 100, Sibling at 200, Title at 300 and Panel at 400.
        Assert.Equal("FrontPanel", runtime.Ui.Raycast(new Vector2(50f, 670f))?.Name);
        Assert.Equal("Sibling", runtime.Ui.Raycast(new Vector2(150f, 670f))?.Name);
        Assert.Equal("Title", runtime.Ui.Raycast(new Vector2(250f, 670f))?.Name);
        Assert.Equal("Panel", runtime.Ui.Raycast(new Vector2(350f, 670f))?.Name);
        // Only Hidden reaches x 450, and it is inactive, so nothing is picked.
        Assert.Null(runtime.Ui.Raycast(new Vector2(450f, 670f)));

        // Now below Back's order of 1, so Back's graphics cover FrontPanel at the first probe
        // point.
        front.SortOrder = 0;
        Assert.Equal("Sibling", runtime.Ui.Raycast(new Vector2(50f, 670f))?.Name);
        back.Enabled = false;
        // The same list is passed again, so the call must clear the old entries first.
        runtime.Ui.CollectDrawList(items);
        Assert.Equal(["FrontPanel"], items.Select(i => i.Graphic.Name));
    }

    [Fact]
    public void CanvasGroupsMultiplyTheAlphaOfEverythingBelow()
    {
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            var outer = canvas.GameObject.AddComponent<CanvasGroup>();
            outer.Alpha = 0.5f;
            var inner = s.Create("Inner", canvas.Transform);
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            s.AddGraphic<Image>(canvas, "Outer", 0f, 0f, 10f, 10f).Color = new Color(1f, 0f, 0f, 0.8f);
            s.AddGraphic<Image>(inner.AddComponent<RectTransform>(), "Inner", 0f, 0f, 10f, 10f);
        });
        var items = new List<UiDrawItem>();

        runtime.Ui.CollectDrawList(items);

        // Inner comes first because its parent was created before Outer. Its alpha is 1 * 0.5 *
        // 0.5 = 0.25, and Outer's is 0.8 * 0.5 = 0.4. Halving a float is exact here, so no
        // tolerance is needed.
        Assert.Equal([0.25f, 0.4f], items.Select(i => i.Color.A));
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), items[1].Color);
    }
}
