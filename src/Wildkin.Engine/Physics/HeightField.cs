using System.Numerics;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Ground heights on a square grid. Sample [x, z] lies at <see cref="Origin"/> + (x * CellSize,
/// height, z * CellSize), the same layout the terrain renderer uses, so one array can feed both.
/// Between samples the surface is bilinear. The heights are copied and never change afterwards,
/// which lets the collider keep its bounds without watching the field.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;

    public HeightField(float[,] heights, float cellSize, Vector3 origin = default)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentOutOfRangeException.ThrowIfLessThan(heights.GetLength(0), 2, nameof(heights));
        ArgumentOutOfRangeException.ThrowIfLessThan(heights.GetLength(1), 2, nameof(heights));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        Columns = heights.GetLength(0);
        Rows = heights.GetLength(1);
        CellSize = cellSize;
        Origin = origin;
        _heights = new float[Columns * Rows];
        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        for (int z = 0; z < Rows; z++)
        for (int x = 0; x < Columns; x++)
        {
            float h = heights[x, z];
            _heights[z * Columns + x] = h;
            min = MathF.Min(min, h);
            max = MathF.Max(max, h);
        }
        MinHeight = origin.Y + min;
        MaxHeight = origin.Y + max;
    }

    /// <summary>A field whose sample heights come from a function of the sample's world x and z.</summary>
    public static HeightField FromFunction(int columns, int rows, float cellSize, Vector3 origin, Func<float, float, float> height)
    {
        var heights = new float[columns, rows];
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
            heights[x, z] = height(origin.X + x * cellSize, origin.Z + z * cellSize);
        return new HeightField(heights, cellSize, origin);
    }

    /// <summary>Number of samples along x.</summary>
    public int Columns { get; }
    /// <summary>Number of samples along z.</summary>
    public int Rows { get; }
    public float CellSize { get; }
    public Vector3 Origin { get; }
    /// <summary>Lowest and highest ground, origin height included.</summary>
    public float MinHeight { get; }
    public float MaxHeight { get; }
    public float Width => (Columns - 1) * CellSize;
    public float Depth => (Rows - 1) * CellSize;

    /// <summary>The stored height of one sample, without the origin height.</summary>
    public float this[int x, int z] => _heights[z * Columns + x];

    public bool Contains(float x, float z) =>
        x >= Origin.X && x <= Origin.X + Width && z >= Origin.Z && z <= Origin.Z + Depth;

    /// <summary>Ground height under a world point; outside the field the edge continues flat.</summary>
    public float SampleHeight(float x, float z)
    {
        Sample(x, z, out float height, out _);
        return height;
    }

    /// <summary>Upward unit normal of the ground under a world point.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Sample(x, z, out _, out var normal);
        return normal;
    }

    internal void Sample(float x, float z, out float height, out Vector3 normal)
    {
        Locate(x, z, out int ix, out int iz, out float u, out float v);
        float h00 = _heights[iz * Columns + ix], h10 = _heights[iz * Columns + ix + 1];
        float h01 = _heights[(iz + 1) * Columns + ix], h11 = _heights[(iz + 1) * Columns + ix + 1];
        height = Origin.Y + h00 + (h10 - h00) * u + (h01 - h00) * v + (h00 - h10 - h01 + h11) * u * v;
        // The exact gradient of the bilinear patch, so the normal agrees with the heights.
        float du = (h10 - h00) * (1f - v) + (h11 - h01) * v;
        float dv = (h01 - h00) * (1f - u) + (h11 - h10) * u;
        normal = Vector3.Normalize(new Vector3(-du / CellSize, 1f, -dv / CellSize));
    }

    /// <summary>Heights of the four corners of cell (ix, iz), origin height included.</summary>
    internal void Corners(int ix, int iz, out float h00, out float h10, out float h01, out float h11)
    {
        int i = iz * Columns + ix;
        h00 = Origin.Y + _heights[i];
        h10 = Origin.Y + _heights[i + 1];
        h01 = Origin.Y + _heights[i + Columns];
        h11 = Origin.Y + _heights[i + Columns + 1];
    }

    private void Locate(float x, float z, out int ix, out int iz, out float u, out float v)
    {
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0f, Columns - 1);
        float gz = Math.Clamp((z - Origin.Z) / CellSize, 0f, Rows - 1);
        ix = Math.Min((int)gx, Columns - 2);
        iz = Math.Min((int)gz, Rows - 2);
        u = gx - ix;
        v = gz - iz;
    }
}
