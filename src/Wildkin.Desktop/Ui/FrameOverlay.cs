/*
 * Paints a fixed-size panel of label, value and unit rows, measured in screen pixels and not
 * scaled with the window. Draw does nothing until Visible is set; then it lays the backdrop and
 * calls Line once per row, each call moving a shared y down. Figures come from the caller's stats
 * and from the counts UiRenderer left after its last Draw. Strings are cached between frames, in
 * NumberLabels and in the window-size text.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Capture;
using Wildkin.Desktop.Render;
using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Text;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>The F3 overlay, in the top-right corner: frame time and rate, and what the world and the UI drew.</summary>
public sealed class FrameOverlay
{
    private const float Size = 16f;
    private const float Row = 21f;
    private const float Width = 236f;
    private const float Padding = 10f;
    /// <summary>
    /// Must equal the number of Line calls in Draw, since it alone sets the panel's height: 2 * 10
    /// + 12 * 21 = 272 pixels.
    /// </summary>
    private const int Rows = 12;
    private static readonly Color Backdrop = new(12, 14, 20, 170);
    private static readonly Color Label = new(190, 200, 215, 255);
    private static readonly Color Value = new(255, 255, 255, 255);

    private readonly FontProvider _fonts;
    private readonly SpriteAtlas _atlas;
    private readonly NumberLabels _numbers = new();
    private string _sizeText = "";
    /// <summary>
    /// The size _sizeText was built for; both start at zero, so the first visible draw of a real
    /// window builds it.
    /// </summary>
    private int _width, _height;

    public FrameOverlay(FontProvider fonts, SpriteAtlas atlas)
    {
        _fonts = fonts;
        _atlas = atlas;
    }

    public bool Visible { get; set; }

    public void Draw(FrameStats stats, in RenderStats world, UiRenderer ui, int screenWidth, int screenHeight, bool msaa)
    {
        if (!Visible) return;
        if (screenWidth != _width || screenHeight != _height)
        {
            // Only a resize makes a new string here.
            _width = screenWidth;
            _height = screenHeight;
            _sizeText = $"{screenWidth} x {screenHeight}";
        }

        double mean = stats.RecentMean;
        var panel = new Rectangle(screenWidth - Width - 12f, 12f, Width, Padding * 2f + Row * Rows);
        _atlas.Draw(SpriteNames.White, panel, Backdrop);
        float y = panel.Y + Padding;
        Line(panel, ref y, "frame", _numbers.Tenths(mean), "ms");
        Line(panel, ref y, "slowest", _numbers.Tenths(stats.RecentMax), "ms");
        // Derived from the mean in milliseconds: 16.7 gives 59.88, shown as 60. A mean of zero
        // shows 0 instead of dividing by it.
        Line(panel, ref y, "fps", _numbers.Whole(mean > 0 ? (int)Math.Round(1000.0 / mean) : 0), "");
        Line(panel, ref y, "views", _numbers.Whole(world.Views), "");
        Line(panel, ref y, "terrain chunks", _numbers.Whole(world.TerrainChunks), "");
        Line(panel, ref y, "merged meshes", _numbers.Whole(world.BatchMeshes), "");
        Line(panel, ref y, "models", _numbers.Whole(world.Models), "");
        Line(panel, ref y, "animals", _numbers.Whole(world.Animals), "");
        Line(panel, ref y, "UI graphics", _numbers.Whole(ui.GraphicsDrawn), "");
        Line(panel, ref y, "GUI calls", _numbers.Whole(ui.GuiCallsDrawn), "");
        Line(panel, ref y, "window", _sizeText, "");
        Line(panel, ref y, "MSAA", msaa ? "4x" : "off", "");
    }

    private void Line(Rectangle panel, ref float y, string label, string value, string unit)
    {
        _fonts.DrawText(label, new Vector2(panel.X + Padding, y), Size, Label);
        // Values end at 90 + 106 = 196 from the panel's left, leaving 6 pixels before the unit at
        // 202, so digits line up whether or not a row has a unit.
        var valueBox = new Rectangle(panel.X + 90f, y, 106f, Row);
        _fonts.DrawTextBoxed(value, valueBox, Size, Value, HorizontalAlignment.Right, VerticalAlignment.Top, FontWeight.Bold);
        if (unit.Length > 0) _fonts.DrawText(unit, new Vector2(panel.X + 202f, y), Size, Label);
        y += Row;
    }
}
