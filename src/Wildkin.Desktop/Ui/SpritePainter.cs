using System.Numerics;
using Raylib_cs;
using Rotation = Wildkin.Engine.Numerics.Rotation;
using Wildkin.Desktop.Sprites;
using Wildkin.Engine.UI;
using Image = Wildkin.Engine.UI.Image;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Draws sprites for UI images and immediate-mode boxes, buttons and textures: framed sprites stretch
/// by nine-slicing, a pressed button swaps to its sunken sprite, a highlighted control gets a soft
/// additive sheen, and partly filled images show only their filled part.
/// </summary>
internal sealed class SpritePainter(SpriteAtlas atlas)
{
    // Frames are painted at twice the size they are meant to show at 1280x720, so they stay crisp when scaled up.
    private const float BorderScale = 0.5f;
    private static readonly Color Sheen = new(255, 255, 255, 48);

    public void DrawImage(Image image, in UiDrawItem item)
    {
        var tint = UiColors.ToRaylib(item.Color);
        if (tint.A == 0) return;
        string name = image.Sprite ?? SpriteNames.White;
        var rect = UiRects.ToRaylib(item.ScreenRect);
        if (image.PreserveAspect && atlas.TryGet(name, out var sprite)) rect = UiRects.Fit(rect, sprite.Source.Width / sprite.Source.Height);

        if (image.FillMethod != FillMethod.None && image.FillAmount < 1f)
        {
            var (method, origin) = Fill(image);
            atlas.DrawFilled(name, rect, UiColors.ForState(tint, item.State), image.FillAmount, method, origin, image.Clockwise);
            return;
        }
        // A picture that turns in the screen's plane (a prize's shine); layout itself ignores rotation.
        if (image.Transform.LocalRotation != Quaternion.Identity && atlas.TryGet(name, out var turned) && turned.Borders.IsEmpty)
        {
            atlas.DrawTurned(name, rect, tint, -Rotation.ToEuler(image.Transform.LocalRotation).Z);
            return;
        }
        DrawFrame(name, rect, tint, item.State, item.PixelScale);
    }

    /// <summary>Draws a sprite as a control in the given state; <paramref name="pixelScale"/> sizes nine-slice borders.</summary>
    public void DrawFrame(string name, Rectangle rect, Color tint, SelectableState state, float pixelScale)
    {
        if (tint.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        if (state == SelectableState.Pressed && name == SpriteNames.Button) name = SpriteNames.ButtonPressed;
        Draw(name, rect, UiColors.ForState(tint, state), pixelScale);
        if (state != SelectableState.Highlighted) return;
        Raylib.BeginBlendMode(BlendMode.Additive);
        Draw(name, rect, Sheen with { A = (byte)(Sheen.A * tint.A / 255) }, pixelScale);
        Raylib.EndBlendMode();
    }

    private void Draw(string name, Rectangle rect, Color tint, float pixelScale)
    {
        if (atlas.TryGet(name, out var sprite) && !sprite.Borders.IsEmpty) atlas.DrawNineSlice(name, rect, tint, BorderScale * pixelScale);
        else atlas.Draw(name, rect, tint);
    }

    // The engine counts radial origins bottom, right, top, left; the atlas sweeps from the top or the bottom
    // only, so a sweep from the right starts at the top and one from the left at the bottom.
    private static (SpriteFill, FillOrigin) Fill(Image image) => image.FillMethod switch
    {
        FillMethod.Horizontal => (SpriteFill.Horizontal, image.FillOrigin == 1 ? FillOrigin.End : FillOrigin.Start),
        FillMethod.Vertical => (SpriteFill.Vertical, image.FillOrigin == 1 ? FillOrigin.End : FillOrigin.Start),
        _ => (SpriteFill.Radial360, image.FillOrigin is 2 or 1 ? FillOrigin.Start : FillOrigin.End),
    };
}
