using System.Numerics;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests.Controls;

/// <summary>When the joystick and the touch buttons are drawn, and that they work whether or not they are.</summary>
public sealed class OnScreenControlsTests
{
    private static (HeadlessHost Host, VirtualJoystick Stick, TouchButtons Buttons) Start(OnScreenControls display)
    {
        VirtualJoystick stick = null!;
        TouchButtons buttons = null!;
        var host = KitWorld.Start(scene =>
        {
            stick = scene.Create("Stick").AddComponent<VirtualJoystick>();
            stick.BaseSprite = "base";
            stick.KnobSprite = "knob";
            stick.Display = display;
            buttons = scene.Create("CFPP").AddComponent<TouchButtons>();
            buttons.Zones[3].Sprite = "eat";
            buttons.Zones[3].PressedSprite = "eat-down";
            buttons.Display = display;
        });
        return (host, stick, buttons);
    }

    private static GuiDrawCommand? Drawn(HeadlessHost host, string sprite) =>
        host.Runtime.Gui.DrawCommands.Where(c => c.Sprite == sprite).Cast<GuiDrawCommand?>().FirstOrDefault();

    // Each row: the option, then whether the joystick is drawn while the keyboard plays and while the
    // mouse drags it; the drag moves the knob in every case.
    [Theory]
    [InlineData(OnScreenControls.Automatic, false, true)]
    [InlineData(OnScreenControls.Always, true, true)]
    [InlineData(OnScreenControls.Never, false, false)]
    public void TheJoystickIsDrawnAsTheOptionSaysAndDragsInEveryCase(OnScreenControls display, bool drawnForKeys, bool drawnForDrag)
    {
        var (host, stick, _) = Start(display);
        host.Script.Hold(Key.W, 2, 40);
        host.Run(40);
        Assert.Equal(drawnForKeys, Drawn(host, stick.BaseSprite) is not null);

        var centre = stick.Centre * new Vector2(host.Runtime.Screen.Width / 1280f, host.Runtime.Screen.Height / 720f);
        long next = host.Frame + 1;
        host.Script.Pointer(centre, next).SetPointerButton(PointerButton.Left, true, next)
            .Pointer(centre + new Vector2(0f, -stick.BaseRadius), next + 1);
        host.Run(2);
        Assert.True(stick.IsDragged);
        Assert.True(stick.Axis.Y > 0.9f, "the drag pushes the knob forward");
        Assert.Equal(drawnForDrag, Drawn(host, stick.BaseSprite) is { Color.A: 1f });
    }

    [Fact]
    public void KeysFadeTheAutomaticJoystickOutAndAMouseOnItBringsItBackAtOnce()
    {
        var (host, stick, _) = Start(OnScreenControls.Automatic);
        var centre = stick.Centre * new Vector2(host.Runtime.Screen.Width / 1280f, host.Runtime.Screen.Height / 720f);
        host.Script.Pointer(centre + new Vector2(3f, 0f), 2);
        host.Run(3);
        Assert.Equal(1f, stick.Presence);   // the mouse came to rest on it

        host.Script.Press(Key.D, host.Frame + 1);
        host.Run(6);
        Assert.InRange(stick.Presence, 0.05f, 0.95f);   // on its way out, not gone at a blink
        host.RunSeconds(0.5f);   // and gone within half a second
        Assert.Equal(0f, stick.Presence);
        Assert.Null(Drawn(host, stick.BaseSprite));

        host.Script.Pointer(centre, host.Frame + 1);
        host.Run(1);
        Assert.Equal(1f, stick.Presence);
    }

    [Fact]
    public void WhileKeysPlayTheButtonsAreSmallSeeThroughHintsThatStillAnswerAClickAnywhereOnTheirPlace()
    {
        var (host, _, buttons) = Start(OnScreenControls.Automatic);
        var eat = buttons.Zone(3).Area;
        host.Script.Press(Key.W, 2);
        host.Run(40);
        var hint = Drawn(host, "eat")!.Value;
        Assert.True(hint.Rect.Width < eat.Width * 0.8f && hint.Color.A < 0.6f, $"a hint drawn {hint.Rect.Width} wide at {hint.Color.A}");
        Assert.Equal(eat.Center, hint.Rect.Center);
        Assert.DoesNotContain(host.Runtime.Gui.DrawCommands, c => c.Text == buttons.Zone(3).Label);   // the word goes, picture and key cap stay

        // A press near the zone's edge, outside the small hint, is still the button.
        var edge = new Vector2(eat.X + 3f, eat.Y + 3f);
        host.Script.Pointer(edge, host.Frame + 1).SetPointerButton(PointerButton.Left, true, host.Frame + 1);
        host.Run(1);
        Assert.True(buttons.GetButton(KitInput.Eat));
        // The mouse on the buttons brings them back in full.
        Assert.Equal(1f, buttons.Presence);
        Assert.Equal(eat, Drawn(host, "eat-down")!.Value.Rect);
    }
}
