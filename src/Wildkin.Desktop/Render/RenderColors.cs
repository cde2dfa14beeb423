using System.Numerics;
using Raylib_cs;
using EngineColor = Wildkin.Engine.Numerics.Color;

namespace Wildkin.Desktop.Render;

/// <summary>Conversions from the engine's 0..1 float colours to what raylib and the shader take.</summary>
internal static class RenderColors
{
    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its RGB multiplied by <paramref name="scale"/>.</summary>
    public static Color ToRaylib(EngineColor c, Vector3 scale) => new(Byte(c.R * scale.X), Byte(c.G * scale.Y), Byte(c.B * scale.Z), Byte(c.A));

    public static Vector3 ToVector(EngineColor c) => new(c.R, c.G, c.B);

    public static Color FromVector(Vector3 rgb, float alpha = 1f) => new(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha));

    /// <summary>The colour as one number, for comparing looks.</summary>
    public static uint Pack(EngineColor c) => (uint)(Byte(c.R) << 24 | Byte(c.G) << 16 | Byte(c.B) << 8 | Byte(c.A));

    public static bool IsOpaque(EngineColor c) => c.A >= 0.995f;

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
