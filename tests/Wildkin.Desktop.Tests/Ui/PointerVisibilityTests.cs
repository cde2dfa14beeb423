/*
 * Feeds PointerVisibility one update per simulated frame and checks after each stretch whether the
 * pointer is drawn. Each test builds its own instance, and the outcome depends on the sequence of
 * updates: whether the pointer is held, where it stands, how much time passed, how many panel
 * controls are open and whether it covers panel text. Run supplies long stretches of stillness,
 * while single Update calls supply the moment of change.
 */
using System.Numerics;
using Wildkin.Desktop.Ui;

namespace Wildkin.Desktop.Tests.Ui;

public class PointerVisibilityTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void AHeldPointerLeftStillHidesAfterTwoSecondsAndShowsOnTheFirstMovement()
    {
        var pointer = new PointerVisibility();
        Run(pointer, 1.9f, Middle);
        Assert.True(pointer.Visible);
        Run(pointer, 0.2f, Middle);
        Assert.False(pointer.Visible);

        // One pixel of movement in a single frame has to be enough to bring the pointer back.
        pointer.Update(true, Middle + Vector2.UnitX, Frame, 0, false);
        Assert.True(pointer.Visible);
        // The count starts again from the movement.
        Run(pointer, 1.9f, Middle + Vector2.UnitX);
        Assert.True(pointer.Visible);
    }

    [Fact]
    public void ItIsDrawnOnlyWhileTheGameHoldsThePointerAndShowsWhenTakenAgain()
    {
        var pointer = new PointerVisibility();
        Run(pointer, 3f, Middle);
        Assert.False(pointer.Visible);

        // The position changes while the pointer is not held, so the next update sees no movement
        // and only the retaking can show it.
        pointer.Update(false, Middle + Vector2.One, Frame, 0, false);
        Assert.False(pointer.Visible);
        // Taken back where it was left, without a movement.
        pointer.Update(true, Middle + Vector2.One, Frame, 0, false);
        Assert.True(pointer.Visible);
    }

    [Fact]
    public void APanelWithButtonsBringsItBackAndKeepsItUntilItCloses()
    {
        var pointer = new PointerVisibility();
        Run(pointer, 3f, Middle);
        Assert.False(pointer.Visible);

        // Five seconds is well past the hiding delay, so only the open controls can keep it
        // visible; the 1.9 s after them show that the count starts when they go.
        Run(pointer, 5f, Middle, panelControls: 2);
        Assert.True(pointer.Visible);
        Run(pointer, 1.9f, Middle);
        Assert.True(pointer.Visible);
        Run(pointer, 0.2f, Middle);
        Assert.False(pointer.Visible);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0f, 3)]
    [InlineData(1f, 3)]
    public void ItIsNeverDrawnOverAPanelsWords(float moved, int panelControls)
    {
        var pointer = new PointerVisibility();
        pointer.Update(true, Middle + new Vector2(moved, 0f), Frame, panelControls, overPanelText: true);
        Assert.False(pointer.Visible);
        pointer.Update(true, Middle + new Vector2(2f * moved, 0f), Frame, panelControls, overPanelText: false);
        Assert.True(pointer.Visible);
    }

    private static void Run(PointerVisibility pointer, float seconds, Vector2 at, int panelControls = 0)
    {
        // Half a frame is taken off the limit so that rounding in the summed float cannot add an
        // update: 1.9 s gives 114 updates and 0.2 s gives 12.
        for (float t = 0f; t < seconds - Frame / 2f; t += Frame) pointer.Update(true, at, Frame, panelControls, false);
    }
}
