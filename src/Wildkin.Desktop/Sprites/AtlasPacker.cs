namespace Wildkin.Desktop.Sprites;

/// <summary>Shelf packing: tallest sprites first, left to right, a new shelf when a row is full.</summary>
internal static class AtlasPacker
{
    /// <summary>Top-left corner of each size in an atlas of the given width, and the power-of-two height needed.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int atlasWidth, int padding, out int atlasHeight)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width);
        var places = new (int X, int Y)[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > atlasWidth)
            {
                throw new InvalidOperationException($"A {w}px sprite does not fit a {atlasWidth}px atlas.");
            }

            if (x + w + padding > atlasWidth)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }

            places[i] = (x, y);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }

        atlasHeight = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + shelf + padding));
        return places;
    }
}
