namespace Wildkin.Desktop.Art.Rigs;

/// <summary>Envelope shapes for authoring motions from normalised time.</summary>
internal static class RigMath
{
    public static float Clamp01(float x) => Math.Clamp(x, 0f, 1f);

    public static float Smooth(float from, float to, float x)
    {
        float t = Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    /// <summary>0 outside from..to, rising to 1 at the middle: a single hump.</summary>
    public static float Bump(float from, float to, float x) => MathF.Sin(MathF.PI * Clamp01((x - from) / (to - from)));

    /// <summary>Up over rise, held, down over fall: an attack-hold-release envelope.</summary>
    public static float Hold(float riseEnd, float fallStart, float x) =>
        Smooth(0f, riseEnd, x) * (1f - Smooth(fallStart, 1f, x));

    /// <summary>Brief spikes once per cycle: ear flicks and blinks of motion.</summary>
    public static float Flick(float cycles)
    {
        float s = MathF.Max(0f, MathF.Sin(MathF.Tau * cycles));
        s *= s; s *= s; s *= s;
        return s;
    }

    public static float Frac(float x) => x - MathF.Floor(x);
}
