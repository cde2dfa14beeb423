using System.Numerics;
using Wildkin.Desktop.Art.Shading;
using Wildkin.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Turns a <see cref="SceneLighting"/> into the lit shader's frame values and the sky's colours.
/// The sky fades from the lighting's sky colour overhead to its fog colour at the horizon, so
/// that fogged hills melt into it.
/// </summary>
public static class SceneLook
{
    // The sun is kept a little under full strength, so sunlit faces of pale props do not clip to white.
    private const float SunScale = 0.85f;
    // Hemispheric ambient: a touch more from the sky, a warmer, darker bounce from the ground.
    private static readonly Vector3 SkyAmbient = new(1.05f, 1.08f, 1.15f);
    private static readonly Vector3 GroundAmbient = new(0.8f, 0.72f, 0.56f);

    /// <summary>The lit shader's values for a view from <paramref name="eye"/> at game time <paramref name="time"/> (s).</summary>
    public static LitFrame Frame(SceneLighting lighting, Vector3 eye, double time)
    {
        var ambient = RenderColors.ToVector(lighting.AmbientColor);
        var toSun = -lighting.SunDirection;
        return new LitFrame
        {
            SunDirection = toSun.LengthSquared() > 1e-8f ? Vector3.Normalize(toSun) : Vector3.UnitY,
            SunColor = RenderColors.ToVector(lighting.SunColor) * (lighting.SunIntensity * SunScale),
            AmbientSky = ambient * SkyAmbient,
            AmbientGround = ambient * GroundAmbient,
            FogColor = RenderColors.ToVector(lighting.FogColor),
            FogStart = lighting.FogStart,
            FogEnd = lighting.FogEnd,
            CameraPosition = eye,
            WindTime = (float)(time % LitShaderSource.WindPeriod),
            WindStrength = 1f,
        };
    }

    public static Color Zenith(SceneLighting lighting) => RenderColors.ToRaylib(lighting.SkyColor with { A = 1f });

    public static Color Horizon(SceneLighting lighting) => RenderColors.ToRaylib(lighting.FogColor with { A = 1f });

    /// <summary>How far things are drawn at all: past the end of the fog they would be fog colour.</summary>
    public static float DrawDistance(SceneLighting lighting, float cameraFar) =>
        MathF.Min(cameraFar, MathF.Max(lighting.FogEnd, 1f) + 5f);
}
