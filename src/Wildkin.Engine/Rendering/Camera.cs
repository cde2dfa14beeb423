using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Platform;

namespace Wildkin.Engine.Rendering;

/// <summary>
/// A view of the world from its object's transform, looking along the transform's forward (+Z) with
/// its up as up, in the world's left-handed frame. The renderer draws enabled cameras in depth order
/// into their viewports, or into <see cref="TargetTexture"/> when one is set.
/// <para>
/// <see cref="Viewport"/> and <see cref="PixelRect"/> have their origin at the bottom-left of the
/// surface, y up. Screen points taken and returned by the conversions are in pixels, y down, like
/// the pointer.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Cameras with a higher depth draw later, over those with a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the surface drawn into, as fractions of its size.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The layers this camera draws, as a mask.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>When set, the camera draws into this texture and its viewport is a part of the texture.</summary>
    public RenderTextureRef? TargetTexture { get; set; }

    internal long EnableOrder { get; set; }

    /// <summary>The viewport in pixels of the runtime's screen (or the target texture), origin bottom-left.</summary>
    public Rect PixelRect
    {
        get => GetPixelRect(Runtime.Screen);
        set
        {
            var (w, h) = SurfaceSize(Runtime.Screen);
            Viewport = new Rect(value.X / w, value.Y / h, value.Width / w, value.Height / h);
        }
    }

    public Rect GetPixelRect(Screen screen)
    {
        var (w, h) = SurfaceSize(screen);
        var v = Viewport;
        return new Rect(v.X * w, v.Y * h, v.Width * w, v.Height * h);
    }

    /// <summary>Width over height of the viewport.</summary>
    public float GetAspect(Screen screen)
    {
        var r = GetPixelRect(screen);
        return r.Height > 0f ? r.Width / r.Height : 1f;
    }

    /// <summary>World to view space: the camera at the origin looking along +Z, y up (row vectors, as System.Numerics).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View to clip space for the runtime's screen; depth runs from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix => GetProjectionMatrix(GetAspect(Runtime.Screen));

    public Matrix4x4 GetProjectionMatrix(float aspect) => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * aspect, 2f * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathX.Deg2Rad, aspect, Near, Far);

    /// <summary>The ray from the near plane through a screen pixel (y down), as the pointer sees the world.</summary>
    public Ray ScreenPointToRay(Vector2 screenPixel, Screen screen)
    {
        Vector2 ndc = ScreenToNdc(screenPixel, screen);
        Matrix4x4.Invert(ViewMatrix * GetProjectionMatrix(GetAspect(screen)), out var clipToWorld);
        Vector3 near = Unproject(new Vector3(ndc, 0f), clipToWorld);
        Vector3 far = Unproject(new Vector3(ndc, 1f), clipToWorld);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector2 screenPixel) => ScreenPointToRay(screenPixel, Runtime.Screen);

    /// <summary>A world point in screen pixels (x right, y down), with z its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Screen screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * GetProjectionMatrix(GetAspect(screen)));
        float w = clip.W == 0f ? 1e-12f : clip.W;
        var (_, surfaceHeight) = SurfaceSize(screen);
        var r = GetPixelRect(screen);
        float x = r.X + (clip.X / w + 1f) * 0.5f * r.Width;
        float yUp = r.Y + (clip.Y / w + 1f) * 0.5f * r.Height;
        float depth = Vector3.Transform(world, ViewMatrix).Z;
        return new Vector3(x, surfaceHeight - yUp, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Runtime.Screen);

    protected override void OnEnable() => Runtime.Cameras.Add(this);
    protected override void OnDisable() => Runtime.Cameras.Remove(this);

    private Vector2 ScreenToNdc(Vector2 screenPixel, Screen screen)
    {
        var (_, surfaceHeight) = SurfaceSize(screen);
        var r = GetPixelRect(screen);
        float yUp = surfaceHeight - screenPixel.Y;
        return new Vector2((screenPixel.X - r.X) / r.Width * 2f - 1f, (yUp - r.Y) / r.Height * 2f - 1f);
    }

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 clipToWorld)
    {
        var p = Vector4.Transform(new Vector4(ndc, 1f), clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    private (float Width, float Height) SurfaceSize(Screen screen) =>
        TargetTexture is { } t ? (System.Math.Max(1, t.Width), System.Math.Max(1, t.Height)) : (screen.Width, screen.Height);
}
