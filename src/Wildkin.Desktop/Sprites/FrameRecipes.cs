using System.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Sprites;

/// <summary>
/// Panels and controls. They are white and grey so one sprite serves every colour through its tint;
/// the panel and buttons are painted in pixels and stretch by nine-slicing.
/// </summary>
internal static class FrameRecipes
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe(SpriteNames.White, 7, 7, 1, c => c.Fill(Shapes.Box(0, 0, 4, 4), Palette.White)) { Trim = 3 };
        yield return new SpriteRecipe(SpriteNames.Panel, 96, 96, 1, Panel) { Borders = SliceBorders.Uniform(32) };
        yield return new SpriteRecipe(SpriteNames.Button, 96, 96, 1, c => Button(c, pressed: false))
        {
            Borders = new SliceBorders(32, 32, 32, 38),
        };
        yield return new SpriteRecipe(SpriteNames.ButtonPressed, 96, 96, 1, c => Button(c, pressed: true))
        {
            Borders = new SliceBorders(32, 32, 32, 38),
        };
        yield return new SpriteRecipe(SpriteNames.KeyCap, 48, 48, 1, KeyCap) { Borders = new SliceBorders(14, 14, 14, 18) };
        yield return SpriteRecipe.Icon(SpriteNames.MinimapFrame, 256, MinimapFrame);
        yield return SpriteRecipe.Icon(SpriteNames.JoystickBase, 256, JoystickBase);
        yield return SpriteRecipe.Icon(SpriteNames.JoystickKnob, 128, JoystickKnob);
    }

    private static void Panel(SpriteCanvas c)
    {
        var body = Shapes.Box(0, 0, 46, 46, 24);
        c.Fill(body, Palette.Grey(0.7f));
        c.Fill(body.Grow(-3), Palette.Vertical(Palette.Grey(0.97f), Palette.Grey(0.9f), -46, 46));
        // A thin bright rim inside the top edge gives the panel a soft bevel.
        c.Fill(body.Grow(-3).Subtract(body.Grow(-5).Move(0, 2)), Palette.White);
    }

    private static void Button(SpriteCanvas c, bool pressed)
    {
        // Unpressed, the face sits high over a darker lip; pressed, it sinks and the lip nearly vanishes.
        float faceTop = pressed ? -41 : -43, faceBottom = pressed ? 42 : 36;
        var outer = Shapes.Box(0, 0, 46, 46, 26);
        var face = Shapes.Box(0, (faceTop + faceBottom) / 2, 43, (faceBottom - faceTop) / 2, 23);
        c.Fill(outer, Palette.Grey(0.32f));
        c.Fill(outer.Grow(-3), Palette.Grey(pressed ? 0.55f : 0.62f));
        var top = pressed ? Palette.Grey(0.86f) : Palette.White;
        var bottom = pressed ? Palette.Grey(0.76f) : Palette.Grey(0.84f);
        c.Fill(face, Palette.Vertical(top, bottom, -40, 40));
        if (!pressed)
        {
            var band = face.Grow(-4).Intersect(Shapes.Box(0, -27, 50, 14));
            c.Fill(band, Palette.Vertical(new Vector4(1, 1, 1, 0.7f), new Vector4(1, 1, 1, 0.15f), -40, -14));
        }
        else
        {
            var dip = face.Intersect(Shapes.Box(0, -37, 50, 6));
            c.Fill(dip, Palette.Vertical(Palette.Grey(0, 0.18f), Palette.Grey(0, 0), -43, -31));
        }
    }

    /// <summary>A key top: a light face over a grey lip, small enough to sit in a control's corner.</summary>
    private static void KeyCap(SpriteCanvas c)
    {
        var outer = Shapes.Box(0, 0, 22, 22, 10);
        c.Fill(outer, Palette.Grey(0.3f));
        c.Fill(outer.Grow(-2), Palette.Grey(0.62f));
        var face = Shapes.Box(0, -3, 18, 17, 8);
        c.Fill(face, Palette.Vertical(Palette.White, Palette.Grey(0.86f), -20, 14));
    }

    private static void MinimapFrame(SpriteCanvas c)
    {
        var ring = Shapes.Ring(Vector2.Zero, 0.875f, 0.13f);
        c.Shadow(ring.Grow(0.02f), 0.03f, 0.05f, 0.3f);
        c.Outline(ring, Palette.Grey(0.3f), 0.02f);
        c.Fill(ring, Palette.Vertical(Palette.White, Palette.Grey(0.72f), -1, 1));
        // Highlight on the upper half of the ring and a shade inside it, as if lit from above.
        c.Fill(Shapes.Ring(new Vector2(0, -0.01f), 0.9f, 0.03f).Intersect(Shapes.Box(0, -0.6f, 1, 0.5f)), Palette.Grey(1, 0.8f));
        c.Fill(Shapes.Ring(Vector2.Zero, 0.8f, 0.03f), Palette.Grey(0, 0.22f));
    }

    private static void JoystickBase(SpriteCanvas c)
    {
        var disc = Shapes.Circle(0, 0, 0.94f);
        c.Fill(disc, Palette.Radial(Vector2.Zero, 0.94f, Palette.Grey(1, 0.1f), Palette.Grey(1, 0.32f)));
        c.Fill(Shapes.Ring(Vector2.Zero, 0.92f, 0.045f), Palette.Grey(1, 0.8f));
        c.Fill(Shapes.Ring(Vector2.Zero, 0.5f, 0.02f), Palette.Grey(1, 0.3f));
        var chevron = Shapes.Polygon(-0.12f, -0.68f, 0, -0.8f, 0.12f, -0.68f).Grow(0.025f);
        for (int i = 0; i < 4; i++)
        {
            c.Fill(chevron.Rotated(Vector2.Zero, i * MathF.PI / 2), Palette.Grey(1, 0.7f));
        }
    }

    private static void JoystickKnob(SpriteCanvas c)
    {
        var knob = Shapes.Circle(0, 0, 0.8f);
        c.Shadow(knob, 0.07f, 0.12f, 0.35f);
        c.Outline(knob, Palette.Grey(0.38f), 0.05f);
        c.Fill(knob, Palette.Vertical(Palette.White, Palette.Grey(0.74f)));
        c.Fill(Shapes.Ring(Vector2.Zero, 0.52f, 0.05f), Palette.Grey(0.6f, 0.35f));
        c.Gloss(knob.Grow(-0.08f), new Vector2(-0.25f, -0.7f), 0.65f, 0.5f);
    }
}
