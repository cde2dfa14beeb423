using System.Numerics;
using Raylib_cs;
using Wildkin.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Wildkin.Desktop.Render;

/// <summary>
/// The map cameras' backdrop: the first terrain's <see cref="TopDownPicture"/>, painted once on a
/// worker from what the scene shows when the terrain is first seen, uploaded when ready, and laid
/// across every <see cref="TopDownMap"/> square with texture coordinates taken from the ground
/// under its corners. A map view then costs one textured quad instead of the terrain and props.
/// </summary>
internal sealed class TopDownMapLayer : IDisposable
{
    private float[,]? _paintedHeights;
    private Task<TopDownPicture>? _painting;
    private TopDownPicture? _picture;
    private Texture2D _texture;
    private bool _uploaded;

    public bool Ready => _uploaded;

    public void Sync(SceneScan scan)
    {
        if (scan.Terrains.Count > 0 && scan.Terrains[0].Heights is { } heights && heights != _paintedHeights && heights.GetLength(0) > 1)
        {
            _paintedHeights = heights;
            _painting = StartPainting(scan.Terrains[0], scan);
        }
        if (_painting is not { IsCompleted: true } done) return;
        _painting = null;
        _picture = done.GetAwaiter().GetResult();
        Upload(_picture);
    }

    /// <summary>Draws inside an open 3D view of a map camera; returns how many squares it drew.</summary>
    public int Draw(List<TopDownMap> maps)
    {
        if (!_uploaded || maps.Count == 0 || _picture is not { } picture) return 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var map in maps)
        {
            var t = map.Transform;
            float half = map.Side * t.LossyScale.X * 0.5f;
            Vector3 centre = t.Position, right = t.Right * half, up = t.Up * half;
            Corner(picture, centre - right + up);
            Corner(picture, centre - right - up);
            Corner(picture, centre + right - up);
            Corner(picture, centre + right + up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        return maps.Count;
    }

    public void Dispose()
    {
        if (_uploaded) Raylib.UnloadTexture(_texture);
        _uploaded = false;
    }

    private static void Corner(TopDownPicture picture, Vector3 p)
    {
        Rlgl.TexCoord2f((p.X - picture.Origin.X) / picture.Extent, (p.Z - picture.Origin.Z) / picture.Extent);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // The snapshot is taken here, on the drawing thread; the worker only reads it.
    private static Task<TopDownPicture> StartPainting(TerrainRenderer terrain, SceneScan scan)
    {
        var heights = terrain.Heights;
        var mask = terrain.PathMask is { } m && m.GetLength(0) == heights.GetLength(0) && m.GetLength(1) == heights.GetLength(1) ? m : null;
        var colors = TerrainLayer.Colors(terrain);
        var origin = terrain.Origin;
        var waters = scan.Waters.Select(w => new TopDownPicture.Water(
            new Vector2(w.Transform.Position.X, w.Transform.Position.Z),
            w.Size * 0.5f * new Vector2(w.Transform.LossyScale.X, w.Transform.LossyScale.Z),
            w.Transform.EulerAngles.Y, w.Transform.Position.Y,
            RenderColors.ToRaylib(w.Color with { A = 1f }))).ToList();
        var props = scan.Models.Select(s => s.Renderer).Select(r => new TopDownPicture.Prop(
            r.Model, new Vector2(r.Transform.Position.X, r.Transform.Position.Z), r.Transform.EulerAngles.Y, r.Transform.LossyScale.X)).ToList();
        float cell = terrain.CellSize;
        return Task.Run(() => TopDownPicture.Paint(heights, cell, origin, mask, colors, waters, props));
    }

    private unsafe void Upload(TopDownPicture picture)
    {
        if (_uploaded) Raylib.UnloadTexture(_texture);
        fixed (Color* data = picture.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = TopDownPicture.Size,
                Height = TopDownPicture.Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        _uploaded = true;
    }
}
