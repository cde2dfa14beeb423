/*
 * Holds the colours, sun direction and fog range of a time of day as an immutable value. Day and
 * Night are the fixed ends, and Lerp builds a new set between two others through Mix. A set is
 * then used in two ways: DrawBackground paints Zenith to Horizon over the top three fifths of the
 * screen, and ToFrame hands the light and fog values to the 3D pass.
 */
using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Art;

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
    /// <summary>
    /// Fog repeats the Horizon colour here and in Night; change both together, or far hills stand
    /// out against the sky.
    /// </summary>
    public static SkyPalette Day { get; } = new(
        Zenith: new Color(84, 158, 230, 255),
        Horizon: new Color(196, 226, 244, 255),
        Sun: new Color(255, 240, 214, 255),
        SunDirection: Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.4f)),
        AmbientSky: new Color(150, 170, 196, 255),
        AmbientGround: new Color(112, 100, 78, 255),
        Fog: new Color(196, 226, 244, 255),
        FogStart: 45f,
        FogEnd: 150f);

    public static SkyPalette Night { get; } = new(
        Zenith: new Color(8, 12, 34, 255),
        Horizon: new Color(34, 48, 88, 255),
        Sun: new Color(120, 140, 196, 255),
        SunDirection: Vector3.Normalize(new Vector3(0.4f, 0.75f, 0.5f)),
        AmbientSky: new Color(52, 64, 104, 255),
        AmbientGround: new Color(24, 26, 40, 255),
        Fog: new Color(34, 48, 88, 255),
        FogStart: 25f,
        FogEnd: 110f);

    /// <summary>The clear colour behind the sky gradient.</summary>
    public Color ClearColor => Horizon;

    public static SkyPalette Lerp(in SkyPalette a, in SkyPalette b, float t)
    {
        // Mix casts to byte and relies on this range, so a t of 1.2 gives exactly b.
        t = Math.Clamp(t, 0f, 1f);
        // Blending two unit vectors shortens them: halfway from Day to Night the length is about
        // 0.78, hence the Normalize. Exactly opposite directions would meet at zero, which has no
        // direction.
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

    /// <summary>
    /// Colours go from bytes to 0..1 vectors and lose their alpha; Zenith and Horizon stay behind.
    /// </summary>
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

    /// <summary>
    /// Rounds because a bare cast would cut the fraction off: 255 and 120 at 0.5 give 187.5, stored
    /// as 188.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(
        (byte)MathF.Round(float.Lerp(a.R, b.R, t)),
        (byte)MathF.Round(float.Lerp(a.G, b.G, t)),
        (byte)MathF.Round(float.Lerp(a.B, b.B, t)),
        (byte)MathF.Round(float.Lerp(a.A, b.A, t)));
}
