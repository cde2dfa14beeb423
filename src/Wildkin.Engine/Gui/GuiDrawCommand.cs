using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;

namespace Wildkin.Engine.Gui;

/// <summary>
/// One immediate-mode drawing, in call order. <see cref="Rect"/> is in screen pixels, y down, with
/// areas and the GUI matrix applied; <see cref="Scale"/> is the matrix's vertical scale, which text
/// sizes follow. <see cref="Color"/> is the GUI colour at the time of the call: it tints the sprite,
/// the background and the style's text colour. <see cref="State"/> tells how a button looks.
/// </summary>
public readonly record struct GuiDrawCommand(
    GuiDrawKind Kind,
    Rect Rect,
    string Text,
    string? Sprite,
    Color Color,
    GuiStyle Style,
    float Scale,
    SelectableState State);
