using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The sun's shadow map: a square depth texture seen from the sun over the camera's
/// <see cref="ShadowCover"/>. Sampled with hardware
/// depth comparison and linear filtering, one tap is already a 2x2 filtered test.
/// </summary>
internal sealed partial class ShadowMap : IDisposable
{
    private const int TextureCompareMode = 0x884C, CompareRefToTexture = 0x884E, TextureCompareFunc = 0x884D, Lequal = 0x0203;
    private const int Texture2DTarget = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;

    private readonly uint _framebuffer;
    private readonly uint _depth;

    private ShadowMap(uint framebuffer, uint depth, int size)
    {
        _framebuffer = framebuffer;
        _depth = depth;
        Size = size;
    }

    public int Size { get; }
    /// <summary>The frame the last <see cref="Begin"/> set up.</summary>
    public ShadowFrame Frame { get; private set; }
    /// <summary>The middle of the covered square.</summary>
    public Vector3 Focus { get; private set; }

    /// <summary>A map of that many texels a side, or null (logged) where the driver will not render depth alone.</summary>
    public static ShadowMap? Create(int size, Action<string> log)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || depth == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            log("Shadows are off: this driver cannot render a depth-only shadow map.");
            if (depth != 0) Rlgl.UnloadTexture(depth);
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            return null;
        }
        try
        {
            GlBindTexture(Texture2DTarget, depth);
            GlTexParameteri(Texture2DTarget, TextureCompareMode, CompareRefToTexture);
            GlTexParameteri(Texture2DTarget, TextureCompareFunc, Lequal);
            GlTexParameteri(Texture2DTarget, MinFilter, Linear);
            GlTexParameteri(Texture2DTarget, MagFilter, Linear);
            GlTexParameteri(Texture2DTarget, WrapS, ClampToEdge);
            GlTexParameteri(Texture2DTarget, WrapT, ClampToEdge);
            GlBindTexture(Texture2DTarget, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Shadows are off: the depth comparison cannot be set here ({e.Message}).");
            Rlgl.UnloadTexture(depth);
            Rlgl.UnloadFramebuffer(framebuffer);
            return null;
        }
        return new ShadowMap(framebuffer, depth, size);
    }

    /// <summary>
    /// Starts drawing casters into the map for the sun and the camera's view (see
    /// <see cref="ShadowCover"/>); returns the view to cull with. Its eye is the camera's, so
    /// casters keep the detail the camera sees them in and do not shade themselves with a coarser shape.
    /// </summary>
    public ViewSetup Begin(Vector3 toSun, in ViewSetup camera)
    {
        var cover = ShadowCover.For(toSun, camera.Eye, camera.Forward, Size);
        Focus = cover.Focus;
        Frame = new ShadowFrame(_depth, Size, cover.ViewProjection, ShadowCover.Size / Size);
        var view = cover.View;
        var projection = cover.Projection;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Art.Geometry.WorldSpace.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Art.Geometry.WorldSpace.ToRaylib(view));
        Rlgl.EnableDepthTest();
        // Both faces cast: thin props (flags, fences' boards) have only one.
        Rlgl.DisableBackfaceCulling();
        return ViewSetup.FromMatrices(Size, Size, view, projection, camera.Eye, -toSun);
    }

    /// <summary>Ends the casters and gives the screen back, its viewport and 2D matrices as they were.</summary>
    public void End(int surfaceWidth, int surfaceHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, surfaceWidth, surfaceHeight);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(_depth);
        Rlgl.UnloadFramebuffer(_framebuffer);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);
}
