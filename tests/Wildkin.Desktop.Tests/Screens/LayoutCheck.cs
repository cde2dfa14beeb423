using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Tests.Screens;

/// <summary>
/// What a player would call a broken layout in what is drawn now: a graphic reaching past the
/// screen's edge, text running out of its box, two labels' lines lying over each other, or two
/// pieces of a screen's own layout overlapping. A label's lines are estimated from its length (about
/// half an em a character, which the game's font keeps to at both weights), so that a wide box with a
/// short word in it does not count as covering its neighbour.
/// </summary>
internal static class LayoutCheck
{
    private const float CharacterWidth = 0.56f, LineHeight = 1.15f, Slack = 1f;

    /// <summary>The faults among the canvas graphics under <paramref name="root"/> (or every one) and the immediate-mode drawings.</summary>
    public static List<string> Faults(Runtime runtime, GameObject? root = null)
    {
        var items = new List<UiDrawItem>();
        runtime.Ui.CollectDrawList(items);
        var screen = new Rect(0f, 0f, runtime.Screen.Width, runtime.Screen.Height);
        var faults = new List<string>();
        var lines = new List<(string Name, Rect Ink)>();
        var pieces = new List<(string Name, Rect Rect)>();
        foreach (var item in items)
        {
            if (item.Color.A <= 0.01f || (root is not null && !item.Graphic.Transform.IsChildOf(root.Transform))) continue;
            string name = PathOf(item.Graphic.GameObject);
            if (item.Graphic is Label text)
            {
                if (text.Content.Length == 0) continue;
                var ink = Ink(text.Content, text.Alignment, text.WordWrap && !text.ShrinkToFit, text.ShrinkToFit, item.ScreenRect, text.FontSize * item.PixelScale);
                CheckLine(name, ink, item.ScreenRect, text.WordWrap && !text.ShrinkToFit, screen, faults);
                lines.Add((name, ink));
            }
            else
            {
                if (!Inside(screen, item.ScreenRect)) faults.Add($"'{name}' reaches past the screen: {item.ScreenRect}");
                if (IsPiece(item, screen)) pieces.Add((name, item.ScreenRect));
            }
        }
        if (root is null)
            foreach (var command in runtime.Gui.DrawCommands)
            {
                string name = $"GUI {command.Kind} \"{command.Text}\"";
                if (!Inside(screen, command.Rect)) faults.Add($"{name} reaches past the screen: {command.Rect}");
                if (command.Text.Length == 0 || command.Kind == GuiDrawKind.Texture) continue;
                var style = command.Style;
                var ink = Ink(command.Text, style.Alignment, style.WordWrap, false, command.Rect, style.FontSize * command.Scale);
                CheckLine(name, ink, command.Rect, style.WordWrap, screen, faults);
                lines.Add((name, ink));
            }
        Pairs(pieces, "overlaps", faults);
        Pairs(lines, "lies over", faults);
        return faults;
    }

    private static void CheckLine(string name, Rect ink, Rect box, bool wraps, Rect screen, List<string> faults)
    {
        if (!Inside(screen, ink)) faults.Add($"'{name}' runs off the screen: {ink}");
        else if (wraps && ink.Height > box.Height + Slack) faults.Add($"'{name}' needs {ink.Height:0} px, its box has {box.Height:0}");
    }

    private static void Pairs(List<(string Name, Rect Rect)> all, string verb, List<string> faults)
    {
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if (Overlap(all[i].Rect, all[j].Rect))
                    faults.Add($"'{all[i].Name}' {verb} '{all[j].Name}'");
    }

    /// <summary>
    /// A piece of a screen's own layout: a picture placed straight on its canvas (a HUD box, a menu
    /// button), not one that covers the whole screen (a backdrop, a window's shade).
    /// </summary>
    private static bool IsPiece(UiDrawItem item, Rect screen) =>
        item.Graphic.Transform.Parent?.GameObject.GetComponent<Canvas>() is not null
        && item.ScreenRect.Width * item.ScreenRect.Height < 0.5f * screen.Width * screen.Height;

    /// <summary>Where the text's lines are drawn: its box narrowed to the text's width and height, placed by its alignment.</summary>
    private static Rect Ink(string content, TextAlignment alignment, bool wraps, bool shrinks, Rect box, float size)
    {
        float width = CharacterWidth * size * content.Length;
        int lineCount = 1 + content.Count(c => c == '\n');
        if (shrinks && width > box.Width) width = box.Width;
        if (wraps && width > box.Width)
        {
            lineCount = Math.Max(lineCount, (int)MathF.Ceiling(width / box.Width));
            width = box.Width;
        }
        float height = lineCount * size * LineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = box.X + (box.Width - width) * column * 0.5f;
        float y = box.Y + (box.Height - height) * row * 0.5f;
        return new Rect(x, y, width, height);
    }

    private static bool Inside(Rect outer, Rect r) =>
        r.X >= outer.X - Slack && r.Y >= outer.Y - Slack && r.XMax <= outer.XMax + Slack && r.YMax <= outer.YMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Slack;

    private static string PathOf(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        return parent is null ? obj.Name : parent.GameObject.Name + "/" + obj.Name;
    }
}
