using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Grass tufts and flowers on the terrain round the camera, in squares of the world: a square is
/// modelled on a worker when the camera comes within reach of it, uploaded once, and dropped when
/// the camera has left it well behind. The plants sink into the ground with distance, so squares
/// coming and going never show. A steady frame uploads and allocates nothing.
/// </summary>
internal sealed class GrassLayer : IDisposable
{
    /// <summary>Plants start sinking this far from the eye (m) and are gone at <see cref="FadeEnd"/>.</summary>
    public const float FadeStart = 15f, FadeEnd = 24f;
    private const float TileSize = 16f;
    // Squares are asked for a little before their nearest plant could rise, and kept a little past it.
    private const float Reach = FadeEnd + 6f, Keep = Reach + TileSize;

    private readonly Dictionary<(int X, int Z), Tile> _byCell = new();
    private readonly List<Tile> _tiles = new();
    private float[,]? _heights;

    public int TileCount => _tiles.Count;

    public void Sync(TerrainLayer terrain, Vector3 eye, long frame)
    {
        if (!terrain.TryField(eye.X, eye.Z, frame, out var field, out var colors)) return;
        // Another level: what was built belongs to its land.
        if (!ReferenceEquals(field.Heights, _heights))
        {
            Dispose();
            _heights = field.Heights;
        }
        for (int i = _tiles.Count - 1; i >= 0; i--)
        {
            var tile = _tiles[i];
            if (tile.Preparing is { IsCompleted: true } task)
            {
                tile.Preparing = null;
                if (task.GetAwaiter().GetResult() is { } prepared)
                {
                    tile.Mesh = prepared.Mesh.Upload();
                    tile.Bounds = prepared.Bounds;
                }
            }
            if (Distance(eye, tile.X, tile.Z) <= Keep || tile.Preparing is not null) continue;
            tile.Unload();
            _byCell.Remove((tile.X, tile.Z));
            _tiles[i] = _tiles[^1];
            _tiles.RemoveAt(_tiles.Count - 1);
        }
        int x0 = (int)MathF.Floor((eye.X - Reach) / TileSize), x1 = (int)MathF.Floor((eye.X + Reach) / TileSize);
        int z0 = (int)MathF.Floor((eye.Z - Reach) / TileSize), z1 = (int)MathF.Floor((eye.Z + Reach) / TileSize);
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        {
            if (Distance(eye, x, z) > Reach || _byCell.ContainsKey((x, z))) continue;
            var tile = new Tile(x, z) { Preparing = StartPreparing(field, colors, x * TileSize, z * TileSize) };
            _byCell.Add((x, z), tile);
            _tiles.Add(tile);
        }
    }

    public int Draw(LitShader shader, in Frustum frustum, Vector3 eye)
    {
        int drawn = 0;
        foreach (var tile in _tiles)
        {
            if (tile.Mesh is not { } mesh || Distance(eye, tile.X, tile.Z) > FadeEnd || !frustum.Intersects(tile.Bounds)) continue;
            shader.DrawFading(mesh, Matrix4x4.Identity, Color.White, FadeStart, FadeEnd);
            drawn++;
        }
        return drawn;
    }

    public void Dispose()
    {
        foreach (var tile in _tiles) tile.Unload();
        _tiles.Clear();
        _byCell.Clear();
        _heights = null;
    }

    // Its own method, so that the closure is only allocated when there is work to start.
    private static Task<(PreparedMesh Mesh, BoundingBox Bounds)?> StartPreparing(TerrainField field, TerrainColors colors, float x0, float z0) =>
        Task.Run<(PreparedMesh, BoundingBox)?>(() =>
        {
            var builder = new MeshBuilder();
            GrassMesh.Build(builder, field, colors, x0, z0, TileSize);
            return builder.VertexCount > 0 ? (builder.Prepare(), builder.Bounds) : null;
        });

    private static float Distance(Vector3 eye, int x, int z)
    {
        float dx = MathF.Max(MathF.Max(x * TileSize - eye.X, eye.X - (x + 1) * TileSize), 0f);
        float dz = MathF.Max(MathF.Max(z * TileSize - eye.Z, eye.Z - (z + 1) * TileSize), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private sealed class Tile(int x, int z)
    {
        public int X { get; } = x;
        public int Z { get; } = z;
        public Task<(PreparedMesh Mesh, BoundingBox Bounds)?>? Preparing;
        public Mesh? Mesh;
        public BoundingBox Bounds;

        public void Unload()
        {
            if (Mesh is { } mesh) Raylib.UnloadMesh(mesh);
            Mesh = null;
        }
    }
}
