using System.Numerics;
using Wildkin.Desktop.Art.Geometry;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Render;

/// <summary>
/// One camera's view as GL wants it: the pixel rectangle it draws into (origin bottom-left, as
/// glViewport), and world-to-view and view-to-clip matrices in System.Numerics row-vector order.
/// The world is left-handed; <see cref="View"/> mirrors Z once so that meshes stay in world space.
/// </summary>
public readonly struct ViewSetup
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private ViewSetup(int x, int y, int width, int height, Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 forward)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
        View = view;
        Projection = projection;
        Eye = eye;
        Forward = forward;
        Frustum = Frustum.FromViewProjection(view * projection);
    }

    public int X { get; }
    /// <summary>Bottom edge of the rectangle, counted from the bottom of the surface.</summary>
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Vector3 Eye { get; }
    public Vector3 Forward { get; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public Frustum Frustum { get; }

    /// <summary>How many pixels tall one metre looks at that distance from the eye.</summary>
    public float PixelsPerMetre(float distance)
    {
        float atOne = Projection.M22 * Height * 0.5f;
        // An orthographic projection keeps w at 1, so size does not fall off with distance.
        return Projection.M44 == 1f ? atOne : atOne / MathF.Max(distance, 1e-3f);
    }

    /// <summary>The camera's view of a surface of that size (the screen, or its target texture).</summary>
    public static ViewSetup For(Camera camera, int surfaceWidth, int surfaceHeight)
    {
        var v = camera.Viewport;
        int x0 = Math.Clamp((int)MathF.Round(v.X * surfaceWidth), 0, surfaceWidth);
        int y0 = Math.Clamp((int)MathF.Round(v.Y * surfaceHeight), 0, surfaceHeight);
        int x1 = Math.Clamp((int)MathF.Round(v.XMax * surfaceWidth), 0, surfaceWidth);
        int y1 = Math.Clamp((int)MathF.Round(v.YMax * surfaceHeight), 0, surfaceHeight);
        int width = x1 - x0, height = y1 - y0;
        float aspect = height > 0 ? width / (float)height : 1f;
        float near = MathF.Max(camera.Near, 1e-3f);
        float far = MathF.Max(camera.Far, near + 1e-2f);
        var projection = camera.Orthographic
            ? Orthographic(camera.OrthographicSize, aspect, near, far)
            : Perspective(camera.FieldOfView * MathX.Deg2Rad, aspect, near, far);
        var t = camera.Transform;
        return new ViewSetup(x0, y0, width, height, camera.ViewMatrix * MirrorZ, projection, t.Position, t.Forward);
    }

    /// <summary>A view that no camera holds, such as the sun's over its shadow map, on a surface of that size.</summary>
    public static ViewSetup FromMatrices(int width, int height, in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye, Vector3 forward) =>
        new(0, 0, width, height, view, projection, eye, forward);

    /// <summary>GL's perspective matrix (clip depth -w..w), transposed to row-vector order.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfView * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>GL's orthographic matrix for a view <paramref name="halfHeight"/> metres tall each way.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float h = MathF.Max(halfHeight, 1e-3f), w = h * aspect;
        return new Matrix4x4(
            1f / w, 0f, 0f, 0f,
            0f, 1f / h, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }

    /// <summary>
    /// Where the horizon crosses the rectangle, from 0 at its top to 1 at its bottom (outside that
    /// range when it is off the picture); null for views with no horizon, such as a map from above.
    /// </summary>
    public float? HorizonFraction()
    {
        var level = new Vector3(Forward.X, 0f, Forward.Z);
        if (level.LengthSquared() < 1e-6f) return null;
        var clip = Vector4.Transform(new Vector4(Vector3.Normalize(level), 0f), View * Projection);
        if (clip.W <= 1e-5f) return null;
        return 0.5f - 0.5f * clip.Y / clip.W;
    }
}
