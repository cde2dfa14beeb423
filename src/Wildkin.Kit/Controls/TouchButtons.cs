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
/// The zones are drawn with the immediate-mode GUI, laid out on the 1280x720 reference screen; in
/// automatic <see cref="Display"/> they are drawn in full while the pointer is on them, and as small,
/// see-through hints (picture and key cap) while the keyboard or the pad plays. Their places answer
/// the pointer in full however they are drawn.
/// </summary>
public sealed class TouchButtons : Component
{
    private static readonly GuiStyle LabelStyle = GuiStyle.Label with { Alignment = TextAlignment.MiddleCenter, FontSize = 18, Bold = true };
    // Fractions of a zone's height: the picture's size and top, the label's top under it.
    private const float PictureSize = 0.44f, PictureTop = 0.24f, LabelTop = 0.7f;
    private const float HintInset = 5f, HintHeight = 22f, HintPerLetter = 8.5f, HintPicture = 26f;
    // A zone stepped back to a hint: this share of its size, this opaque.
    private const float HintScale = 0.7f, HintAlpha = 0.5f;
    // Around a zone, how far off (in reference pixels) the mouse counts as on it.
    private const float HoverMargin = 20f;

    /// <summary>The touch zones by index; zone 3 is the eat button.</summary>
    public List<TouchZone> Zones = DefaultZones();

    /// <summary>How key hints are written; a game gives it the background of its key caps.</summary>
    public GuiStyle KeyHintStyle = GuiStyle.Label with { Alignment = TextAlignment.MiddleCenter, FontSize = 14, Bold = true, WordWrap = false };

    /// <summary>When the zones are drawn in full, as hints, or not at all.</summary>
    public OnScreenControls Display = OnScreenControls.Always;

    private long _refreshedFrame = -1;
    private bool _bindingsReady;
    private ControlPresence _presence = new();

    /// <summary>How fully the zones are drawn now: 0 as hints, 1 in full.</summary>
    public float Presence => _presence.Value;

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
    protected override void Update()
    {
        Refresh();
        _presence.Step(Display, Input, PointerOnZones(), Time.UnscaledDeltaTime);
    }

    private bool PointerOnZones()
    {
        var pointer = ReferenceScreen.FromScreen(Runtime, Input.PointerPosition);
        for (int i = 0; i < Zones.Count; i++)
        {
            var zone = Zones[i];
            if (!zone.Enabled) continue;
            var area = zone.Area;
            if (zone.Held || new Rect(area.X - HoverMargin, area.Y - HoverMargin, area.Width + 2f * HoverMargin, area.Height + 2f * HoverMargin).Contains(pointer)) return true;
        }
        return false;
    }

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        if (!gui.IsRepaint || Display == OnScreenControls.Never) return;
        Refresh();
        var saved = gui.Matrix;
        var screen = ReferenceScreen.ToScreen(Runtime);
        float presence = _presence.Value;
        float scale = HintScale + (1f - HintScale) * presence;
        var tint = new Color(1f, 1f, 1f, HintAlpha + (1f - HintAlpha) * presence);
        for (int i = 0; i < Zones.Count; i++)
        {
            var zone = Zones[i];
            if (!zone.Enabled || !zone.Draw) continue;
            // A hint shrinks about the zone's middle, its picture and key cap with it.
            gui.Matrix = Matrix3x2.CreateScale(scale, zone.Area.Center) * screen;
            gui.Color = tint;
            gui.DrawTexture(zone.Area, zone.Held ? zone.PressedSprite : zone.Sprite);
            DrawFace(gui, zone, tint, presence);
            DrawKeyCap(gui, zone, screen, scale);
        }
        gui.Color = Color.White;
        gui.Matrix = saved;
    }

    /// <summary>The picture over the label, then the hints in the upper corners, clear of the picture's middle; a hint's label fades away.</summary>
    private void DrawFace(ImmediateGui gui, TouchZone zone, Color tint, float presence)
    {
        var area = zone.Area;
        var labelArea = area;
        if (zone.Picture.Length > 0)
        {
            float size = area.Height * PictureSize;
            gui.DrawTexture(new Rect(area.X + (area.Width - size) / 2f, area.Y + area.Height * PictureTop, size, size), zone.Picture);
            labelArea = new Rect(area.X, area.Y + area.Height * LabelTop, area.Width, area.Height * (1f - LabelTop) - HintInset);
        }
        if (zone.Label.Length > 0 && presence > 0f)
        {
            gui.Color = tint with { A = tint.A * presence };
            gui.Label(labelArea, zone.Label, LabelStyle);
            gui.Color = tint;
        }
        if (zone.KeyHintPicture.Length > 0)
            gui.DrawTexture(new Rect(area.XMax - HintInset - HintPicture, area.Y + HintInset, HintPicture, HintPicture), zone.KeyHintPicture);
    }

    /// <summary>
    /// The key cap stays at its full size and ink however far the zone has stepped back to a hint
    /// (it only follows the zone's corner), since a shrunken, see-through cap is too small and too
    /// faint to read.
    /// </summary>
    private void DrawKeyCap(ImmediateGui gui, TouchZone zone, Matrix3x2 screen, float scale)
    {
        if (zone.KeyHint.Length == 0) return;
        var area = zone.Area;
        float width = MathF.Max(HintHeight, HintHeight / 2f + zone.KeyHint.Length * HintPerLetter);
        var corner = area.Center + (new Vector2(area.X + HintInset, area.Y + HintInset) - area.Center) * scale;
        gui.Matrix = screen;
        gui.Color = Color.White;
        gui.Label(new Rect(corner.X, corner.Y, width, HintHeight), zone.KeyHint, KeyHintStyle);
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
