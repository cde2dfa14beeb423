using System.Numerics;
using Raylib_cs;

namespace Wildkin.Desktop.Text;

/// <summary>
/// An outline and/or drop shadow behind text, which keeps it readable over a busy 3D scene.
/// Widths and offsets are in pixels at the drawn size; a zero alpha colour turns that part off.
/// </summary>
public readonly record struct TextEffects(Color Outline, float OutlineWidth, Color Shadow, Vector2 ShadowOffset)
{
    public static TextEffects Outlined(Color outline, float width = 2f) => new(outline, width, default, default);

    public static TextEffects Shadowed(Color shadow, float offset = 2f) => new(default, 0, shadow, new Vector2(offset, offset));

    /// <summary>The HUD default: dark outline plus a soft shadow under it.</summary>
    public static TextEffects Hud(Color outline) =>
        new(outline, 2f, new Color(0, 0, 0, 110), new Vector2(0, 3f));

    public bool HasOutline => Outline.A > 0 && OutlineWidth > 0;

    public bool HasShadow => Shadow.A > 0;
}
