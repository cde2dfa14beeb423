using System.Numerics;
using Raylib_cs;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.Core;
using Wildkin.Kit.Map;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Desktop.Render;

/// <summary>
/// Minimap markers as flat sprite icons, laid in the map camera's picture plane over everything
/// else, sized in metres of the map times their object's scale, which the map's zoom sets. A marker
/// with an outline shows it in its tint and its icon, smaller, in its own colours on top.
/// </summary>
internal static class MinimapIcons
{
    /// <summary>The icon's side as a share of its outline's.</summary>
    private const float IconInBadge = 0.62f;

    /// <summary>Draws inside an open 3D view of the map camera, only the icons inside the frame's disc; returns how many it drew.</summary>
    public static int Draw(List<MinimapMarker> markers, SpriteAtlas atlas, Vector3 centre, Vector3 right, Vector3 up, float size, int cullingMask)
    {
        if (markers.Count == 0) return 0;
        int drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        // The view mirrors Z, which turns the quads' winding; they are flat, so both sides may show.
        Rlgl.DisableBackfaceCulling();
        var texture = atlas.Texture;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var marker in markers)
        {
            if (!Layers.Contains(cullingMask, marker.GameObject.Layer)) continue;
            // The marker's object is scaled with the map's zoom, so the icon keeps its size on screen.
            float half = marker.Size * marker.Transform.LossyScale.X * 0.5f;
            var offset = marker.Transform.Position - centre;
            if (!Minimap.OnDisc(new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up)), half, size)) continue;
            drawn++;
            if (!atlas.TryGet(marker.Icon, out var sprite)) atlas.TryGet(SpriteNames.Paw, out sprite);
            var (r, u) = marker.TurnWithObject ? Turned(marker, right, up) : (right, up);
            var at = marker.Transform.Position;
            var tint = RenderColors.ToRaylib(marker.Tint);
            if (marker.Shape != MarkShape.None && atlas.TryGet(MarkLooks.BadgeOf(marker.Shape), out var badge))
            {
                Quad(at, r * half, u * half, badge.Source, texture, tint);
                // The icon stays upright inside its outline, which alone turns with an object that turns.
                Quad(at, right * half * IconInBadge, up * half * IconInBadge, sprite.Source, texture, Color.White);
            }
            else Quad(at, r * half, u * half, sprite.Source, texture, tint);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        return drawn;
    }

    // The icon's top points where the object faces, as seen on the map.
    private static (Vector3 Right, Vector3 Up) Turned(MinimapMarker marker, Vector3 right, Vector3 up)
    {
        var forward = marker.Transform.Forward;
        float x = Vector3.Dot(forward, right), y = Vector3.Dot(forward, up);
        float length = MathF.Sqrt(x * x + y * y);
        if (length < 1e-4f) return (right, up);
        x /= length;
        y /= length;
        return (right * y - up * x, right * x + up * y);
    }

    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Rectangle source, Texture2D texture, Color tint)
    {
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(centre - right + up, u0, v0);
        Corner(centre - right - up, u0, v1);
        Corner(centre + right - up, u1, v1);
        Corner(centre + right + up, u1, v0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
