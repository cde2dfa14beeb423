using System.Numerics;
using Raylib_cs;
using Wildkin.Autoplay;
using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Text;
using Wildkin.Engine.Platform;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// A small caption at the bottom of the window while the bot has the controls: what it is doing,
/// how the last quest ended, and how to take over. The bottom middle is the one strip the HUD leaves
/// free between the joystick and the action buttons.
/// </summary>
public sealed class AutoplayCaption
{
    public const string TakeOverHint = "Any key or mouse movement takes over";
    private const float Size = 18f;
    private const float Padding = 10f;
    private const float Row = 23f;
    // Dark enough that the grey hint keeps its contrast over a white sky.
    private static readonly Color Backdrop = new(12, 14, 20, 215);
    private static readonly Vector2 Reference = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
    private static readonly Color Writing = new(255, 255, 255, 255);
    private static readonly Color Hint = new(190, 200, 215, 255);

    private readonly FontProvider _fonts;
    private readonly SpriteAtlas _atlas;

    public AutoplayCaption(FontProvider fonts, SpriteAtlas atlas)
    {
        _fonts = fonts;
        _atlas = atlas;
    }

    public void Draw(Autopilot bot, int screenWidth, int screenHeight)
    {
        if (bot.Mode == AutoplayMode.Idle) return;
        string report = bot.LastReport;
        int rows = report.Length > 0 ? 3 : 2;
        // Laid out on the reference screen, like the HUD it sits in.
        float scale = UiSystem.Fit(screenWidth, screenHeight, Reference, 0.5f);
        float type = Size * scale, padding = Padding * scale, row = Row * scale;
        float width = MathF.Max(_fonts.MeasureText(bot.Caption, type, FontWeight.Bold).X, _fonts.MeasureText(report.Length > 0 ? report : TakeOverHint, type).X);
        width = MathF.Max(width, _fonts.MeasureText(TakeOverHint, type).X) + padding * 2f;
        float height = padding * 2f + row * rows;
        var panel = new Rectangle((screenWidth - width) / 2f, screenHeight - height - 8f * scale, width, height);
        _atlas.Draw(SpriteNames.White, panel, Backdrop);
        float y = panel.Y + padding;
        _fonts.DrawText(bot.Caption, new Vector2(panel.X + padding, y), type, Writing, FontWeight.Bold);
        if (report.Length > 0) _fonts.DrawText(report, new Vector2(panel.X + padding, y += row), type, Writing);
        _fonts.DrawText(TakeOverHint, new Vector2(panel.X + padding, y + row), type, Hint);
    }
}
