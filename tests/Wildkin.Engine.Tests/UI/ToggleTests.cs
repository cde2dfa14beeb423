/*
 * Checks that toggles flip on a click, swap their on and off pictures, report changes, and obey
 * their group. The scenes are built through AddToggle, which gives a toggle a box to click, a
 * checkmark and a listener that writes name=state into the test's list. The test then clicks and
 * compares the states and the order of that list.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Tests.UI;

public sealed class ToggleTests
{
    /// <summary>
    /// Both points sit in a 100-wide box, to the right of its checkmark: 150 lies in 100 to 200,
    /// past the mark's 110 to 140.
    /// </summary>
    private static readonly Vector2 First = new(150f, 595f);
    private static readonly Vector2 Second = new(350f, 595f);

    private static Toggle AddToggle(Scene s, Component parent, string name, float x, List<string> changes)
    {
        var box = s.AddGraphic<Image>(parent, name, x, 100f, 100f, 50f);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = s.AddGraphic<Image>(box, name + "Check", 10f, 10f, 30f, 30f);
        toggle.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
        return toggle;
    }

    [Fact]
    public void AClickFlipsTheToggleAndItsCheckmarkAndOffPictureFollow()
    {
        var changes = new List<string>();
        Toggle toggle = null!;
        Image off = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            toggle = AddToggle(s, s.AddCanvas("Canvas"), "Music", 100f, changes);
            toggle.OffGraphic = off = s.AddGraphic<Image>(toggle, "MusicOff", 10f, 10f, 30f, 30f);
        });
        Assert.False(toggle.Graphic!.Enabled);
        Assert.True(off.Enabled);

        runtime.ClickAt(First);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        Assert.False(off.Enabled);

        runtime.ClickAt(First);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);
        Assert.True(off.Enabled);

        // Set from code, the pictures change at once without a frame, but nothing is added to the
        // list.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.Graphic.Enabled);
        Assert.False(off.Enabled);
        Assert.Equal(["Music=True", "Music=False"], changes);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGroupKeepsAtMostOneOn(bool allowSwitchOff, bool stillOnAfterSecondClick)
    {
        var changes = new List<string>();
        Toggle a = null!, b = null!;
        var runtime = UiTestWorld.Start(s =>
        {
            var canvas = s.AddCanvas("Canvas");
            var group = canvas.GameObject.AddComponent<ToggleGroup>();
            group.AllowSwitchOff = allowSwitchOff;
            a = AddToggle(s, canvas, "A", 100f, changes);
            b = AddToggle(s, canvas, "B", 300f, changes);
            // Switched on silently before joining the group, so the list is still empty when the
            // first click comes.
            a.SetIsOnWithoutNotify(true);
            a.Group = group;
            b.Group = group;
        });

        runtime.ClickAt(Second);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The old toggle reports itself off before the new one reports itself on.
        Assert.Equal(["A=False", "B=True"], changes);
        Assert.Same(b, b.Group!.ActiveToggle);

        // Clicking the active toggle switches it off only where the group allows none on.
        runtime.ClickAt(Second);
        Assert.Equal(stillOnAfterSecondClick, b.IsOn);
        Assert.False(a.IsOn);
    }
}
