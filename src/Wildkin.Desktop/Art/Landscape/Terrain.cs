/*
 * Turns a height grid into chunked triangle meshes at several levels of detail, and answers height
 * queries against the same surface. Build is Prepare followed at once by an upload. Prepare cuts
 * the grid into rectangles of cells and hands each to a parallel loop, where BuildChunk emits the
 * surface through Face and the border walls through Skirt, once per level. SampleHeight uses no
 * mesh: it repeats the finest level's choice of diagonal, so the parity test in both places must
 * change together.
 */
using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Art.Landscape;

/// <summary>
/// Builds terrain meshes from a height field. heights[x, z] is the ground height at
/// origin + (x * cellSize, 0, z * cellSize). Cells alternate their diagonal, which reads as
/// hand-made facets rather than a grid.
/// </summary>
public static class Terrain
{
    /// <summary>
    /// Step 1 must stay first, because Prepare takes a chunk's triangle count from level 0.
    /// </summary>
    private static readonly int[] LodSteps = [1, 2, 4];

    /// <summary>
    /// Chunks of <paramref name="chunkCells"/> squared cells, each with levels that keep every
    /// 1st, 2nd and 4th vertex, and skirts that hide cracks where levels meet.
    /// </summary>
    public static TerrainMesh Build(float[,] heights, float cellSize, Vector3 origin, in TerrainColors colors,
        float[,]? pathMask = null, int chunkCells = 32) => Prepare(heights, cellSize, origin, colors, pathMask, chunkCells).Upload();

    /// <summary>
    /// The CPU half of <see cref="Build"/>, safe on a worker thread: building and sharing vertices
    /// is most of the cost and needs no GL, so chunks prepare side by side. Upload the result on
    /// the GL thread.
    /// </summary>
    public static PreparedTerrain Prepare(float[,] heights, float cellSize, Vector3 origin, in TerrainColors colors,
        float[,]? pathMask = null, int chunkCells = 32)
    {
        // Two points a side make the smallest grid with a cell. At least 4 cells a chunk lets the
        // coarsest step fit whole into a full chunk.
        ArgumentOutOfRangeException.ThrowIfLessThan(heights.GetLength(0), 2, nameof(heights));
        ArgumentOutOfRangeException.ThrowIfLessThan(heights.GetLength(1), 2, nameof(heights));
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkCells, 4, nameof(chunkCells));
        if (pathMask is not null && (pathMask.GetLength(0) != heights.GetLength(0) || pathMask.GetLength(1) != heights.GetLength(1)))
            throw new ArgumentException("The path mask must match the height field.", nameof(pathMask));

