/*
 * Builds small canvases with `UiTestWorld.Start`, feeds pointer input through the runtime and
 * checks which buttons report a click. Buttons made with `AddButton` put their name in the
 * `clicks` list, so its content and order show which listeners ran. Buttons are placed in canvas
 * units counted up from the bottom, while pointer positions are screen pixels counted down from
 * the top. Some tests go past the pointer and call `Ui.Click`, and the last reads the state the
 * renderer gets from the draw list.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

public sealed class ButtonClickTests
{
    // At 1280x720 a canvas unit is a pixel; screen y = 720 - canvas y.
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["A"] = new(250f, 590f),
        ["A label"] = new(120f, 590f),
        ["B"] = new(500f, 590f),
        ["nothing"] = new(900f, 200f),
    };

    [Theory]
    [InlineData("A", "A", true, "A")]
    [InlineData("A label", "A", true, "A")]
    [InlineData("A", "B", true, "")]
    [InlineData("A", "nothing", true, "")]
    [InlineData("nothing", "A", true, "")]
    [InlineData("B", "A", true, "")]
    [InlineData("A", "A", false, "")]
    public void AClickNeedsPressAndReleaseOnTheSameInteractableButton(string press, string release, bool interactable, string expected)
    {
        // An empty `expected` stands for no click at all, here and in the other tests that compare
        // this list.
        var clicks = new List<string>();
        Button a = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            a = s.AddButton(canvas, "A", 100f, 100f, 200f, 50f, clicks);
            // The label is a child lying over A's left end, x 100 to 150. The point (120, 590) is
            // at canvas y 130 and so lands on the label, yet the click must count as A's.
            s.AddGraphic<Text>(a, "Label", 0f, 0f, 50f, 50f);
            s.AddButton(canvas, "B", 400f, 100f, 200f, 50f, clicks);
        });
        a.Interactable = interactable;

        runtime.Press(Points[press]);
        // The press alone must not click, whatever the release does later.
        Assert.Empty(clicks);
        runtime.Release(Points[release]);
        // Two more steps with no new input would bring out a click that arrives late or is
        // reported twice.
        runtime.Step(UiTestWorld.Delta);
        runtime.Step(UiTestWorld.Delta);

        Assert.Equal(expected == "" ? [] : new[] { expected }, clicks);
    }

    [Theory]
    [InlineData(false, "A")]
    [InlineData(true, "")] // a window holding the controls (its own object, without controls of its own) lets no click past
    public void AModalWindowHoldsThePointersClicksAsWellAsTheKeys(bool modal, string expected)
    {
        var clicks = new List<string>();
        GameObject window = null!;
        Button a = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            a = s.AddButton(canvas, "A", 100f, 100f, 200f, 50f, clicks);
            // The window has no canvas, graphic or place above A. When the click is lost, it is
            // the modal setting that stops it, not something covering the button.
            window = s.Create("Dialog");
        });
        if (modal) runtime.Ui.Modal = window;

        runtime.ClickAt(Points["A"]);
        runtime.Step(UiTestWorld.Delta);

        Assert.Equal(expected == "" ? [] : new[] { expected }, clicks);
        // The direct click is held back by the modal window too. It comes after the list was
        // compared, because one that succeeds runs the listener and would add a second "A".
        Assert.Equal(!modal, runtime.Ui.Click(a.GameObject));
    }

    /// <summary>
    /// The first three variants leave Top in the pointer's way, so Bottom gets nothing even when
    /// Top cannot react. The last four take Top out of the way, and the click reaches Bottom.
    /// </summary>
    [Theory]
    [InlineData("top", "Top")]
    [InlineData("top not interactable", "")]
    [InlineData("top in a locked group", "")]
    [InlineData("top in a click-through group", "Bottom")]
    [InlineData("top not a raycast target", "Bottom")]
    [InlineData("top inactive", "Bottom")]
    [InlineData("top canvas disabled", "Bottom")]
    public void TheTopmostGraphicTakesTheClickAndADisabledOneSwallowsIt(string variant, string expected)
    {
        var clicks = new List<string>();
        Button top = null!;
        Canvas overlay = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            s.AddButton(canvas, "Bottom", 100f, 100f, 200f, 200f, clicks);
            overlay = s.AddCanvas("Overlay", sortOrder: 1);
            var group = s.Create("Group", overlay.Transform).AddComponent<CanvasGroup>();
            // The group fills its canvas, so Top's offsets count from the canvas corner. Top then
            // covers 150 to 200 on both axes, inside Bottom's 100 to 300.
            group.GameObject.AddComponent<RectTransform>().Stretch();
            top = s.AddButton(group, "Top", 150f, 150f, 50f, 50f, clicks);
            switch (variant)
            {
                case "top not interactable": top.Interactable = false; break;
                case "top in a locked group": group.Interactable = false; break;
                case "top in a click-through group": group.BlocksRaycasts = false; break;
                case "top not a raycast target": top.TargetGraphic!.RaycastTarget = false; break;
                case "top inactive": top.GameObject.SetActive(false); break;
                case "top canvas disabled": overlay.Enabled = false; break;
            }
        });

        // Canvas y is 720 - 545 = 175, the middle of Top and also within Bottom.
        var point = new Vector2(175f, 545f);
        runtime.ClickAt(point);

        Assert.Equal(expected == "" ? [] : new[] { expected }, clicks);
        // True in each variant, since Bottom lies under the point even when Top is out of the way.
        Assert.True(runtime.Ui.IsPointerOverUi);
        runtime.Input.SetPointerPosition(new Vector2(900f, 100f));
        runtime.Step(UiTestWorld.Delta);
        Assert.False(runtime.Ui.IsPointerOverUi);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var clicks = new List<string>();
        Button button = null!;
        var runtime = UiTestWorld.Start(s => button = s.AddButton(s.AddCanvas("Canvas"), "A", 100f, 100f, 200f, 50f, clicks));
        // `AddButton` has already added the listener that records "A", so the throwing one sits
        // between two that record and the list shows that both sides of it ran.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));

        runtime.ClickAt(Points["A"]);

        Assert.Equal(["A", "after"], clicks);
        Assert.Contains(runtime.Log.Lines, l => l.Contains("boom") && l.Contains("Button"));
    }

    [Theory]
    [InlineData("shown", true)]
    [InlineData("not interactable", false)]
    [InlineData("inactive", false)]
    [InlineData("canvas disabled", false)]
    [InlineData("no button", false)]
    public void AutomationClicksOnlyWhatAPlayerCouldClick(string variant, bool expected)
    {
        var clicks = new List<string>();
        Button button = null!;
        var runtime = UiTestWorld.Start(s => button = s.AddButton(s.AddCanvas("Canvas"), "A", 100f, 100f, 200f, 50f, clicks));
        GameObject target = button.GameObject;
        // No step runs between these changes and the click, so `Ui.Click` has to go by the state
        // as it is now.
        switch (variant)
        {
            case "not interactable": button.Interactable = false; break;
            case "inactive": button.GameObject.SetActive(false); break;
            case "canvas disabled": button.TargetGraphic!.Canvas!.Enabled = false; break;
            case "no button": target = button.TargetGraphic!.Canvas!.GameObject; break;
        }

        Assert.Equal(expected, runtime.Ui.Click(target));
        // The returned value must agree with what happened: true with one listener call, false
        // with none.
        Assert.Equal(expected ? 1 : 0, clicks.Count);
    }

    [Fact]
    public void ButtonStateFollowsThePointerForTheRenderer()
    {
        var clicks = new List<string>();
        Button a = null!;
        var runtime = UiTestWorld.Start(s => a = s.AddButton(s.AddCanvas("Canvas"), "A", 100f, 100f, 200f, 50f, clicks));
        var items = new List<UiDrawItem>();
        // Collects the draw list afresh and picks the item for A's own graphic. The same list is
        // passed each time, so `Single` fails if old items stay in it, as it does if the graphic
        // is missing.
        SelectableState Drawn()
        {
            runtime.Ui.CollectDrawList(items);
            return items.Single(i => i.Graphic == a.TargetGraphic).State;
        }

        Assert.Equal(SelectableState.Normal, Drawn());
        runtime.Input.SetPointerPosition(Points["A"]);
        runtime.Step(UiTestWorld.Delta);
        Assert.Equal(SelectableState.Highlighted, Drawn());
        runtime.Press(Points["A"]);
        Assert.Equal(SelectableState.Pressed, Drawn());
        // The pointer button is still down here. Once the pointer has left A, the button must look
        // normal and not pressed.
        runtime.Input.SetPointerPosition(Points["nothing"]);
        runtime.Step(UiTestWorld.Delta);
        Assert.Equal(SelectableState.Normal, Drawn());
        a.Interactable = false;
        // Read without a step in between, so the disabled look must show at once.
        Assert.Equal(SelectableState.Disabled, Drawn());
    }
}
