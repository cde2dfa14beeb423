using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>
/// Gives each panel of the gallery its own place for the window's size, in canvas units from the
/// top-left corner: the controls, the animation list beside them, the immediate-mode panel at the
/// top right (under the others when the window is too narrow for it), and the sprite strip across
/// the bottom, whose icons shrink until every row fits in the height left. It lays out again when
/// the screen changes size.
/// </summary>
public sealed class ShowroomLayout : Component
{
    public const float Margin = 20f;
    public const float IconCell = 58f;
    private const float IconShare = 48f / 58f, RowShare = 52f / 58f, StripPadding = 12f, SmallestCell = 12f;
    public static readonly Vector2 ControlsSize = new(360f, 430f);
    public static readonly Vector2 ImmediateSize = new(280f, 130f);

    public Canvas canvas = null!;
    public RectTransform controls = null!;
    public RectTransform strip = null!;
    public List<RectTransform> icons = [];

    private Vector2 _laidOutFor;
    private Rect _animationList;
    private Rect _immediatePanel;

    /// <summary>Canvas units to screen pixels: what the immediate-mode panels set as their GUI matrix.</summary>
    public Matrix3x2 ToScreen => Matrix3x2.CreateScale(canvas.ScaleFactor);

    /// <summary>The animation list's place, in canvas units, y down.</summary>
    public Rect AnimationList
    {
        get
        {
            Refresh();
            return _animationList;
        }
    }

    public Rect ImmediatePanel
    {
        get
        {
            Refresh();
            return _immediatePanel;
        }
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var screen = new Vector2(Runtime.Screen.Width, Runtime.Screen.Height);
        if (screen == _laidOutFor) return;
        _laidOutFor = screen;
        var size = screen / canvas.ScaleFactor;

        Place(controls, new Vector2(Margin, Margin), ControlsSize, size);
        var list = Play_animations.ListSize;
        _animationList = new Rect(Margin * 2f + ControlsSize.X, Margin, list.X, list.Y);
        float rightOfList = _animationList.X + _animationList.Width + Margin;
        _immediatePanel = size.X - Margin - ImmediateSize.X >= rightOfList
            ? new Rect(size.X - Margin - ImmediateSize.X, Margin, ImmediateSize.X, ImmediateSize.Y)
            : new Rect(Margin, Margin * 2f + MathF.Max(ControlsSize.Y, list.Y), ImmediateSize.X, ImmediateSize.Y);
        float topBottom = MathF.Max(_immediatePanel.Y + _immediatePanel.Height, Margin + MathF.Max(ControlsSize.Y, list.Y));
        LayOutStrip(size, topBottom + Margin);
    }

    /// <summary>The strip from the bottom margin up to <paramref name="top"/> at most, with the largest icons whose rows fit.</summary>
    private void LayOutStrip(Vector2 size, float top)
    {
        float width = size.X - 2f * Margin;
        float room = size.Y - Margin - top;
        float cell = IconCell;
        int perRow, rows;
        while (true)
        {
            perRow = Math.Max(1, (int)((width - 2f * StripPadding) / cell));
            rows = (icons.Count + perRow - 1) / perRow;
            if (rows * cell * RowShare + 2f * StripPadding <= room || cell <= SmallestCell) break;
            cell -= 2f;
        }
        float height = rows * cell * RowShare + 2f * StripPadding;
        Place(strip, new Vector2(Margin, size.Y - Margin - height), new Vector2(width, height), size);
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.SetAnchor(new Vector2(0f, 1f));
            icon.Pivot = new Vector2(0f, 1f);
            icon.AnchoredPosition = new Vector2(StripPadding + i % perRow * cell, -StripPadding - i / perRow * cell * RowShare);
            icon.SizeDelta = new Vector2(cell * IconShare);
        }
    }

    /// <summary>Puts an element at a top-left corner given from the canvas's top-left, y down.</summary>
    private static void Place(RectTransform element, Vector2 topLeft, Vector2 elementSize, Vector2 canvasSize)
    {
        element.SetAnchor(Vector2.Zero);
        element.Pivot = Vector2.Zero;
        element.AnchoredPosition = new Vector2(topLeft.X, canvasSize.Y - topLeft.Y - elementSize.Y);
        element.SizeDelta = elementSize;
    }
}
