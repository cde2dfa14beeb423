using System.Diagnostics;
using Raylib_cs;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// The atlas painted on the CPU, mipmaps included, not yet uploaded. Painting needs no window, so a
/// game can start it on a worker thread while the window opens and hand it to <see cref="SpriteAtlas.Load(PaintedAtlas)"/>.
/// </summary>
public sealed class PaintedAtlas
{
    private const int AtlasWidth = 1024;

    // Room between sprites so mipmaps down to 1/8 scale do not bleed neighbours into each other.
    private const int Padding = 8;

    private PaintedAtlas(byte[] pixels, int height, int levels,
        IReadOnlyList<(string Name, Rectangle Source, SliceBorders Borders)> sprites, TimeSpan paintTime)
    {
        Pixels = pixels;
        Height = height;
        Levels = levels;
        Sprites = sprites;
        PaintTime = paintTime;
    }

    public int Width => AtlasWidth;

    public int Height { get; }

    /// <summary>CPU time the painting took, for start-up budgeting.</summary>
    public TimeSpan PaintTime { get; }

    /// <summary>RGBA mip levels, largest first, back to back.</summary>
    internal byte[] Pixels { get; }

    internal int Levels { get; }

    internal IReadOnlyList<(string Name, Rectangle Source, SliceBorders Borders)> Sprites { get; }

    /// <summary>Paints every sprite (in parallel) and packs them into one atlas image. Thread-safe; needs no window.</summary>
    public static PaintedAtlas Paint()
    {
        long started = Stopwatch.GetTimestamp();
        SpriteRecipe[] recipes = SpriteRecipes.All();
        var pixels = new byte[recipes.Length][];
        Parallel.For(0, recipes.Length, i =>
        {
            var recipe = recipes[i];
            using var canvas = new SpriteCanvas(recipe.Width, recipe.Height, recipe.Pixel);
            recipe.Paint(canvas);
            pixels[i] = canvas.ToRgba();
        });

        var places = AtlasPacker.Pack([.. recipes.Select(r => (r.Width, r.Height))], AtlasWidth, Padding, out int height);
        var atlas = new byte[AtlasWidth * height * 4];
        var sprites = new (string, Rectangle, SliceBorders)[recipes.Length];
        for (int i = 0; i < recipes.Length; i++)
        {
            var r = recipes[i];
            var (x, y) = places[i];
            Blit(atlas, pixels[i], r.Width, r.Height, x, y);
            sprites[i] = (r.Name, new Rectangle(x + r.Trim, y + r.Trim, r.Width - 2 * r.Trim, r.Height - 2 * r.Trim), r.Borders);
        }

        byte[] chain = Mipmaps.BuildChain(atlas, AtlasWidth, height, out int levels);
        return new PaintedAtlas(chain, height, levels, sprites, Stopwatch.GetElapsedTime(started));
    }

    /// <summary>Copies a sprite in and repeats its edge pixels into half the padding, so filtering at its rim is clean.</summary>
    private static void Blit(byte[] atlas, byte[] sprite, int width, int height, int x0, int y0)
    {
        const int bleed = Padding / 2;
        for (int y = -bleed; y < height + bleed; y++)
        {
            int sy = Math.Clamp(y, 0, height - 1);
            for (int x = -bleed; x < width + bleed; x++)
            {
                int sx = Math.Clamp(x, 0, width - 1);
                Array.Copy(sprite, 4 * (sy * width + sx), atlas, 4 * ((y0 + y) * AtlasWidth + x0 + x), 4);
            }
        }
    }
}
