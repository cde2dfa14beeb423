using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes;

/// <summary>
/// HUD elements laid out on the 1280x720 reference canvas (units y-up from the bottom-left). Each
/// element is anchored at one point of its parent with a pivot at the same fraction of itself,
/// which is how every piece of this HUD is placed.
/// </summary>
internal static class UiBuilder
{
    public static readonly Color Ink = new(0.16f, 0.12f, 0.08f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);

    public static Canvas Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.Create(name);
        obj.Layer = Layers.UI;
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static GameObject Element(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchor(anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    public static Image Picture(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite)
    {
        var image = Element(scene, parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content,
        int fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Color? colour = null)
    {
        var text = Element(scene, parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = colour ?? Ink;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button named after the operation it calls, with a sprite and an optional caption.</summary>
    public static Button Button(Scene scene, Transform parent, string operation, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite = SpriteNames.Button, string caption = "")
    {
        var image = Picture(scene, parent, operation, anchor, position, size, sprite);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (caption.Length > 0)
            Label(scene, image.Transform, "Caption", new Vector2(0.5f), Vector2.Zero, size, caption, 26, bold: true, colour: Cream);
        return button;
    }

    /// <summary>A horizontal bar over a dark track; the fill image's amount is what the game sets.</summary>
    public static Image Bar(Scene scene, Transform parent, string name, Vector2 position, Vector2 size, Color colour)
    {
        var track = Picture(scene, parent, name + " Track", new Vector2(0f, 1f), position, size, SpriteNames.White);
        track.Color = new Color(0.1f, 0.08f, 0.06f, 0.6f);
        var fill = Picture(scene, track.Transform, name, new Vector2(0f, 0.5f), Vector2.Zero, size, SpriteNames.White);
        fill.Color = colour;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }
}
