using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>A light placed by this object's transform; a directional light shines along its forward axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Metres a point light reaches.</summary>
    public float Range { get; set; } = 10f;
}
