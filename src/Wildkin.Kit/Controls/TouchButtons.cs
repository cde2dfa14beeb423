using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The on-screen touch buttons: named buttons (held, and went down this frame) and named axes,
/// pressed by the pointer on their <see cref="Zones"/> and, always, by the standard input's keys,
/// pointer buttons and gamepad of the same name (see <see cref="KitInput"/>). While the set's object
/// is hidden its zones press nothing and every name answers from the standard input alone.
/// The zones are drawn with the immediate-mode GUI, laid out on the 1280x720 reference screen.
/// </summary>
public sealed class TouchButtons : Component
{
    private static readonly GuiStyle LabelStyle = GuiStyle.Label with { Alignment = TextAlignment.MiddleCenter, FontSize = 18, Bold = true };

    /// <summary>The touch zones by index; zone 3 is the eat button.</summary>
    public List<TouchZone> Zones = DefaultZones();

    private long _refreshedFrame = -1;
    private bool _bindingsReady;

    public static List<TouchZone> DefaultZones() =>
    [
        new(KitInput.Fire2, new Rect(1145, 420, 110, 110), "Hunt"),
        new(KitInput.Attack, new Rect(1025, 560, 110, 110), "Bite"),
        new(KitInput.Jump, new Rect(1145, 560, 110, 110), "Jump"),
        new(KitInput.Eat, new Rect(905, 560, 110, 110), "Eat"),
        new(KitInput.Sprint, new Rect(1025, 420, 110, 110), "Run"),
    ];

    public TouchZone Zone(int index) => Zones[index];

    public void SetZoneEnabled(int index, bool enabled) => Zones[index].Enabled = enabled;

    public void SetZoneDrawn(int index, bool drawn) => Zones[index].Draw = drawn;

    public bool GetButton(string name)
    {
        Refresh();
        for (int i = 0; i < Zones.Count; i++)
            if (Zones[i].Held && Zones[i].Button == name) return true;
        return Input.GetButton(name);
    }

    public bool GetButtonDown(string name)
    {
        Refresh();
        for (int i = 0; i < Zones.Count; i++)
            if (Zones[i].Down && Zones[i].Button == name) return true;
        return Input.GetButtonDown(name);
    }

    /// <summary>The named axis in [-1, 1]: held zones of that name plus the standard axis.</summary>
    public float GetAxis(string name)
    {
        Refresh();
        float value = Input.GetAxis(name);
        for (int i = 0; i < Zones.Count; i++)
            if (Zones[i].Held && Zones[i].Button == name) value += Zones[i].AxisValue;
        return MathX.Clamp(value, -1f, 1f);
    }

    // Queries refresh lazily too; this keeps "went down" exact in frames nobody asks.
    protected override void Update() => Refresh();

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        if (!gui.IsRepaint) return;
        Refresh();
        var saved = gui.Matrix;
        gui.Matrix = ReferenceScreen.ToScreen(Runtime);
        for (int i = 0; i < Zones.Count; i++)
        {
            var zone = Zones[i];
            if (!zone.Enabled || !zone.Draw) continue;
            gui.DrawTexture(zone.Area, zone.Held ? zone.PressedSprite : zone.Sprite);
            if (zone.Label.Length > 0) gui.Label(zone.Area, zone.Label, LabelStyle);
        }
        gui.Matrix = saved;
    }

    /// <summary>Works out the zones' pointer state once per frame, whichever component asks first.</summary>
    private void Refresh()
    {
        if (!_bindingsReady)
        {
            KitInput.EnsureDefined(Input);
            _bindingsReady = true;
        }
        long frame = Time.FrameCount;
        if (_refreshedFrame == frame) return;
        _refreshedFrame = frame;
        bool live = IsActiveAndEnabled && Input.GetPointerButton(PointerButton.Left);
        Vector2 pointer = ReferenceScreen.FromScreen(Runtime, Input.PointerPosition);
        for (int i = 0; i < Zones.Count; i++)
        {
            var zone = Zones[i];
            zone.WasHeld = zone.Held;
            zone.Held = live && zone.Enabled && zone.Area.Contains(pointer);
        }
    }
}
