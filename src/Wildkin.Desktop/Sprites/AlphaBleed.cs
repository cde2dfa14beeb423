using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// Gives every fully transparent pixel the colour of its nearest visible one (a breadth-first flood out
/// from the visible pixels). Raylib blends straight alpha, so without this, bilinear filtering and the
/// coarser mipmaps would pull the black of empty pixels into every edge as a dark fringe.
/// </summary>
internal static class AlphaBleed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(byte[] rgba, int width, int height)
    {
        int count = width * height;
        var known = new bool[count];
        var queue = new int[count];
        int head = 0, tail = 0;
        for (int i = 0; i < count; i++)
        {
            if (rgba[4 * i + 3] > 0)
            {
                known[i] = true;
                queue[tail++] = i;
            }
        }

        while (head < tail)
        {
            int i = queue[head++];
            int x = i % width, y = i / width;
            if (x > 0) Spread(i, i - 1);
            if (x < width - 1) Spread(i, i + 1);
            if (y > 0) Spread(i, i - width);
            if (y < height - 1) Spread(i, i + width);
        }

        void Spread(int from, int to)
        {
            if (known[to])
            {
                return;
            }

            known[to] = true;
            rgba[4 * to] = rgba[4 * from];
            rgba[4 * to + 1] = rgba[4 * from + 1];
            rgba[4 * to + 2] = rgba[4 * from + 2];
            queue[tail++] = to;
        }
    }
}
