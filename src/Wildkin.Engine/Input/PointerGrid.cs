using System.Numerics;
using Wildkin.Engine.Platform;

namespace Wildkin.Engine.Input;

/// <summary>
/// The pointer as the engine takes it: on a grid of 1/16 of a pixel of the 1280x720 reference screen, finer than any
/// display's pixels. A recording keeps the pointer as whole grid cells, and a replay puts it back exactly where the
/// recorded run had it, whatever the window's size was.
/// </summary>
public static class PointerGrid
{
    public const int CellsPerPixel = 16;
    private const float Columns = Screen.ReferenceWidth * CellsPerPixel;
    private const float Rows = Screen.ReferenceHeight * CellsPerPixel;

    /// <summary>The grid cell of a screen position (pixels, y down) on a screen of that size.</summary>
    public static (int X, int Y) Cell(Vector2 position, int width, int height) =>
        ((int)MathF.Round(position.X * (Columns / width)), (int)MathF.Round(position.Y * (Rows / height)));

    /// <summary>The screen position of a grid cell.</summary>
    public static Vector2 Position(int x, int y, int width, int height) => new(x * (width / Columns), y * (height / Rows));

    public static Vector2 Snap(Vector2 position, int width, int height)
    {
        var (x, y) = Cell(position, width, height);
        return Position(x, y, width, height);
    }
}
