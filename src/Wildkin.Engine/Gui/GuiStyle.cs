using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Gui;

/// <summary>
/// How immediate-mode text and boxes look. Immutable, so that the shared defaults can never be
/// changed by one caller under another; derive variants with <c>with</c>.
/// </summary>
public sealed record GuiStyle
{
    public static readonly GuiStyle Label = new();
    public static readonly GuiStyle Button = new() { Alignment = TextAlignment.MiddleCenter };
    public static readonly GuiStyle Box = new() { Alignment = TextAlignment.UpperCenter };

    /// <summary>In GUI units; the renderer multiplies by the command's scale.</summary>
    public int FontSize { get; init; } = 14;
    public Color TextColor { get; init; } = Color.White;
    public TextAlignment Alignment { get; init; } = TextAlignment.UpperLeft;
    public bool WordWrap { get; init; } = true;
    public bool Bold { get; init; }
    /// <summary>Sprite drawn behind the text; null leaves the look to the renderer (plain for labels, framed for boxes and buttons).</summary>
    public string? Background { get; init; }
}