        var field = new TerrainField(heights, cellSize, origin, pathMask);
        int cellsX = heights.GetLength(0) - 1, cellsZ = heights.GetLength(1) - 1;
        // Division rounded up, so leftover cells get a smaller chunk: 70 cells in chunks of 32
        // give (70 + 31) / 32 = 3, the last 6 cells wide.
        int across = (cellsX + chunkCells - 1) / chunkCells, down = (cellsZ + chunkCells - 1) / chunkCells;
        var prepared = new PreparedTerrain.Chunk[across * down];
        // A lambda can't capture an `in` parameter, hence the local copy.
        var palette = colors;
        // Each worker reuses its own builder, and each index writes only its own slot, so no lock
        // is needed and chunk order doesn't depend on scheduling.
        Parallel.For(0, prepared.Length, () => new MeshBuilder(), (index, _, builder) =>
        {
            // Row by row along x: with 3 chunks across and 32 cells each, index 4 starts at cell
            // (32, 32).
            int x0 = index % across * chunkCells, z0 = index / across * chunkCells;
            int x1 = Math.Min(x0 + chunkCells, cellsX), z1 = Math.Min(z0 + chunkCells, cellsZ);
            var lods = new PreparedMesh[LodSteps.Length];
            int triangles = 0;
            for (int l = 0; l < LodSteps.Length; l++)
            {
                // The builder still holds the previous level, or the worker's previous chunk.
                builder.Clear();
                BuildChunk(builder, field, palette, x0, z0, x1, z1, LodSteps[l]);
                if (l == 0) triangles = builder.TriangleCount;
                lods[l] = builder.Prepare();
            }
            prepared[index] = new PreparedTerrain.Chunk(lods, SurfaceBounds(field, x0, z0, x1, z1), triangles);
            return builder;
        }, static _ => { });
        return new PreparedTerrain(prepared);
    }

    /// <summary>Ground height at a world position, exactly on the finest triangles; clamps at the edges.</summary>
    public static float SampleHeight(float[,] heights, float cellSize, Vector3 origin, float x, float z)
    {
        // Stopping just short of the last point keeps ix + 1 in the array: 33 points clamp to
        // 31.9999, so ix is 31 and ix + 1 is 32.
        float gx = Math.Clamp((x - origin.X) / cellSize, 0f, heights.GetLength(0) - 1.0001f);
        float gz = Math.Clamp((z - origin.Z) / cellSize, 0f, heights.GetLength(1) - 1.0001f);
        int ix = (int)gx, iz = (int)gz;
        float fx = gx - ix, fz = gz - iz;
        float h00 = heights[ix, iz], h10 = heights[ix + 1, iz], h01 = heights[ix, iz + 1], h11 = heights[ix + 1, iz + 1];
        // Even cells split from corner 00 to 11. At fx 0.75, fz 0.25 the result is 0.25 h00 + 0.5
        // h10 + 0.25 h11, the plane of the triangle on the x side.
        if (((ix + iz) & 1) == 0)
            return fx > fz ? h00 + (h10 - h00) * fx + (h11 - h10) * fz : h00 + (h01 - h00) * fz + (h11 - h01) * fx;
        // Odd cells split from 10 to 01; the far triangle is measured back from h11.
        return fx + fz < 1f ? h00 + (h10 - h00) * fx + (h01 - h00) * fz
            : h11 + (h01 - h11) * (1f - fx) + (h10 - h11) * (1f - fz);
    }

    private static void BuildChunk(MeshBuilder mb, in TerrainField f, in TerrainColors colors, int x0, int z0, int x1, int z1, int step)
    {
        // Room for the stepped positions plus the end: 6 cells at step 4 need 0, 4, 6, and 6 / 4 +
        // 2 = 3.
        Span<int> xs = stackalloc int[(x1 - x0) / step + 2];
        Span<int> zs = stackalloc int[(z1 - z0) / step + 2];
        xs = Columns(xs, x0, x1, step);
        zs = Columns(zs, z0, z1, step);
        for (int j = 0; j + 1 < zs.Length; j++)
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            var p00 = f.Point(xs[i], zs[j]);
            var p10 = f.Point(xs[i + 1], zs[j]);
            var p01 = f.Point(xs[i], zs[j + 1]);
            var p11 = f.Point(xs[i + 1], zs[j + 1]);
            // Dividing by the step numbers the coarse cells, so diagonals alternate at every
            // level.
            if (((xs[i] / step + zs[j] / step) & 1) == 0)
            {
                Face(mb, f, colors, p00, p11, p10);
                Face(mb, f, colors, p00, p01, p11);
            }
            else
            {
                Face(mb, f, colors, p00, p01, p10);
                Face(mb, f, colors, p10, p01, p11);
            }
        }
        // Coarser levels stray further from the true heights, so the skirt deepens with the step:
        // 1 m cells give 0.75 at step 1 and 3 at step 4.
        float depth = MathF.Max(0.6f, f.CellSize * step * 0.75f);
        var centre = (f.Point(x0, z0) + f.Point(x1, z1)) * 0.5f;
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            Skirt(mb, f, colors, f.Point(xs[i], z0), f.Point(xs[i + 1], z0), centre, depth);
            Skirt(mb, f, colors, f.Point(xs[i], z1), f.Point(xs[i + 1], z1), centre, depth);
        }
        for (int j = 0; j + 1 < zs.Length; j++)
        {
            Skirt(mb, f, colors, f.Point(x0, zs[j]), f.Point(x0, zs[j + 1]), centre, depth);
            Skirt(mb, f, colors, f.Point(x1, zs[j]), f.Point(x1, zs[j + 1]), centre, depth);
        }
    }

    /// <summary>
    /// The end is added whether or not the step lands on it, so every level reaches the chunk's
    /// full border.
    /// </summary>
    private static Span<int> Columns(Span<int> into, int from, int to, int step)
    {
        int n = 0;
        for (int v = from; v < to; v += step) into[n++] = v;
        into[n++] = to;
        return into[..n];
    }

    private static void Face(MeshBuilder mb, in TerrainField f, in TerrainColors colors, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Corner order varies between callers, so the normal is turned upwards before its Y serves
        // as the slope for the colour.
        if (n.Y < 0) n = -n;
        var centroid = (a + b + c) / 3f;
        var color = colors.Pick(centroid.Y, n.Y, f.Path(centroid.X, centroid.Z), centroid.X, centroid.Z);
        mb.AddOutward(a, b, c, centroid - Vector3.UnitY, color);
    }

    /// <summary>
    /// Coloured as flat ground at the edge's midpoint, then darkened. The inside point sits at the
    /// edge's own height, so the wall is turned horizontally away from the chunk's middle.
    /// </summary>
    private static void Skirt(MeshBuilder mb, in TerrainField f, in TerrainColors colors, Vector3 a, Vector3 b, Vector3 centre, float depth)
    {
        var mid = (a + b) * 0.5f;
        var color = ColorMath.Scale(colors.Pick(mid.Y, 1f, f.Path(mid.X, mid.Z), mid.X, mid.Z), 0.85f);
        var down = new Vector3(0, depth, 0);
        var inside = new Vector3(centre.X, mid.Y, centre.Z);
        mb.AddOutward(a, b, b - down, inside, color);
        mb.AddOutward(a, b - down, a - down, inside, color);
    }

    /// <summary>
    /// Reads every full-resolution point, both borders included, so one box covers the surface of
    /// all levels; skirts hang below it.
    /// </summary>
    private static BoundingBox SurfaceBounds(in TerrainField f, int x0, int z0, int x1, int z1)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            min = MathF.Min(min, f.Heights[x, z]);
            max = MathF.Max(max, f.Heights[x, z]);
        }
        var a = f.Point(x0, z0);
        var b = f.Point(x1, z1);
        return new BoundingBox(new Vector3(a.X, min, a.Z), new Vector3(b.X, max, b.Z));
    }
}
