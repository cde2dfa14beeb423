namespace Wildkin.Desktop.Render;

/// <summary>
/// What the last frame drew, summed over its views: for the frame-time overlay and the benchmark.
/// Plant squares are the near grass's meshes; effects the birds, butterflies, puffs and ripples.
/// Draws are the frame's mesh draw calls, the shadow map's pass included; the sky, the map, its
/// icons and the UI go through raylib's 2D batch in a handful of calls and are not among them.
/// </summary>
public readonly record struct RenderStats(
    int Views,
    int TerrainChunks,
    int BatchMeshes,
    int Models,
    int Animals,
    int Waters,
    int Icons,
    int Maps,
    int BatchedModels,
    int LooseModels,
    int LoadedModelLooks,
    int LoadedRigs,
    int PlantSquares = 0,
    int Effects = 0,
    int Draws = 0);
