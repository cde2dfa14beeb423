using Raylib_cs;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>Small colour helpers for procedural variety.</summary>
internal static class ColorMath
{
    public static Color Scale(Color c, float factor) => new(
        ToByte(c.R * factor), ToByte(c.G * factor), ToByte(c.B * factor), c.A);

    public static Color Mix(Color a, Color b, float t) => new(
        ToByte(float.Lerp(a.R, b.R, t)), ToByte(float.Lerp(a.G, b.G, t)),
        ToByte(float.Lerp(a.B, b.B, t)), ToByte(float.Lerp(a.A, b.A, t)));

    /// <summary>Brightness and a touch of hue wobble, so repeated props do not look stamped.</summary>
    public static Color Vary(Color c, Random rng, float amount)
    {
        float k = 1f + (rng.NextSingle() * 2f - 1f) * amount;
        float warm = (rng.NextSingle() * 2f - 1f) * amount * 0.5f;
        return new Color(ToByte(c.R * k * (1f + warm)), ToByte(c.G * k), ToByte(c.B * k * (1f - warm)), c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
