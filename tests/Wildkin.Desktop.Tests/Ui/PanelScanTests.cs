using System.Numerics;
using Wildkin.Desktop.Ui;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Tests.Ui;

/// <summary>A window as the game builds one: a panel, its words, its buttons with captions; and a HUD button and words beside it.</summary>
public class PanelScanTests
{
    [Fact]
    public void ItCountsThePanelsClickableButtonsAndKnowsItsWordsFromTheCaptions()
    {
        var runtime = Start(scene =>
        {
            var canvas = scene.Create("Canvas").AddComponent<Canvas>();
            Add<Image>(scene, canvas, "Hud button", 20, 600, 80, 80).GameObject.AddComponent<Button>();
            Add<Label>(scene, canvas, "Hud words", 20, 500, 200, 40).Content = "Time";
            Add<Image>(scene, canvas, "Panel", 340, 160, 600, 400).Sprite = SpriteNames.Panel;
            Add<Label>(scene, canvas, "Words", 400, 400, 480, 100).Content = "+50";
            Add<Label>(scene, canvas, "Empty", 400, 300, 480, 40).Content = "";
            var faded = Add<Label>(scene, canvas, "Faded", 400, 250, 480, 40);
            faded.Content = "gone";
            faded.Color = faded.Color with { A = 0f };
            var ok = Add<Image>(scene, canvas, "OK", 540, 180, 200, 60);
            ok.GameObject.AddComponent<Button>();
            // A caption hanging under its icon button is the button's, not the panel's.
            Add<Label>(scene, ok, "Caption", 0, -25, 200, 30).Content = "Next quest";
            var locked = Add<Image>(scene, canvas, "Locked", 760, 180, 100, 60);
            locked.GameObject.AddComponent<Button>().Interactable = false;
        });
        var scan = new PanelScan();
        var items = new List<UiDrawItem>();
        runtime.Ui.CollectDrawList(items);
        scan.Scan(items);

        var words = Around(runtime, "Words");
        Assert.Equal(1, scan.PanelControls);
        Assert.True(scan.CoversPanelText(words));
        Assert.False(scan.CoversPanelText(Around(runtime, "Caption")));
        Assert.False(scan.CoversPanelText(Around(runtime, "Hud words")));
        Assert.False(scan.CoversPanelText(Around(runtime, "Empty")));
        Assert.False(scan.CoversPanelText(Around(runtime, "Faded")));

        // Closing the window takes its buttons and words along.
        runtime.Find("Panel")!.SetActive(false);
        runtime.Find("OK")!.SetActive(false);
        runtime.Find("Words")!.SetActive(false);
        runtime.Ui.CollectDrawList(items);
        scan.Scan(items);
        Assert.Equal(0, scan.PanelControls);
        Assert.False(scan.CoversPanelText(words));
    }

    private static Runtime Start(Action<Scene> build)
    {
        var runtime = new Runtime();
        runtime.Screen.SetSize(1280, 720);
        runtime.Scenes.Register("Test", build);
        runtime.Scenes.LoadScene("Test");
        runtime.Step(1f / 60f);
        return runtime;
    }

    // Canvas units from the bottom-left corner, y up, as the game lays its HUD out.
    private static T Add<T>(Scene scene, Component parent, string name, float x, float y, float width, float height) where T : Graphic, new()
    {
        var graphic = scene.Create(name, parent.Transform).AddComponent<T>();
        var rect = graphic.RectTransform;
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return graphic;
    }

    // A little box in the middle of the named element, where a pointer could stand.
    private static Rect Around(Runtime runtime, string name)
    {
        var middle = runtime.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        return new Rect(middle.X - 2f, middle.Y - 2f, 4f, 4f);
    }
}
