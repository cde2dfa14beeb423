using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>
/// What the renderer lights with: the scene's active lighting, but when a scene switches from one
/// lighting to another (day to night and back) the look eases across in <see cref="Seconds"/> of game
/// time, through dusk's warm horizon half-way, instead of cutting. A new scene's lighting is taken
/// at once. The blend is a lighting of the renderer's own, so nothing in the scene is written.
/// </summary>
internal sealed class LightingBlend
{
    public const float Seconds = 1.6f;
    private static readonly Color DuskHorizon = new(0.96f, 0.62f, 0.46f);
    private static readonly Color DuskSky = new(0.36f, 0.34f, 0.56f);
    private static readonly Color DuskSun = new(1f, 0.68f, 0.42f);

    private readonly SceneLighting _shown = new();
    private readonly SceneLighting _from = new();
    private SceneLighting? _target;
    private double _startedAt = double.NegativeInfinity;

    public SceneLighting Next(SceneLighting target, double time)
    {
        if (!ReferenceEquals(target, _target))
        {
            // From what was on screen, so a switch back mid-way eases back; a scene's first lighting comes at once.
            bool sameScene = _target is { IsDestroyed: false };
            Copy(sameScene ? _shown : target, _from);
            _startedAt = sameScene ? time : double.NegativeInfinity;
            _target = target;
        }
        float t = Math.Clamp((float)((time - _startedAt) / Seconds), 0f, 1f);
        if (t >= 1f)
        {
            Copy(target, _shown);
            return _shown;
        }
        float dusk = MathF.Sin(t * MathF.PI);
        _shown.SkyColor = Tint(Color.Lerp(_from.SkyColor, target.SkyColor, t), DuskSky, dusk * 0.35f);
        _shown.AmbientColor = Color.Lerp(_from.AmbientColor, target.AmbientColor, t);
        var direction = Vector3.Lerp(_from.SunDirection, target.SunDirection, t);
        _shown.SunDirection = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : target.SunDirection;
        _shown.SunColor = Tint(Color.Lerp(_from.SunColor, target.SunColor, t), DuskSun, dusk * 0.6f);
        _shown.SunIntensity = float.Lerp(_from.SunIntensity, target.SunIntensity, t);
        _shown.FogColor = Tint(Color.Lerp(_from.FogColor, target.FogColor, t), DuskHorizon, dusk * 0.5f);
        _shown.FogStart = float.Lerp(_from.FogStart, target.FogStart, t);
        _shown.FogEnd = float.Lerp(_from.FogEnd, target.FogEnd, t);
        return _shown;
    }

    private static Color Tint(Color c, Color toward, float amount) => Color.Lerp(c, toward, amount) with { A = c.A };

    private static void Copy(SceneLighting from, SceneLighting to)
    {
        to.SkyColor = from.SkyColor;
        to.AmbientColor = from.AmbientColor;
        to.SunDirection = from.SunDirection;
        to.SunColor = from.SunColor;
        to.SunIntensity = from.SunIntensity;
        to.FogColor = from.FogColor;
        to.FogStart = from.FogStart;
        to.FogEnd = from.FogEnd;
    }
}
