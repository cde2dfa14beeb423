using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art.Shading;

/// <summary>
/// The colours of a time of day. Fog fades to the horizon colour so far hills melt into the sky.
/// Blend two sets with <see cref="Lerp"/> for dusk or a cut-scene fade.
/// </summary>
public readonly record struct SkyPalette(
    Color Zenith,
    Color Horizon,
    Color Sun,
    Vector3 SunDirection,
    Color AmbientSky,
    Color AmbientGround,
    Color Fog,
    float FogStart,
    float FogEnd)
{
    public static SkyPalette Day { get; } = new(
        Zenith: new Color(84, 158, 230, 255),
        Horizon: new Color(196, 226, 244, 255),
        Sun: new Color(214, 198, 170, 255),
        SunDirection: Vector3.Normalize(new Vector3(0.4f, 0.8f, 0.45f)),
        AmbientSky: new Color(116, 130, 156, 255),
        AmbientGround: new Color(92, 82, 64, 255),
        Fog: new Color(196, 226, 244, 255),
        FogStart: 45f,
        FogEnd: 150f);

    /// <summary>Low warm sun, rose horizon: for evening cut-scenes and as the middle of a day-night blend.</summary>
    public static SkyPalette Dusk { get; } = new(
        Zenith: new Color(70, 84, 150, 255),
        Horizon: new Color(240, 170, 140, 255),
        Sun: new Color(236, 150, 96, 255),
        SunDirection: Vector3.Normalize(new Vector3(0.75f, 0.28f, 0.6f)),
        AmbientSky: new Color(104, 96, 132, 255),
        AmbientGround: new Color(76, 58, 56, 255),
        Fog: new Color(226, 160, 140, 255),
        FogStart: 35f,
        FogEnd: 130f);

    public static SkyPalette Night { get; } = new(
        Zenith: new Color(8, 12, 34, 255),
        Horizon: new Color(34, 48, 88, 255),
        Sun: new Color(120, 140, 196, 255),
        SunDirection: Vector3.Normalize(new Vector3(0.4f, 0.75f, 0.5f)),
        AmbientSky: new Color(60, 74, 120, 255),
        AmbientGround: new Color(28, 30, 46, 255),
        Fog: new Color(34, 48, 88, 255),
        FogStart: 25f,
        FogEnd: 110f);

    /// <summary>Day at 0, dusk at 0.5, night at 1.</summary>
    public static SkyPalette DayToNight(float t) =>
        t < 0.5f ? Lerp(Day, Dusk, t * 2f) : Lerp(Dusk, Night, t * 2f - 1f);

    /// <summary>The clear colour behind the sky gradient.</summary>
    public Color ClearColor => Horizon;

    public static SkyPalette Lerp(in SkyPalette a, in SkyPalette b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SkyPalette(
            Mix(a.Zenith, b.Zenith, t),
            Mix(a.Horizon, b.Horizon, t),
            Mix(a.Sun, b.Sun, t),
            Vector3.Normalize(Vector3.Lerp(a.SunDirection, b.SunDirection, t)),
            Mix(a.AmbientSky, b.AmbientSky, t),
            Mix(a.AmbientGround, b.AmbientGround, t),
            Mix(a.Fog, b.Fog, t),
            float.Lerp(a.FogStart, b.FogStart, t),
            float.Lerp(a.FogEnd, b.FogEnd, t));
    }

    public LitFrame ToFrame(Vector3 cameraPosition) => new()
    {
        SunDirection = SunDirection,
        SunColor = Unit(Sun),
        AmbientSky = Unit(AmbientSky),
        AmbientGround = Unit(AmbientGround),
        FogColor = Unit(Fog),
        FogStart = FogStart,
        FogEnd = FogEnd,
        CameraPosition = cameraPosition,
    };

    /// <summary>Fills the screen with the sky gradient; call before the 3D pass.</summary>
    public void DrawBackground(int width, int height) =>
        Raylib.DrawRectangleGradientV(0, 0, width, height * 3 / 5, Zenith, Horizon);

    private static Vector3 Unit(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static Color Mix(Color a, Color b, float t) => new(
        (byte)MathF.Round(float.Lerp(a.R, b.R, t)),
        (byte)MathF.Round(float.Lerp(a.G, b.G, t)),
        (byte)MathF.Round(float.Lerp(a.B, b.B, t)),
        (byte)MathF.Round(float.Lerp(a.A, b.A, t)));
}
