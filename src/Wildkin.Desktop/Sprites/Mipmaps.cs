/*
 * Halves an RGBA image down to 1 by 1 and returns every level in one array. BuildChain first
 * measures the chain, then fills it: Average reads four texels of the level just finished and
 * writes one texel of the next into the same array. PaintedAtlas calls it once the sprites are
 * packed.
 */
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Sprites;

/// <summary>Box-filtered mipmap chain for straight-alpha RGBA, laid out level after level as raylib expects.</summary>
internal static class Mipmaps
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] BuildChain(byte[] level0, int width, int height, out int levels)
    {
        levels = 1;
        int total = level0.Length;
        // Must halve just as the filling loop does, or the offsets would not match the array. A 4
        // by 2 image adds 2 by 1 and 1 by 1: three levels, 32 + 8 + 4 = 44 bytes.
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }

        var chain = new byte[total];
        level0.CopyTo(chain, 0);
        int from = 0, to = level0.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            {
                for (int x = 0; x < nw; x++)
                {
                    // The clamps act once a side is 1, where both samples fall on texel 0. A side
                    // of 5 becomes 2, read from texels 0 to 3.
                    Average(chain, from, w, Math.Min(2 * x, w - 1), Math.Min(2 * y, h - 1),
                        Math.Min(2 * x + 1, w - 1), Math.Min(2 * y + 1, h - 1), to + 4 * (y * nw + x));
                }
            }

            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return chain;
    }

    // Colour is weighted by alpha, so transparent texels do not tint the edge; with no alpha at all the
    // plain average keeps the bled colour.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Average(byte[] px, int level, int width, int x0, int y0, int x1, int y1, int dest)
    {
        int a = level + 4 * (y0 * width + x0), b = level + 4 * (y0 * width + x1);
        int c = level + 4 * (y1 * width + x0), d = level + 4 * (y1 * width + x1);
        int wa = px[a + 3], wb = px[b + 3], wc = px[c + 3], wd = px[d + 3];
        int alpha = wa + wb + wc + wd;
        for (int k = 0; k < 3; k++)
        {
            px[dest + k] = alpha > 0
                ? (byte)((px[a + k] * wa + px[b + k] * wb + px[c + k] * wc + px[d + k] * wd) / alpha)
                : (byte)((px[a + k] + px[b + k] + px[c + k] + px[d + k]) / 4);
        }

        // Adding 2 rounds to nearest: one opaque texel among three clear ones gives 257 / 4 = 64.
        px[dest + 3] = (byte)((alpha + 2) / 4);
    }
}
