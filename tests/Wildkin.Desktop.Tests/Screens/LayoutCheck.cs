using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.UI;
using Label = Wildkin.Engine.UI.Text;

namespace Wildkin.Desktop.Tests.Screens;

/// <summary>
/// What a player would call a broken layout in the UI drawn now: a graphic reaching past the screen's
/// edge, text running out of its box, or the lines of two labels lying over each other. A label's
/// lines are estimated from its length (about half an em a character, which the game's font keeps to
/// at both weights), so that a wide box with a short word in it does not count as covering its neighbour.
/// </summary>
internal static class LayoutCheck
{
    private const float CharacterWidth = 0.56f, LineHeight = 1.15f, Slack = 1f;

    /// <summary>The faults among the graphics drawn under <paramref name="root"/>, or under every canvas.</summary>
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
                var ink = Ink(text, item.ScreenRect, text.FontSize * item.PixelScale);
                if (!Inside(screen, ink)) faults.Add($"'{name}' runs off the screen: {ink}");
                else if (!text.ShrinkToFit && ink.Height > item.ScreenRect.Height + Slack && text.WordWrap)
                    faults.Add($"'{name}' needs {ink.Height:0} px, its box has {item.ScreenRect.Height:0}");
                lines.Add((name, ink));
            }
            else
            {
                if (!Inside(screen, item.ScreenRect)) faults.Add($"'{name}' reaches past the screen: {item.ScreenRect}");
                if (IsPiece(item, screen)) pieces.Add((name, item.ScreenRect));
            }
        }
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                if (Overlap(pieces[i].Rect, pieces[j].Rect))
                    faults.Add($"'{pieces[i].Name}' overlaps '{pieces[j].Name}'");
        for (int i = 0; i < lines.Count; i++)
            for (int j = i + 1; j < lines.Count; j++)
                if (Overlap(lines[i].Ink, lines[j].Ink))
                    faults.Add($"'{lines[i].Name}' lies over '{lines[j].Name}'");
        return faults;
    }

    /// <summary>
    /// A piece of a screen's own layout: a picture placed straight on its canvas (a HUD box, a menu
    /// button), not one that covers the whole screen (a backdrop, a window's shade).
    /// </summary>
    private static bool IsPiece(UiDrawItem item, Rect screen) =>
        item.Graphic.Transform.Parent?.GameObject.GetComponent<Canvas>() is not null
        && item.ScreenRect.Width * item.ScreenRect.Height < 0.5f * screen.Width * screen.Height;

    /// <summary>Where the label's lines are drawn: its box narrowed to the text's width and height, placed by its alignment.</summary>
    private static Rect Ink(Label text, Rect box, float size)
    {
        float width = CharacterWidth * size * text.Content.Length;
        int lineCount = 1 + text.Content.Count(c => c == '\n');
        if (text.ShrinkToFit && width > box.Width) width = box.Width;
        if (text.WordWrap && width > box.Width)
        {
            lineCount = Math.Max(lineCount, (int)MathF.Ceiling(width / box.Width));
            width = box.Width;
        }
        float height = lineCount * size * LineHeight;
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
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
