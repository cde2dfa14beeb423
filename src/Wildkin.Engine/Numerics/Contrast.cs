namespace Wildkin.Engine.Numerics;

/// <summary>
/// Readability of one colour over another by the web content accessibility guidelines' formula:
/// (L1 + 0.05) / (L2 + 0.05) of the lighter and the darker relative luminance, from 1 (none) to 21.
/// Colours here are taken as sRGB values, as the renderer writes them to the screen.
/// </summary>
public static class Contrast
{
    /// <summary>The least ratio body text needs.</summary>
    public const float ForText = 4.5f;

    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Relative luminance of the colour's RGB, alpha ignored.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>What <paramref name="top"/> drawn with its alpha over the opaque <paramref name="under"/> shows.</summary>
    public static Color Over(Color top, Color under)
    {
        float a = MathX.Clamp01(top.A);
        return new Color(top.R * a + under.R * (1f - a), top.G * a + under.G * (1f - a), top.B * a + under.B * (1f - a));
    }

    private static float Linear(float channel)
    {
        float v = MathX.Clamp01(channel);
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }
}
