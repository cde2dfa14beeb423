using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.Gui;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Draws the immediate-mode GUI's recorded calls: labels plain unless their style names a background,
/// boxes on the panel frame, buttons on the button frame with hover and pressed looks, textures stretched.
/// The GUI's default text is white, so frames without a background of their own are tinted dark to carry it.
/// </summary>
internal sealed class GuiPainter(SpritePainter sprites, TextPainter text)
{
    private static readonly Color DefaultBox = new(34, 38, 46, 215);
    private static readonly Color DefaultButton = new(72, 104, 150, 255);

    private const float BoxPadding = 8f;
    private const float ButtonPadding = 6f;
    // A pressed button's face sinks, so its caption goes down with it.
    private const float PressedDrop = 2f;

    public void Draw(in GuiDrawCommand command)
    {
        var rect = UiRects.ToRaylib(command.Rect);
        var tint = UiColors.ToRaylib(command.Color);
        var style = command.Style;
        float scale = command.Scale;
        float padding = 0f;
        switch (command.Kind)
        {
            case GuiDrawKind.Texture:
                sprites.DrawFrame(command.Sprite ?? SpriteNames.White, rect, tint, SelectableState.Normal, scale);
                return;
            case GuiDrawKind.Box:
                sprites.DrawFrame(FrameSprite(command)!, rect, FrameTint(command), SelectableState.Normal, scale);
                padding = BoxPadding * scale;
                break;
            case GuiDrawKind.Button:
                sprites.DrawFrame(FrameSprite(command)!, rect, FrameTint(command), command.State, scale);
                padding = ButtonPadding * scale;
                if (command.State == SelectableState.Pressed) rect.Y += PressedDrop * scale;
                break;
            default:
                if (style.Background is { } background) sprites.DrawFrame(background, rect, tint, SelectableState.Normal, scale);
                break;
        }
        text.Draw(command.Text, UiRects.Inset(rect, padding), style.FontSize * scale, UiColors.Multiply(style.TextColor, command.Color),
            style.Alignment, style.WordWrap, style.Bold);
    }

    /// <summary>The sprite a drawing's text sits on: its style's background, or the frame of its kind; null for a plain label.</summary>
    public static string? FrameSprite(in GuiDrawCommand command) => command.Style.Background ?? command.Kind switch
    {
        GuiDrawKind.Box => SpriteNames.Panel,
        GuiDrawKind.Button => SpriteNames.Button,
        _ => null,
    };

    /// <summary>The tint of that frame: the GUI colour, darkened to the kind's own shade where the style names no background.</summary>
    public static Color FrameTint(in GuiDrawCommand command)
    {
        var tint = UiColors.ToRaylib(command.Color);
        if (command.Style.Background is not null) return tint;
        var shade = command.Kind == GuiDrawKind.Box ? DefaultBox : DefaultButton;
        return new Color((byte)(tint.R * shade.R / 255), (byte)(tint.G * shade.G / 255), (byte)(tint.B * shade.B / 255), (byte)(tint.A * shade.A / 255));
    }
}
