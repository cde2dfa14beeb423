using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.UI;
using Label = Wildkin.Engine.UI.Text;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// The blinking caret of the focused text field, over a highlight of its selected text. The caret
/// stays lit for a moment after each change, as carets do, and the widths of the text before the
/// caret and the selection's ends are measured only when the text, caret or selection moves.
/// </summary>
internal sealed class CaretPainter(SpriteAtlas atlas, TextPainter text)
{
    private const double BlinkPeriod = 1.06;
    private static readonly Color Selection = new(70, 130, 230, 90);

    private string? _measuredText;
    private int _measuredCaret = -1;
    private int _measuredAnchor = -1;
    private float _measuredSize;
    private float _prefixWidth;
    private float _selectionFrom, _selectionTo;
    private double _changedAt;

    public void Draw(InputField field, Label label, in UiDrawItem item, double now)
    {
        string content = field.Text;
        float size = label.FontSize * item.PixelScale;
        var weight = label.Bold ? Desktop.Text.FontWeight.Bold : Desktop.Text.FontWeight.Regular;
        int caret = Math.Clamp(field.CaretPosition, 0, content.Length);
        int anchor = Math.Clamp(field.SelectionAnchor, 0, content.Length);
        if (!ReferenceEquals(content, _measuredText) || caret != _measuredCaret || anchor != _measuredAnchor || size != _measuredSize)
        {
            _measuredText = content;
            _measuredCaret = caret;
            _measuredAnchor = anchor;
            _measuredSize = size;
            _prefixWidth = Prefix(content, caret, size, weight);
            float other = Prefix(content, anchor, size, weight);
            (_selectionFrom, _selectionTo) = (MathF.Min(_prefixWidth, other), MathF.Max(_prefixWidth, other));
            _changedAt = now;
        }

        var box = UiRects.ToRaylib(item.ScreenRect);
        var start = text.LineStart(content, box, size, label.Alignment, label.Bold);
        if (_selectionTo > _selectionFrom)
            atlas.Draw(SpriteNames.White, new Rectangle(start.X + _selectionFrom, start.Y - size * 0.05f, _selectionTo - _selectionFrom, size * 1.1f), Selection);
        if ((now - _changedAt) % BlinkPeriod >= BlinkPeriod / 2) return;

        float width = MathF.Max(1f, MathF.Round(size * 0.08f));
        var bar = new Rectangle(MathF.Round(start.X + _prefixWidth), start.Y - size * 0.05f, width, size * 1.1f);
        atlas.Draw(SpriteNames.White, bar, UiColors.ToRaylib(item.Color));
    }

    private float Prefix(string content, int length, float size, Desktop.Text.FontWeight weight) =>
        length == 0 ? 0f : text.Fonts.MeasureText(content[..length], size, weight).X;
}
