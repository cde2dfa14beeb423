using System.Numerics;
using Wildkin.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// What the sky shows for one lighting: its two colours, where the sun (or moon) stands and how
/// dark it is, from 0 at noon to 1 in the dead of night; and the game time that drifts the clouds.
/// </summary>
internal readonly record struct SkyLook(Color Zenith, Color Horizon, Vector3 ToSun, Vector3 SunColour, float Night, float Time)
{
    public static SkyLook From(SceneLighting lighting, float time)
    {
        var zenith = SceneLook.Zenith(lighting);
        var toSun = -lighting.SunDirection;
        toSun = toSun.LengthSquared() > 1e-8f ? Vector3.Normalize(toSun) : Vector3.UnitY;
        // A sky this dark overhead is night: stars come out as it darkens past dusk.
        float brightness = (0.3f * zenith.R + 0.59f * zenith.G + 0.11f * zenith.B) / 255f;
        float night = Math.Clamp((0.34f - brightness) / 0.22f, 0f, 1f);
        return new SkyLook(zenith, SceneLook.Horizon(lighting), toSun,
            RenderColors.ToVector(lighting.SunColor) * lighting.SunIntensity, night, time);
    }

    /// <summary>How much warm glow the sky gets round the sun: more the lower it stands.</summary>
    public float GlowStrength => (1f - Math.Clamp(ToSun.Y, 0f, 1f)) * (1f - Night * 0.7f);
}
