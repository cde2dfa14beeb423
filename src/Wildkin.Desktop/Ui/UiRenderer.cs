using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Text;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Image = Wildkin.Engine.UI.Image;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Draws what the engine's UI describes, over the 3D world: every canvas's graphics in draw order, the
/// focused text field's caret and the focus ring, then the immediate-mode GUI's calls (the on-screen
/// joystick and touch buttons among them) with their own focus ring. It allocates nothing per frame: the draw list is reused and text is drawn
/// straight from the engine's strings.
/// </summary>
public sealed class UiRenderer
{
    private readonly List<UiDrawItem> _items = new(256);
    private readonly SpritePainter _sprites;
    private readonly TextPainter _text;
    private readonly CaretPainter _caret;
    private readonly GuiPainter _gui;

    public UiRenderer(SpriteAtlas atlas, FontProvider fonts)
    {
        _sprites = new SpritePainter(atlas);
        _text = new TextPainter(fonts);
        _caret = new CaretPainter(atlas, _text);
        _gui = new GuiPainter(_sprites, _text);
    }

    /// <summary>The panels' controls and words drawn last frame, which the game's own pointer keeps clear of.</summary>
    public PanelScan Panels { get; } = new();

    /// <summary>Canvas graphics drawn last frame, for the frame-time overlay.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Immediate-mode calls drawn last frame.</summary>
    public int GuiCallsDrawn { get; private set; }

    /// <summary>Call inside the frame's drawing, after the world, once the GUI passes have run.</summary>
    public void Draw(Runtime runtime)
    {
        runtime.Ui.CollectDrawList(_items);
        var focused = runtime.Ui.FocusedInputField;
        double now = Raylib.GetTime();
        float scale = runtime.Screen.Height / (float)Engine.Platform.Screen.ReferenceHeight;
        // The ring goes right over the focused control's own picture, so its caption and key cap stay on top.
        var ring = runtime.Ui.FocusRect;
        var ringUnder = ring is null ? null : runtime.Ui.Focused?.TargetGraphic;
        foreach (var item in _items)
        {
            switch (item.Graphic)
            {
                case Image image:
                    _sprites.DrawImage(image, item);
                    break;
                case Label label:
                    var box = UiRects.ToRaylib(item.ScreenRect);
                    float size = label.FontSize * item.PixelScale;
                    if (label.ShrinkToFit) size = _text.Fitting(label.Content, box, size, label.Bold);
                    _text.Draw(label.Content, box, size, UiColors.ToRaylib(item.Color), label.Alignment, label.WordWrap, label.Bold);
                    if (focused is not null && focused.TextComponent == label) _caret.Draw(focused, label, item, now);
                    break;
            }
            if (ring is { } around && item.Graphic == ringUnder)
            {
                // At the control's own scale, so the ring grows with the interface size.
                FocusPainter.Draw(around, item.PixelScale);
                ring = null;
            }
        }
        if (ring is { } left) FocusPainter.Draw(left, scale);
        GraphicsDrawn = _items.Count;
        Panels.Scan(_items);

        var commands = runtime.Gui.DrawCommands;
        for (int i = 0; i < commands.Count; i++) _gui.Draw(commands[i]);
        GuiCallsDrawn = commands.Count;
        if (runtime.Gui.FocusRect is { } guiRing) FocusPainter.Draw(guiRing, scale);
    }
}
