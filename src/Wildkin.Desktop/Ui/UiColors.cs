using Wildkin.Engine.UI;
using EngineColor = Wildkin.Engine.Numerics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Wildkin.Desktop.Ui;

/// <summary>Engine colours as raylib colours, and the tints that show a control's state.</summary>
internal static class UiColors
{
    public static RaylibColor ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RaylibColor Multiply(EngineColor a, EngineColor b) => ToRaylib(new EngineColor(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A));

    /// <summary>Pressed controls darken a little and disabled ones grey out and fade; a highlight is added on top instead.</summary>
    public static RaylibColor ForState(RaylibColor tint, SelectableState state) => state switch
    {
        SelectableState.Pressed => Scale(tint, 0.86f, 1f),
        SelectableState.Disabled => Scale(tint, 0.62f, 0.55f),
        _ => tint,
    };

    /// <summary>Perceived brightness in [0, 1], which decides whether text needs a dark outline.</summary>
    public static float Luminance(RaylibColor c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    private static RaylibColor Scale(RaylibColor c, float rgb, float alpha) =>
        new((byte)(c.R * rgb), (byte)(c.G * rgb), (byte)(c.B * rgb), (byte)(c.A * alpha));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
