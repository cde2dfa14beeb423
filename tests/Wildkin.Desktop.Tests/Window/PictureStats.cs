namespace Wildkin.Desktop.Tests.Window;

/// <summary>What tells a drawn picture from a blank or broken one, measured over a region of an image.</summary>
public sealed record PictureStats(int DistinctColours, double CommonestShare, double LuminanceSpread, int LuminanceLevels)
{
    public static PictureStats Of(PngImage image, int x0, int y0, int x1, int y1)
    {
        var counts = new Dictionary<int, int>();
        var levels = new int[256];
        int pixels = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var (r, g, b, _) = image.Pixel(x, y);
            int key = (r << 16) | (g << 8) | b;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            levels[(int)Math.Round(0.299 * r + 0.587 * g + 0.114 * b)]++;
            pixels++;
        }
        return new PictureStats(counts.Count, counts.Values.Max() / (double)pixels, Spread(levels, pixels), levels.Count(n => n > 0));
    }

    /// <summary>Luminance levels between the 5th and the 95th percentile: shading spans many, a flat fill none.</summary>
    private static double Spread(int[] levels, int pixels)
    {
        int Level(double share)
        {
            long seen = 0;
            for (int i = 0; i < levels.Length; i++)
            {
                seen += levels[i];
                if (seen >= share * pixels) return i;
            }
            return levels.Length - 1;
        }
        return Level(0.95) - Level(0.05);
    }
}
