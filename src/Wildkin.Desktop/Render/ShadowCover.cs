using System.Numerics;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Where the sun's shadow map lies for a camera: a square <see cref="Size"/> metres across, seen
/// straight down the sunlight, centred on the near ground ahead of the camera (its far edge about
/// at the camera's feet, whatever the pitch) and moved only in whole texels of the map, so shadow
/// edges stay put while the camera glides instead of crawling.
/// </summary>
public readonly record struct ShadowCover(Vector3 Focus, Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>Metres across the square the map covers.</summary>
    public const float Size = 80f;
    // How far the light's view reaches either side of the focus, along the light.
    public const float Reach = 160f;

    /// <summary>World to the map's clip space (System.Numerics row-vector order, GL depth -1..1).</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    public static ShadowCover For(Vector3 toSun, Vector3 eye, Vector3 forward, int texels)
    {
        var ahead = new Vector3(forward.X, 0f, forward.Z);
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var focus = eye + ahead * (Size * 0.4f);

        var up = MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        float texel = Size / texels;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, -toSun, up);
        Matrix4x4.Invert(turn, out var back);
        var inLight = Vector3.Transform(focus, turn);
        inLight = new Vector3(MathF.Floor(inLight.X / texel) * texel, MathF.Floor(inLight.Y / texel) * texel, inLight.Z);
        focus = Vector3.Transform(inLight, back);

        var view = Matrix4x4.CreateLookAt(focus + toSun * Reach, focus, up);
        return new ShadowCover(focus, view, ViewSetup.Orthographic(Size * 0.5f, 1f, 1f, Reach * 2f));
    }
}
