using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Image = Wildkin.Engine.UI.Image;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// What the drawn UI means for the game's own pointer: how many clickable controls sit on panels, and
/// where the panels' words are (not the controls' captions, which the pointer must reach). A panel is
/// a picture drawn with the panel sprite; what comes after it in the draw order with its middle
/// inside it lies on it. It keeps fixed arrays, so scanning a frame allocates nothing.
/// </summary>
public sealed class PanelScan
{
    // More than any screen of this game shows at once; what lies beyond is left out.
    private const int Capacity = 128;
    private readonly Rect[] _panels = new Rect[Capacity];
    private readonly Rect[] _texts = new Rect[Capacity];
    private int _panelCount, _textCount;

    /// <summary>Clickable controls on panels in the last scan.</summary>
    public int PanelControls { get; private set; }

    /// <summary>Reads one frame's draw list, in draw order.</summary>
    public void Scan(List<UiDrawItem> items)
    {
        _panelCount = _textCount = 0;
        PanelControls = 0;
        foreach (var item in items)
        {
            // What is faded out to nothing is not there for the player either.
            if (item.Color.A <= 0f) continue;
            switch (item.Graphic)
            {
                case Image { Sprite: SpriteNames.Panel }:
                    Add(_panels, ref _panelCount, item.ScreenRect);
                    break;
                case Image image when OnPanel(item.ScreenRect) && IsClickable(image, item.State):
                    PanelControls++;
                    break;
                case Label { Content.Length: > 0 } label when OnPanel(item.ScreenRect) && !InControl(label):
                    Add(_texts, ref _textCount, item.ScreenRect);
                    break;
            }
        }
    }

    /// <summary>Whether that screen area overlaps a panel's words.</summary>
    public bool CoversPanelText(Rect area)
    {
        for (int i = 0; i < _textCount; i++)
            if (Overlap(_texts[i], area)) return true;
        return false;
    }

    private static bool IsClickable(Image image, SelectableState state) =>
        state != SelectableState.Disabled && image.GameObject.GetComponent<Selectable>() is { } control && control.TargetGraphic == image;

    // A caption belongs to the control it sits in, wherever its box reaches.
    private static bool InControl(Label label)
    {
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() is not null) return true;
        return false;
    }

    private bool OnPanel(Rect rect)
    {
        for (int i = 0; i < _panelCount; i++)
            if (_panels[i].Contains(rect.Center)) return true;
        return false;
    }

    private static void Add(Rect[] into, ref int count, Rect rect)
    {
        if (count < into.Length) into[count++] = rect;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
