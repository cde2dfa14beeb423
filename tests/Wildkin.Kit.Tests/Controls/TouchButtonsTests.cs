/*
 * Checks that keys, pointer buttons and on-screen zones all answer through the same named buttons
 * and axes. Each test starts a fresh headless host, scripts input by frame number, then steps and
 * queries the component between steps. The script has to be filled before the frame it names is
 * stepped, and the first step after the start plays frame 2. Zone areas are kept in a 1280 by 720
 * reference space, so pointer positions are converted to screen space first.
 */
using System.Numerics;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Input;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Tests.Controls;

public class TouchButtonsTests
{
    /// <summary>
    /// The component is created inside the scene callback, so the captured variable is set by the
    /// time the host is returned. A new host for each call keeps scripted input from leaking
    /// between cases.
    /// </summary>
    private static (HeadlessHost Host, TouchButtons Buttons) Start()
    {
        TouchButtons buttons = null!;
        var host = KitWorld.Start(scene => buttons = scene.Create("CFPP").AddComponent<TouchButtons>());
        return (host, buttons);
    }

    /// <summary>
    /// A null axis marks a plain button, for which no axis value is checked while the key is down.
    /// </summary>
    [Theory]
    [InlineData(Key.E, "Eat", null)]
    [InlineData(Key.Q, "Fire2", null)]
    [InlineData(Key.Space, "Jump", null)]
    [InlineData(Key.LeftShift, "Sprint", null)]
    [InlineData(Key.F, "Attack", null)]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    public void KeysAnswerForTheirNames(Key key, string name, float? axis)
    {
        var (host, buttons) = Start();
        // Both ends of the hold count: the key is down in frames 2 and 3 and up in frame 4. The
        // three steps below therefore see the press, the hold and the release, and only the first
        // may report the button as just pressed.
        host.Script.Hold(key, 2, 3);
        host.Step();
        Assert.True(buttons.GetButton(name));
        Assert.True(buttons.GetButtonDown(name));
        if (axis is float expected) Assert.Equal(expected, buttons.GetAxis(name));
        host.Step();
        Assert.True(buttons.GetButton(name));
        Assert.False(buttons.GetButtonDown(name));
        host.Step();
        Assert.False(buttons.GetButton(name));
        Assert.Equal(0f, buttons.GetAxis(name));
    }

    [Fact]
    public void KeysStillAnswerWhileTheTouchSetIsHidden()
    {
        var (host, buttons) = Start();
        // Deactivating the object hides its zones, yet the right pointer button must still answer
        // as Fire2 in the next frame.
        buttons.GameObject.SetActive(false);
        host.Script.SetPointerButton(PointerButton.Right, true, 2);
        host.Step();
        Assert.True(buttons.GetButtonDown("Fire2"));
        Assert.False(buttons.GetButton("Eat"));
    }

    [Fact]
    public void APointerHeldOnAnEnabledZonePressesItsButton()
    {
        var (host, buttons) = Start();
        var eat = buttons.Zone(3);
        Assert.Equal("Eat", eat.Button);
        var onEat = ScreenCentre(host, eat.Area);

        // Frame 2 presses, frame 3 only holds and frame 4 releases, matching the three steps that
        // follow.
        host.Script.Pointer(onEat, 2).SetPointerButton(PointerButton.Left, true, 2).SetPointerButton(PointerButton.Left, false, 4);
        host.Step();
        Assert.True(buttons.GetButtonDown("Eat"));
        host.Step();
        Assert.True(buttons.GetButton("Eat"));
        Assert.False(buttons.GetButtonDown("Eat"));
        host.Step();
        Assert.False(buttons.GetButton("Eat"));

        buttons.SetZoneEnabled(3, false);
        // The pointer has not moved since frame 2, so this press lands on the same spot. Only the
        // disabled zone explains why the button stays up.
        host.Script.SetPointerButton(PointerButton.Left, true, 5);
        host.Step();
        Assert.False(buttons.GetButton("Eat"));
    }

