using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>A flat, see-through water rectangle centred on this object, level with its position.</summary>
public sealed class WaterSurface : Component
{
    /// <summary>Extent along the object's X and Z axes, in metres.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);
    /// <summary>Colour and, in its alpha, how opaque the water is.</summary>
    public Color Color { get; set; } = new(0.2f, 0.45f, 0.6f, 0.6f);
}
