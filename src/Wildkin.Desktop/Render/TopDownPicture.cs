using System.Numerics;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Game.Content;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The land as a map shows it, painted once into a square picture: the terrain's own colours with
/// a light hill shade, water over the ground below its level, and the footprints of trees,
/// buildings, fences and troughs. Pixel [row, column] lies at <see cref="Origin"/> +
/// ((column + 0.5), 0, (row + 0.5)) × <see cref="Extent"/> / <see cref="Size"/>. Runs on a worker:
/// it reads only the snapshot it was given.
/// </summary>
internal sealed class TopDownPicture
{
    public const int Size = 512;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, 1f, 0.45f));

    public TopDownPicture(Vector3 origin, float extent)
    {
        Origin = origin;
        Extent = extent;
    }

    public Vector3 Origin { get; }
    public float Extent { get; }
    public Color[] Pixels { get; } = new Color[Size * Size];

    /// <summary>A shown prop as the picture needs it: what it is, where it stands and how it turns.</summary>
    public readonly record struct Prop(string Model, Vector2 At, float Yaw, float Scale);

    /// <summary>A water sheet: its middle, half its extent along its own axes, its turn, level and colour.</summary>
    public readonly record struct Water(Vector2 At, Vector2 Half, float Yaw, float Level, Color Colour);

    public static TopDownPicture Paint(float[,] heights, float cellSize, Vector3 origin, float[,]? pathMask, TerrainColors colors,
        IReadOnlyList<Water> waters, IReadOnlyList<Prop> props)
    {
        float extent = (Math.Max(heights.GetLength(0), heights.GetLength(1)) - 1) * cellSize;
        var picture = new TopDownPicture(origin, extent);
        picture.PaintGround(heights, cellSize, pathMask, colors, waters);
        foreach (var prop in props) picture.Stamp(prop);
        return picture;
    }

    private void PaintGround(float[,] heights, float cellSize, float[,]? pathMask, TerrainColors colors, IReadOnlyList<Water> waters)
    {
        float step = Extent / Size;
        for (int row = 0; row < Size; row++)
        for (int column = 0; column < Size; column++)
        {
            float x = (column + 0.5f) * step, z = (row + 0.5f) * step;
            float gx = x / cellSize, gz = z / cellSize;
            float h = Sample(heights, gx, gz) + Origin.Y;
            float dx = Sample(heights, gx + 0.5f, gz) - Sample(heights, gx - 0.5f, gz);
            float dz = Sample(heights, gx, gz + 0.5f) - Sample(heights, gx, gz - 0.5f);
            var normal = Vector3.Normalize(new Vector3(-dx, cellSize, -dz));
            float path = pathMask is null ? 0f : Sample(pathMask, gx, gz);
            float wx = Origin.X + x, wz = Origin.Z + z;
            var ground = colors.Pick(h, normal.Y, path, wx, wz);
            float shade = Math.Clamp(0.7f + 0.4f * Vector3.Dot(normal, Sun), 0.55f, 1.1f);
            var colour = ColorMath.Scale(ground, shade);
            foreach (var water in waters)
            {
                if (h >= water.Level || !Inside(water, wx, wz)) continue;
                float depth = Math.Clamp((water.Level - h) / 3f, 0f, 1f);
                colour = ColorMath.Mix(ColorMath.Mix(water.Colour, colour, 0.35f), ColorMath.Scale(water.Colour, 0.7f), depth);
                break;
            }
            Pixels[row * Size + column] = colour;
        }
    }

    private static bool Inside(in Water water, float x, float z)
    {
        var local = Turn(new Vector2(x, z) - water.At, -water.Yaw);
        return MathF.Abs(local.X) <= water.Half.X && MathF.Abs(local.Y) <= water.Half.Y;
    }

    private void Stamp(in Prop prop)
    {
        switch (prop.Model)
        {
            case ModelNames.TreePine: Disc(prop.At, 1.9f * prop.Scale, new Color(38, 92, 52, 255)); break;
            case ModelNames.TreeOak: Disc(prop.At, 2.5f * prop.Scale, new Color(58, 118, 50, 255)); break;
            case ModelNames.Bush: Disc(prop.At, 1.1f * prop.Scale, new Color(74, 132, 58, 255)); break;
            case ModelNames.Rock: Disc(prop.At, 1f * prop.Scale, new Color(128, 126, 122, 255)); break;
            case ModelNames.Barn: Block(prop, new Vector2(4f, 5f), new Color(156, 58, 44, 255)); break;
            case ModelNames.TownHouse: Block(prop, new Vector2(2.5f, 3f), new Color(178, 104, 72, 255)); break;
            case ModelNames.Fence: Block(prop, new Vector2(1f, 0.25f), new Color(112, 80, 52, 255)); break;
            case ModelNames.WaterTrough: Block(prop, new Vector2(1f, 0.45f), new Color(70, 130, 190, 255)); break;
            case ModelNames.FinishLine: Block(prop, new Vector2(3f, 0.4f), new Color(240, 240, 240, 255)); break;
        }
    }

    /// <summary>A crown seen from above: darker at its rim, so neighbouring trees read as a forest of single trees.</summary>
    private void Disc(Vector2 at, float radius, Color colour)
    {
        var (c0, r0, c1, r1) = Span(at, radius);
        var rim = ColorMath.Scale(colour, 0.72f);
        for (int row = r0; row <= r1; row++)
        for (int column = c0; column <= c1; column++)
        {
            float d = Vector2.Distance(World(column, row), at) / radius;
            if (d <= 1f) Pixels[row * Size + column] = d > 0.7f ? rim : colour;
        }
    }

    /// <summary>A roof or a plank: a rectangle turned with its prop, with a darker edge.</summary>
    private void Block(in Prop prop, Vector2 half, Color colour)
    {
        half *= prop.Scale;
        var (c0, r0, c1, r1) = Span(prop.At, half.Length());
        var edge = ColorMath.Scale(colour, 0.7f);
        float border = Extent / Size;
        for (int row = r0; row <= r1; row++)
        for (int column = c0; column <= c1; column++)
        {
            var local = Turn(World(column, row) - prop.At, -prop.Yaw);
            float ox = half.X - MathF.Abs(local.X), oz = half.Y - MathF.Abs(local.Y);
            if (ox < 0f || oz < 0f) continue;
            Pixels[row * Size + column] = MathF.Min(ox, oz) < border ? edge : colour;
        }
    }

    private Vector2 World(int column, int row) =>
        new(Origin.X + (column + 0.5f) * Extent / Size, Origin.Z + (row + 0.5f) * Extent / Size);

    private (int C0, int R0, int C1, int R1) Span(Vector2 at, float radius)
    {
        float scale = Size / Extent;
        int c0 = Math.Max(0, (int)((at.X - radius - Origin.X) * scale)), c1 = Math.Min(Size - 1, (int)((at.X + radius - Origin.X) * scale));
        int r0 = Math.Max(0, (int)((at.Y - radius - Origin.Z) * scale)), r1 = Math.Min(Size - 1, (int)((at.Y + radius - Origin.Z) * scale));
        return (c0, r0, c1, r1);
    }

    // Yaw turns +Z towards +X, as the world's headings do.
    private static Vector2 Turn(Vector2 v, float yawDegrees)
    {
        float a = yawDegrees * (MathF.PI / 180f), c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    private static float Sample(float[,] grid, float gx, float gz)
    {
        int nx = grid.GetLength(0) - 1, nz = grid.GetLength(1) - 1;
        gx = Math.Clamp(gx, 0f, nx);
        gz = Math.Clamp(gz, 0f, nz);
        int x0 = Math.Min((int)gx, nx - 1), z0 = Math.Min((int)gz, nz - 1);
        float fx = gx - x0, fz = gz - z0;
        float a = grid[x0, z0] + (grid[x0 + 1, z0] - grid[x0, z0]) * fx;
        float b = grid[x0, z0 + 1] + (grid[x0 + 1, z0 + 1] - grid[x0, z0 + 1]) * fx;
        return a + (b - a) * fz;
    }
}
