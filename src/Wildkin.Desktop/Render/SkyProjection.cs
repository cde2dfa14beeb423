using System.Numerics;

namespace Wildkin.Desktop.Render;

/// <summary>Where directions of the sky land on a view's picture, with the picture's top-left as origin.</summary>
internal readonly struct SkyProjection
{
    private readonly Matrix4x4 _viewProjection;
    private readonly float _left, _top, _width, _height;

    public SkyProjection(in ViewSetup view, int surfaceHeight)
    {
        _viewProjection = view.View * view.Projection;
        _left = view.X;
        _top = surfaceHeight - (view.Y + view.Height);
        _width = view.Width;
        _height = view.Height;
        // Pixels per radian near the middle of the picture.
        PixelsPerRadian = view.Projection.M22 * view.Height * 0.5f;
    }

    public float PixelsPerRadian { get; }

    /// <summary>The point at infinity along <paramref name="direction"/>; false when it is behind the camera.</summary>
    public bool TryProject(Vector3 direction, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(direction, 0f), _viewProjection);
        screen = default;
        if (clip.W <= 1e-4f) return false;
        screen = new Vector2(_left + (clip.X / clip.W * 0.5f + 0.5f) * _width, _top + (0.5f - clip.Y / clip.W * 0.5f) * _height);
        return true;
    }

    public bool Near(Vector2 screen, float margin) =>
        screen.X > _left - margin && screen.X < _left + _width + margin && screen.Y > _top - margin && screen.Y < _top + _height + margin;

    /// <summary>A direction on the sky from its bearing round the vertical and its height above the horizon, radians.</summary>
    public static Vector3 Direction(float bearing, float elevation)
    {
        float level = MathF.Cos(elevation);
        return new Vector3(MathF.Sin(bearing) * level, MathF.Sin(elevation), MathF.Cos(bearing) * level);
    }
}
