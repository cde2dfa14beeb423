using System.Numerics;
using Raylib_cs;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// Every UI sprite, painted procedurally at start-up into one mipmapped atlas texture and drawn by name.
/// Drawing never allocates and never throws: an unknown name draws the plain panel instead.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, SpriteRef> _sprites;
    private readonly SpriteRef _fallback;
    private Texture2D _texture;

    private SpriteAtlas(Texture2D texture, Dictionary<string, SpriteRef> sprites)
    {
        _texture = texture;
        _sprites = sprites;
        _fallback = sprites[SpriteNames.Panel];
    }

    public Texture2D Texture => _texture;

    /// <summary>Paints every sprite and uploads the atlas. Needs an open window, since it creates a texture.</summary>
    public static SpriteAtlas Load()
    {
        RequireWindow();
        return Load(PaintedAtlas.Paint());
    }

    /// <summary>Uploads an atlas painted earlier, possibly on another thread. Needs an open window.</summary>
    public static unsafe SpriteAtlas Load(PaintedAtlas painted)
    {
        RequireWindow();
        Texture2D texture;
        fixed (byte* data = painted.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = painted.Width,
                Height = painted.Height,
                Mipmaps = painted.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        // Mipmaps come painted: asking the driver to generate them costs tens of milliseconds on a
        // software renderer.
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var sprites = new Dictionary<string, SpriteRef>(painted.Sprites.Count);
        foreach (var (name, source, borders) in painted.Sprites)
        {
            sprites.Add(name, new SpriteRef(texture, source, borders));
        }

        return new SpriteAtlas(texture, sprites);
    }

    public bool TryGet(string name, out SpriteRef sprite) => _sprites.TryGetValue(name, out sprite);

    public void Draw(string name, Rectangle dest, Color tint)
    {
        var sprite = Find(name);
        Raylib.DrawTexturePro(sprite.Texture, sprite.Source, dest, Vector2.Zero, 0, tint);
    }

    /// <summary>Draws the sprite in <paramref name="dest"/> turned by <paramref name="degrees"/> (clockwise on screen) about its middle.</summary>
    public void DrawTurned(string name, Rectangle dest, Color tint, float degrees)
    {
        var sprite = Find(name);
        var half = new Vector2(dest.Width / 2, dest.Height / 2);
        var middle = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Width, dest.Height);
        Raylib.DrawTexturePro(sprite.Texture, sprite.Source, middle, half, degrees, tint);
    }

    /// <summary>
    /// Draws the sprite stretched to <paramref name="dest"/> with its corners kept at their size (times
    /// <paramref name="borderScale"/>); the borders shrink together when the destination is smaller than they are.
    /// </summary>
    public void DrawNineSlice(string name, Rectangle dest, Color tint, float borderScale = 1f)
    {
        var sprite = Find(name);
        var b = sprite.Borders;
        if (b.IsEmpty)
        {
            Raylib.DrawTexturePro(sprite.Texture, sprite.Source, dest, Vector2.Zero, 0, tint);
            return;
        }

        float fitX = Math.Min(1, dest.Width / Math.Max(1e-3f, (b.Left + b.Right) * borderScale));
        float fitY = Math.Min(1, dest.Height / Math.Max(1e-3f, (b.Top + b.Bottom) * borderScale));
        var s = sprite.Source;
        Span<float> sx = [s.X, s.X + b.Left, s.X + s.Width - b.Right, s.X + s.Width];
        Span<float> sy = [s.Y, s.Y + b.Top, s.Y + s.Height - b.Bottom, s.Y + s.Height];
        Span<float> dx =
        [
            dest.X, dest.X + b.Left * borderScale * fitX, dest.X + dest.Width - b.Right * borderScale * fitX, dest.X + dest.Width,
        ];
        Span<float> dy =
        [
            dest.Y, dest.Y + b.Top * borderScale * fitY, dest.Y + dest.Height - b.Bottom * borderScale * fitY, dest.Y + dest.Height,
        ];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var to = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (to.Width > 0 && to.Height > 0)
                {
                    var from = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                    Raylib.DrawTexturePro(sprite.Texture, from, to, Vector2.Zero, 0, tint);
                }
            }
        }
    }

    /// <summary>
    /// Draws the part of the sprite that <paramref name="fillAmount"/> (0 to 1) covers: a bar growing from one
    /// side, or a clock-hand sweep from twelve (or six) o'clock drawn as a triangle fan over the sprite.
    /// </summary>
    public void DrawFilled(string name, Rectangle dest, Color tint, float fillAmount, SpriteFill method,
        FillOrigin origin = FillOrigin.Start, bool clockwise = true)
    {
        float amount = Math.Clamp(fillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }

        var sprite = Find(name);
        var s = sprite.Source;
        bool fromStart = origin == FillOrigin.Start;
        switch (method)
        {
            case SpriteFill.Horizontal:
            {
                float keep = 1 - amount;
                var from = new Rectangle(fromStart ? s.X : s.X + s.Width * keep, s.Y, s.Width * amount, s.Height);
                var to = new Rectangle(fromStart ? dest.X : dest.X + dest.Width * keep, dest.Y, dest.Width * amount, dest.Height);
                Raylib.DrawTexturePro(sprite.Texture, from, to, Vector2.Zero, 0, tint);
                break;
            }

            case SpriteFill.Vertical:
            {
                float keep = 1 - amount;
                var from = new Rectangle(s.X, fromStart ? s.Y + s.Height * keep : s.Y, s.Width, s.Height * amount);
                var to = new Rectangle(dest.X, fromStart ? dest.Y + dest.Height * keep : dest.Y, dest.Width, dest.Height * amount);
                Raylib.DrawTexturePro(sprite.Texture, from, to, Vector2.Zero, 0, tint);
                break;
            }

            default:
                DrawRadial(sprite, dest, tint, amount, origin, clockwise);
                break;
        }
    }

    /// <summary>Frees the texture; call before the window closes. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
            _texture = default;
        }
    }

    private static void RequireWindow()
    {
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("SpriteAtlas.Load needs an open window to upload its texture.");
        }
    }

    private SpriteRef Find(string name) => _sprites.TryGetValue(name, out var sprite) ? sprite : _fallback;

    private static void DrawRadial(SpriteRef sprite, Rectangle dest, Color tint, float amount, FillOrigin origin, bool clockwise)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFan.MaxPoints];
        int n = RadialFan.Build(amount, origin, clockwise, rim);
        var s = sprite.Source;
        float texW = sprite.Texture.Width, texH = sprite.Texture.Height;

        // Quads with a repeated last corner, not triangles: rlgl starts a new draw call when the mode
        // changes and resets its texture, and the rest of the UI batches as quads anyway.
        Rlgl.CheckRenderBatchLimit(4 * (n - 1));
        Rlgl.SetTexture(sprite.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < n; i++)
        {
            Vector2 a = rim[i], b = rim[i + 1];
            // Raylib culls clockwise faces, so each one is emitted counter-clockwise on screen (y down).
            Vector2 ca = a - RadialFan.Centre, cb = b - RadialFan.Centre;
            if (ca.X * cb.Y - ca.Y * cb.X > 0)
            {
                (a, b) = (b, a);
            }

            Vertex(RadialFan.Centre);
            Vertex(a);
            Vertex(b);
            Vertex(b);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 unit)
        {
            Rlgl.TexCoord2f((s.X + unit.X * s.Width) / texW, (s.Y + unit.Y * s.Height) / texH);
            Rlgl.Vertex2f(dest.X + unit.X * dest.Width, dest.Y + unit.Y * dest.Height);
        }
    }
}
