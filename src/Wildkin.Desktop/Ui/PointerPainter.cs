using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Ui;

/// <summary>The game's own pointer, drawn while the window holds the system pointer locked.</summary>
public static class PointerPainter
{
    private static readonly Color Fill = new(255, 250, 240, 255);
    private static readonly Color Edge = new(40, 30, 20, 255);

    public static void Draw(Vector2 tip)
    {
        Vector2 left = tip + new Vector2(0f, 22f), right = tip + new Vector2(15f, 16f);
        Raylib.DrawTriangle(tip, left, right, Fill);
        Raylib.DrawLineEx(tip, left, 2f, Edge);
        Raylib.DrawLineEx(left, right, 2f, Edge);
        Raylib.DrawLineEx(right, tip, 2f, Edge);
    }
}
