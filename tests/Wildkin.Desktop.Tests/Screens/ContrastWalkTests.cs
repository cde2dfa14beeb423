using Wildkin.Desktop.Sprites;
using Wildkin.Desktop.Ui;
using Wildkin.Engine.Core;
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
    [InlineData(SceneNames.Startup)]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Modes)]
    [InlineData(SceneNames.CharacterSelect)]
    [InlineData(SceneNames.MainScene)]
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
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Unlit or shrunk to nothing (a panel before it pops up) shows nothing to read.
            if (item.Graphic is not Label { Content.Length: > 0 } label || item.Color.A <= 0.01f || item.PixelScale <= 0.01f) continue;
            if (window is not null && !label.Transform.IsChildOf(window.Transform)) continue;
            string name = $"{view}: '{label.Transform.Parent?.GameObject.Name}/{label.GameObject.Name}' (\"{Short(label.Content)}\")";
            float px = label.FontSize * item.PixelScale;
            if (px < BodyTextAt1080p - 0.01f) faults.Add($"{name} is {px:0.#} px tall");
            if (Covered(items, i) is not { } under) continue; // a disabled control's words need not stand out
            float ratio = under.Min(u => Contrast.Ratio(Contrast.Over(item.Color, u), u));
            if (TextPainter.Outlines(UiColors.ToRaylib(item.Color)))
                ratio = Contrast.Ratio(item.Color, FromRaylib(TextPainter.Outline));
            if (ratio < Contrast.ForText) faults.Add($"{name} has a contrast of {ratio:0.00}");
        }
    }

    /// <summary>The colours that may show under the middle of item <paramref name="at"/>, or null under a disabled control.</summary>
    private static List<Color>? Covered(List<UiDrawItem> items, int at)
    {
        var middle = items[at].ScreenRect.Center;
        // Where no picture covers it, the world shows: anything from black to white.
        var seen = new List<Color> { Color.Black, Color.White };
        for (int i = 0; i < at; i++)
        {
            var item = items[i];
            if (item.Graphic is not Image image || !item.ScreenRect.Contains(middle) || item.Color.A <= 0.01f) continue;
            if (item.State == SelectableState.Disabled) return null;
            var shades = SpriteShades.Value.TryGetValue(image.Sprite ?? SpriteNames.White, out var s) ? s : SpriteShades.Value[SpriteNames.Panel];
            seen = [.. from under in seen from shade in shades select Contrast.Over(Tint(shade, item.Color), under)];
        }
        return seen;
    }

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
