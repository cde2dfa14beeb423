using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Art.Landscape;
using Wildkin.Desktop.Art.Shading;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Draws the distant ridges round the eye before anything else of a view, without writing depth,
/// so the land drawn after always covers them and they only show past the fog's reach. They take
/// a fog of their own, as if they stood a few hundred metres off, and shrink with a short camera's
/// far plane so they are never clipped.
/// </summary>
internal sealed class HorizonLayer : IDisposable
{
    private Mesh? _mesh;

    public void Draw(LitShader shader, in LitFrame frame, Vector3 eye, float far)
    {
        _mesh ??= HorizonMesh.Build().ToMesh();
        float scale = MathF.Min(1f, far * 0.86f / HorizonMesh.OuterRadius);
        // Round the eye but on the ground, so a high camera looks down on them as it does on the land.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(eye.X, 0f, eye.Z);
        var distant = frame with
        {
            FogStart = HorizonMesh.OuterRadius * 0.2f * scale,
            FogEnd = HorizonMesh.OuterRadius * 1.5f * scale,
        };
        shader.SetShadow(null);
        shader.SetFrame(distant);
        Rlgl.DisableDepthMask();
        shader.Draw(_mesh.Value, world, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (_mesh is { } mesh) Raylib.UnloadMesh(mesh);
        _mesh = null;
    }
}
