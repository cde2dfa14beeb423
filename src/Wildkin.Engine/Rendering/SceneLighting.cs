using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// The look of a scene's sky, sun, ambient light and fog. The renderer uses the first active and
/// enabled one it finds, so a day set and a night set can each carry their own and be switched.
/// </summary>
public sealed class SceneLighting : Component
{
    public Color SkyColor { get; set; } = new(0.53f, 0.74f, 0.92f);
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.48f);
    /// <summary>The direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.86f);
    public float SunIntensity { get; set; } = 1f;
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);
    /// <summary>Distance from the camera where fog begins; it is full at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 220f;
}
