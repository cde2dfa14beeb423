using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Ui;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Tests.Screens;

/// <summary>
/// Every label of every screen, as the game's builders colour it and the renderer draws it, read at
/// 1080p and an interface size of 100 %: each view of the scene on its own (no window, then each
/// window, each options page), each label against what lies under it. Light text stands out from its
/// own opaque outline; dark text from the painted sprites under it, tinted as the builders tint them,
/// over a world that may be black or white wherever they let it through.
/// </summary>
public sealed class ContrastWalkTests
{
    private const float BodyTextAt1080p = 24f;
    private static readonly Lazy<Dictionary<string, Color[]>> SpriteShades = new(PaintSpriteShades);

    [Theory]
    [MemberData(nameof(GameScreen.Scenes), MemberType = typeof(GameScreen))]
    public void EveryLabelIsLargeAndStandsOutFromWhatLiesUnderIt(string scene)
    {
        using var screen = new GameScreen(scene, 1920, 1080);
        var faults = new List<string>();
        screen.EachView((view, root) => Walk(screen.Runtime, root, view, faults));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static void Walk(Runtime runtime, GameObject? window, string view, List<string> faults)
    {
        var items = new List<UiDrawItem>();
        runtime.Ui.CollectDrawList(items);
        var under = new List<Backdrop>();
        var words = new List<Words>();
        foreach (var item in items)
        {
            // Unlit or shrunk to nothing (a panel before it pops up) shows nothing to read.
            if (item.Color.A <= 0.01f || item.PixelScale <= 0.01f) continue;
            if (item.Graphic is Image image)
                under.Add(new Backdrop(item.ScreenRect, image.Sprite ?? SpriteNames.White, item.Color, item.State == SelectableState.Disabled));
            else if (item.Graphic is Label { Content.Length: > 0 } label && (window is null || label.Transform.IsChildOf(window.Transform)))
                words.Add(new Words($"'{label.Transform.Parent?.GameObject.Name}/{label.GameObject.Name}'", label.Content, label.FontSize * item.PixelScale,
                    item.Color, item.ScreenRect.Center, under.Count));
        }
        // The immediate-mode GUI draws over every canvas.
        if (window is null)
            foreach (var command in runtime.Gui.DrawCommands)
            {
                if (command.Kind == GuiDrawKind.Texture)
                {
                    under.Add(new Backdrop(command.Rect, command.Sprite ?? SpriteNames.White, command.Color, false));
                    continue;
                }
                if (GuiPainter.FrameSprite(command) is { } frame)
                    under.Add(new Backdrop(command.Rect, frame, FromRaylib(GuiPainter.FrameTint(command)), command.State == SelectableState.Disabled));
                if (command.Text.Length == 0) continue;
                var style = command.Style;
                words.Add(new Words("GUI " + command.Kind, command.Text, style.FontSize * command.Scale, Tint(style.TextColor, command.Color),
                    command.Rect.Center, under.Count));
            }

        foreach (var w in words)
        {
            string name = $"{view}: {w.Name} (\"{Short(w.Text)}\")";
            if (w.Px < BodyTextAt1080p - 0.01f) faults.Add($"{name} is {w.Px:0.#} px tall");
            if (Covered(under, w) is not { } shown) continue; // a disabled control's words need not stand out
            float ratio = TextPainter.Outlines(UiColors.ToRaylib(w.Colour))
                ? Contrast.Ratio(w.Colour, FromRaylib(TextPainter.Outline))
                : shown.Min(u => Contrast.Ratio(Contrast.Over(w.Colour, u), u));
            if (ratio < Contrast.ForText) faults.Add($"{name} has a contrast of {ratio:0.00}");
        }
    }

    /// <summary>The colours that may show under the middle of the words, or null on a disabled control.</summary>
    private static List<Color>? Covered(List<Backdrop> under, Words words)
    {
        // Where no picture covers it, the world shows: anything from black to white.
        var seen = new List<Color> { Color.Black, Color.White };
        for (int i = 0; i < words.Above; i++)
        {
            var b = under[i];
            if (!b.Rect.Contains(words.Middle) || b.Tint.A <= 0.01f) continue;
            if (b.Disabled) return null;
            var shades = SpriteShades.Value.TryGetValue(b.Sprite, out var s) ? s : SpriteShades.Value[SpriteNames.Panel];
            seen = [.. from colour in seen from shade in shades select Contrast.Over(Tint(shade, b.Tint), colour)];
        }
        return seen;
    }

    /// <summary>A picture drawn before some words, with the tint it is drawn in.</summary>
    private readonly record struct Backdrop(Rect Rect, string Sprite, Color Tint, bool Disabled);

    /// <summary>Words as drawn: their height in pixels, colour, middle, and how many pictures were drawn before them.</summary>
    private readonly record struct Words(string Name, string Text, float Px, Color Colour, System.Numerics.Vector2 Middle, int Above);

    /// <summary>Per sprite, its darkest and lightest painted pixel where text would sit: inside its nine-slice borders.</summary>
    private static Dictionary<string, Color[]> PaintSpriteShades()
    {
        var atlas = PaintedAtlas.Paint();
        var shades = new Dictionary<string, Color[]>();
        foreach (var (name, source, borders) in atlas.Sprites)
        {
            int x0 = (int)(source.X + borders.Left), x1 = (int)(source.X + source.Width - borders.Right);
            int y0 = (int)(source.Y + borders.Top), y1 = (int)(source.Y + source.Height - borders.Bottom);
            Color darkest = Color.White, lightest = Color.Black;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int p = 4 * (y * atlas.Width + x);
                    var c = Color.FromBytes(atlas.Pixels[p], atlas.Pixels[p + 1], atlas.Pixels[p + 2], atlas.Pixels[p + 3]);
                    if (c.A < 0.5f) continue;
                    if (Contrast.Luminance(c) < Contrast.Luminance(darkest)) darkest = c;
                    if (Contrast.Luminance(c) > Contrast.Luminance(lightest)) lightest = c;
                }
            shades[name] = [darkest, lightest];
        }
        return shades;
    }

    private static Color Tint(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Color FromRaylib(Raylib_cs.Color c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    private static string Short(string text) => text.Length <= 24 ? text : text[..24] + "…";
}
