using Wildkin.Desktop.Text;
using Wildkin.Engine.UI;

namespace Wildkin.Desktop.Ui;

/// <summary>The engine's nine text anchors as the font provider's column and row.</summary>
internal static class Alignments
{
    public static HorizontalAlignment Column(TextAlignment a) => ((int)a % 3) switch
    {
        0 => HorizontalAlignment.Left,
        1 => HorizontalAlignment.Center,
        _ => HorizontalAlignment.Right,
    };

    public static VerticalAlignment Row(TextAlignment a) => ((int)a / 3) switch
    {
        0 => VerticalAlignment.Top,
        1 => VerticalAlignment.Middle,
        _ => VerticalAlignment.Bottom,
    };
}
