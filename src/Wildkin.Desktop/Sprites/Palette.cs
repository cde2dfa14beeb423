using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Sprites;

/// <summary>Colour helpers and the few colours every sprite shares.</summary>
internal static class Palette
{
    /// <summary>The dark outline of every icon: a warm near-black reads friendlier than pure black.</summary>
    public static readonly Vector4 Ink = Rgb(0x33263A);

    public static readonly Vector4 White = new(1, 1, 1, 1);

    public static Vector4 Rgb(uint hex, float alpha = 1) =>
        new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

    public static Vector4 Grey(float level, float alpha = 1) => new(level, level, level, alpha);

    public static Paint Solid(Vector4 colour) => [MethodImpl(Shapes.Optimised)] (Vector2 _) => colour;

    /// <summary>Top-to-bottom gradient between two heights, clamped outside them.</summary>
    public static Paint Vertical(Vector4 top, Vector4 bottom, float y0 = -0.85f, float y1 = 0.85f) =>
        [MethodImpl(Shapes.Optimised)] (Vector2 p) =>
        Vector4.Lerp(top, bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0, 1));

    public static Paint Vertical(uint top, uint bottom, float y0 = -0.85f, float y1 = 0.85f) =>
        Vertical(Rgb(top), Rgb(bottom), y0, y1);

    /// <summary>Centre-to-rim gradient.</summary>
    public static Paint Radial(Vector2 centre, float radius, Vector4 inner, Vector4 outer) => [MethodImpl(Shapes.Optimised)] (Vector2 p) =>
        Vector4.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, centre) / radius, 0, 1));
}
