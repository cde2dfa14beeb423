using System.Numerics;
using Raylib_cs;
using Rect = Wildkin.Engine.Numerics.Rect;

namespace Wildkin.Desktop.Ui;

/// <summary>The game's own pointer, drawn while the window holds the system pointer locked and <see cref="PointerVisibility"/> wants it.</summary>
public static class PointerPainter
{
    private static readonly Color Fill = new(255, 250, 240, 255);
    private static readonly Color Edge = new(40, 30, 20, 255);

    private static readonly Vector2 LeftCorner = new(0f, 22f), RightCorner = new(15f, 16f);
    private const float EdgeWidth = 2f;

    /// <summary>The screen area the pointer covers when its tip is there, its edge included.</summary>
    public static Rect Bounds(Vector2 tip) =>
        new(tip.X - EdgeWidth, tip.Y - EdgeWidth, RightCorner.X + 2f * EdgeWidth, LeftCorner.Y + 2f * EdgeWidth);

    public static void Draw(Vector2 tip)
    {
        Vector2 left = tip + LeftCorner, right = tip + RightCorner;
        Raylib.DrawTriangle(tip, left, right, Fill);
        Raylib.DrawLineEx(tip, left, EdgeWidth, Edge);
        Raylib.DrawLineEx(left, right, EdgeWidth, Edge);
        Raylib.DrawLineEx(right, tip, EdgeWidth, Edge);
    }
}