    [Fact]
    public void OnlyEnabledDrawnZonesAreDrawnButUndrawnOnesStillAnswer()
    {
        var (host, buttons) = Start();
        // Zone 0 loses its picture but keeps its input, while zone 3 loses both. That takes two
        // zones out of the draw list, hence the count less 2 below.
        buttons.SetZoneDrawn(0, false);
        buttons.SetZoneEnabled(3, false);
        host.Script.Click(ScreenCentre(host, buttons.Zone(0).Area), 2);
        host.Step();

        Assert.True(buttons.GetButtonDown("Fire2"));
        var drawn = host.Runtime.Gui.DrawCommands.Where(c => c.Kind == GuiDrawKind.Texture).ToList();
        Assert.Equal(buttons.Zones.Count - 2, drawn.Count);
        Assert.DoesNotContain(drawn, c => c.Rect.Contains(ScreenCentre(host, buttons.Zone(0).Area)));
        Assert.DoesNotContain(drawn, c => c.Rect.Contains(ScreenCentre(host, buttons.Zone(3).Area)));
    }

    [Fact]
    public void ZonesFollowTheScreenSize()
    {
        var (host, buttons) = Start();
        host.Runtime.Screen.SetSize(640, 360);
        var eat = buttons.Zone(3).Area;
        // At 640 by 360 both sides are half the reference size, so the zone's centre and its drawn
        // width are halved too, while its stored area stays as it was.
        host.Script.Click(new Vector2(eat.Center.X / 2f, eat.Center.Y / 2f), 2);
        host.Step();
        Assert.True(buttons.GetButton("Eat"));
        Assert.Contains(host.Runtime.Gui.DrawCommands, c => c.Kind == GuiDrawKind.Texture && c.Rect.Width == eat.Width / 2f);
    }

    [Fact]
    public void AZonesFaceHasItsPictureOverItsWordAndItsHintsInTheUpperCorners()
    {
        var (host, buttons) = Start();
        var run = buttons.Zone(4);
        run.Picture = "dash";
        run.KeyHint = "Shift";
        run.KeyHintPicture = "mouse";
        host.Step();
        var area = buttons.Zone(4).Area;
        // The first step has drawn the frame, so its commands can be narrowed to those lying
        // wholly inside this zone before each part of the face is looked up.
        var inZone = host.Runtime.Gui.DrawCommands.Where(c => Inside(c.Rect, area)).ToList();

        var picture = Assert.Single(inZone, c => c.Sprite == "dash").Rect;
        var word = Assert.Single(inZone, c => c.Text == "Run").Rect;
        var key = Assert.Single(inZone, c => c.Text == "Shift");
        var mouse = Assert.Single(inZone, c => c.Sprite == "mouse").Rect;
        // Screen Y grows downwards, so the picture's YMax is its lower edge and must not pass the
        // word's top.
        Assert.True(picture.YMax <= word.Y, "the word sits under the picture");
        Assert.Equal(area.Center.X, picture.Center.X, 3);
        Assert.Same(buttons.KeyHintStyle, key.Style);
        Assert.True(key.Rect.XMax < mouse.X && key.Rect.YMax < picture.Center.Y && mouse.YMax < picture.Center.Y, "the hints keep to the corners");
        Assert.True(key.Rect.Center.X < area.Center.X && mouse.Center.X > area.Center.X);

        // A zone without a face keeps its word in its middle.
        var hunt = buttons.Zone(0).Area;
        Assert.Equal(hunt, Assert.Single(host.Runtime.Gui.DrawCommands, c => c.Text == "Hunt").Rect);
    }

    private static bool Inside(Engine.Numerics.Rect inner, Engine.Numerics.Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// Scales a reference point to the current screen: on a 640 by 360 screen, (1000, 600) becomes
    /// (500, 300).
    /// </summary>
    private static Vector2 ScreenCentre(HeadlessHost host, Engine.Numerics.Rect reference) =>
        reference.Center * new Vector2(host.Runtime.Screen.Width / 1280f, host.Runtime.Screen.Height / 720f);
}
