using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.UI;
using Label = Wildkin.Engine.UI.Text;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// The blinking caret of the focused text field. It stays lit for a moment after each change, as
/// carets do, and the width of the text before it is measured only when the text or caret moves.
/// </summary>
internal sealed class CaretPainter(SpriteAtlas atlas, TextPainter text)
{
    private const double BlinkPeriod = 1.06;

    private string? _measuredText;
    private int _measuredCaret = -1;
    private float _measuredSize;
    private float _prefixWidth;
    private double _changedAt;

    public void Draw(InputField field, Label label, in UiDrawItem item, double now)
    {
        string content = field.Text;
        float size = label.FontSize * item.PixelScale;
        var weight = label.Bold ? Desktop.Text.FontWeight.Bold : Desktop.Text.FontWeight.Regular;
        int caret = Math.Clamp(field.CaretPosition, 0, content.Length);
        if (!ReferenceEquals(content, _measuredText) || caret != _measuredCaret || size != _measuredSize)
        {
            _measuredText = content;
            _measuredCaret = caret;
            _measuredSize = size;
            _prefixWidth = caret == 0 ? 0f : text.Fonts.MeasureText(content[..caret], size, weight).X;
            _changedAt = now;
        }
        if ((now - _changedAt) % BlinkPeriod >= BlinkPeriod / 2) return;

        var box = UiRects.ToRaylib(item.ScreenRect);
        var start = text.LineStart(content, box, size, label.Alignment, label.Bold);
        float width = MathF.Max(1f, MathF.Round(size * 0.08f));
        var bar = new Rectangle(MathF.Round(start.X + _prefixWidth), start.Y - size * 0.05f, width, size * 1.1f);
        atlas.Draw(SpriteNames.White, bar, UiColors.ToRaylib(item.Color));
    }
}
