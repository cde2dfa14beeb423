using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// A sprite being painted: layers of signed-distance shapes, each composited over those before it. Each pixel's
/// coverage comes from its distance to the edge, which anti-aliases every shape for free.
/// Coordinates are centred on the sprite; <see cref="Pixel"/> says how many units one pixel spans.
/// </summary>
internal sealed class SpriteCanvas : IDisposable
{
    private const int TopBlock = 32;
    private const int MinBlock = 4;
    private const float FieldSlack = 1.3f;

    // Premultiplied RGBA while painting: "over" is then a single multiply-add.
    private readonly Vector4[] _pixels;

    public SpriteCanvas(int width, int height, float pixel)
    {
        Width = width;
        Height = height;
        Pixel = pixel;
        // Pooled: each canvas would otherwise be a large-object allocation, and dozens of them painted in
        // parallel set off full collections that stall every painting thread.
        _pixels = ArrayPool<Vector4>.Shared.Rent(width * height);
        Array.Clear(_pixels, 0, width * height);
    }

    public int Width { get; }

    public int Height { get; }

    public float Pixel { get; }

    public void Fill(Shape shape, Paint paint) => Composite(shape, paint, 1);

    public void Fill(Shape shape, Vector4 colour) => Composite(shape, Palette.Solid(colour), 1);

    /// <summary>The shape grown by <paramref name="width"/>, painted under whatever fills it next.</summary>
    public void Outline(Shape shape, Vector4 colour, float width) => Fill(shape.Grow(width), colour);

    /// <summary>A blurred, offset copy of the shape, so icons lift off whatever they sit on.</summary>
    public void Shadow(Shape shape, float offsetY, float blur, float alpha)
    {
        Composite(shape.Move(0, offsetY), Palette.Solid(new Vector4(0, 0, 0, alpha)), blur / Pixel);
    }

    /// <summary>A soft white sheen over the upper part of the shape, the usual glossy-icon highlight.</summary>
    public void Gloss(Shape shape, Vector2 centre, float radius, float alpha = 0.35f)
    {
        var sheen = new Vector4(1, 1, 1, alpha);
        Fill(shape.Intersect(Shapes.Circle(centre, radius)), sheen);
    }

    /// <summary>Straight-alpha RGBA bytes, with the colour of nearby opaque pixels bled into transparent ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] ToRgba()
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            Vector4 c = _pixels[i];
            Vector3 straight = c.W > 0 ? new Vector3(c.X, c.Y, c.Z) / c.W : Vector3.Zero;
            rgba[4 * i] = ToByte(straight.X);
            rgba[4 * i + 1] = ToByte(straight.Y);
            rgba[4 * i + 2] = ToByte(straight.Z);
            rgba[4 * i + 3] = ToByte(c.W);
        }

        AlphaBleed.Apply(rgba, Width, Height);
        return rgba;
    }

    public void Dispose() => ArrayPool<Vector4>.Shared.Return(_pixels);

    private void Composite(Shape shape, Paint paint, float softness)
    {
        var layer = new Layer(shape, paint, 1 / (Pixel * softness), softness > 1, 0.5f * softness * Pixel);
        for (int y = 0; y < Height; y += TopBlock)
        {
            for (int x = 0; x < Width; x += TopBlock)
            {
                Block(layer, x, y, TopBlock);
            }
        }
    }

    /// <summary>
    /// A distance field changes no faster than distance itself, so one sample at a block's centre tells
    /// whether the block is wholly outside the shape (skipped), wholly inside (filled without further
    /// samples) or crosses its edge (split, down to single pixels). Only the edge is sampled densely.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Block(in Layer layer, int x0, int y0, int size)
    {
        if (x0 >= Width || y0 >= Height)
        {
            return;
        }

        int x1 = Math.Min(x0 + size, Width), y1 = Math.Min(y0 + size, Height);
        if (size > MinBlock)
        {
            var centre = new Vector2((x0 + x1) / 2f - Width / 2f, (y0 + y1) / 2f - Height / 2f) * Pixel;
            float d = layer.Shape(centre);
            // The slack covers fields that are only approximately distances (ellipses, warps).
            float reach = (size * 0.7072f * Pixel + layer.Edge) * FieldSlack;
            if (d > reach)
            {
                return;
            }

            if (d >= -reach)
            {
                int half = size / 2;
                Block(layer, x0, y0, half);
                Block(layer, x0 + half, y0, half);
                Block(layer, x0, y0 + half, half);
                Block(layer, x0 + half, y0 + half, half);
                return;
            }

            Span(layer, x0, y0, x1, y1, inside: true);
            return;
        }

        Span(layer, x0, y0, x1, y1, inside: false);
    }

    // Painting runs once, at start-up: these loops must not wait for tiered compilation to optimise them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Span(in Layer layer, int x0, int y0, int x1, int y1, bool inside)
    {
        for (int y = y0; y < y1; y++)
        {
            float py = (y + 0.5f - Height / 2f) * Pixel;
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2((x + 0.5f - Width / 2f) * Pixel, py);
                float coverage = inside ? 1 : layer.Coverage(layer.Shape(p));
                if (coverage <= 0)
                {
                    continue;
                }

                Vector4 c = layer.Paint(p);
                float a = c.W * coverage;
                ref Vector4 dst = ref _pixels[y * Width + x];
                dst = new Vector4(c.X * a, c.Y * a, c.Z * a, a) + dst * (1 - a);
            }
        }
    }

    private readonly record struct Layer(Shape Shape, Paint Paint, float InvWidth, bool Soft, float Edge)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Coverage(float d) => Soft ? SmoothCoverage(d * InvWidth) : Math.Clamp(0.5f - d * InvWidth, 0, 1);
    }

    // Smoothstep across [-0.5, 0.5] of the blur width: a soft edge with no visible band.
    private static float SmoothCoverage(float d)
    {
        float t = Math.Clamp(0.5f - d, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
