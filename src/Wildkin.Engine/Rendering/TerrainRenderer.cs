using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// A height-field terrain as the renderer needs it: sample heights on a square grid plus hints for
/// its vertex colours. Sample [x, z] lies at <see cref="Origin"/> + (x * CellSize, height, z * CellSize).
/// The renderer builds its meshes once, so replace <see cref="Heights"/> rather than edit it in place.
/// </summary>
public sealed class TerrainRenderer : Component
{
    public float[,] Heights { get; set; } = new float[0, 0];
    public float CellSize { get; set; } = 1f;
    public Vector3 Origin { get; set; }

    /// <summary>Height of the water table: ground below it is drawn as lake bed, just above it as sand.</summary>
    public float WaterLevel { get; set; }
    /// <summary>Metres above the water level that are still beach.</summary>
    public float SandBand { get; set; } = 0.6f;
    /// <summary>Slopes steeper than this, in degrees, are drawn as rock.</summary>
    public float RockSlope { get; set; } = 38f;
    /// <summary>Optional per-sample amount of dirt path in [0, 1], the same size as <see cref="Heights"/>.</summary>
    public float[,]? PathMask { get; set; }

    public Color GrassColor { get; set; } = new(0.36f, 0.58f, 0.25f);
    public Color DirtColor { get; set; } = new(0.55f, 0.42f, 0.28f);
    public Color SandColor { get; set; } = new(0.86f, 0.79f, 0.58f);
    public Color RockColor { get; set; } = new(0.5f, 0.5f, 0.52f);
}
