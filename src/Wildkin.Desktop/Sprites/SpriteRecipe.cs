namespace Wildkin.Desktop.Sprites;

/// <summary>
/// How to paint one sprite: its size in pixels, the units one pixel spans (icons use -1..1 across their
/// shorter side, frames use pixels), nine-slice borders, and pixels trimmed off each edge of its source
/// rectangle (so the 1x1 white is sampled from the middle of a solid block).
/// </summary>
internal sealed record SpriteRecipe(string Name, int Width, int Height, float Pixel, Action<SpriteCanvas> Paint)
{
    public SliceBorders Borders { get; init; }

    public int Trim { get; init; }

    /// <summary>
    /// A square icon painted in units where -1..1 spans the sprite; a larger <paramref name="extent"/>
    /// zooms out, for drawings that reach a little past the unit square.
    /// </summary>
    public static SpriteRecipe Icon(string name, int size, Action<SpriteCanvas> paint, float extent = 1) =>
        new(name, size, size, 2 * extent / size, paint);
}
