using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>
/// HUD elements laid out on the 1280x720 reference canvas (units y-up from the bottom-left). Each
/// element is anchored at one point of its parent with a pivot at the same fraction of itself,
/// which is how every piece of this HUD is placed.
/// </summary>
internal static class UiBuilder
{
    public static readonly Color Ink = new(0.16f, 0.12f, 0.08f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);
    /// <summary>What a window darkens the game behind it with.</summary>
    public static readonly Color Shade = new(0.05f, 0.04f, 0.03f, 0.55f);
    public static readonly Vector2 Middle = new(0.5f);

    public static Canvas Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.Create(name);
        obj.Layer = Layers.UI;
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A canvas drawn inline with the one it sits in, covering it; hiding it hides its contents only.</summary>
    public static Canvas InnerCanvas(Scene scene, Transform parent, string name)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = Layers.UI;
        var canvas = obj.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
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

    /// <summary>A button named after the operation it calls, with a sprite and an optional caption in dark ink, which reads on every light face.</summary>
    public static Button Button(Scene scene, Transform parent, string operation, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite = SpriteNames.Button, string caption = "")
    {
        var image = Picture(scene, parent, operation, anchor, position, size, sprite);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (caption.Length > 0)
            Label(scene, image.Transform, "Caption", new Vector2(0.5f), Vector2.Zero, size, caption, 26, bold: true);
        return button;
    }

    /// <summary>
    /// A window: a shade over the whole screen, which also keeps the pointer off what lies below, and
    /// a panel of that size in its middle. The shade is the window's object; its contents go on it,
    /// placed from the screen's middle, so each is a direct child of the window.
    /// </summary>
    public static Image Window(Scene scene, Transform parent, string name, Vector2 panelSize)
    {
        var shade = Picture(scene, parent, name, Middle, Vector2.Zero, Vector2.Zero, SpriteNames.White);
        shade.Color = Shade;
        shade.RectTransform.Stretch();
        shade.RectTransform.FitContent = panelSize + new Vector2(2f * InterfaceLayout.WindowMargin);
        Picture(scene, shade.Transform, "Panel", Middle, Vector2.Zero, panelSize, SpriteNames.Panel);
        return shade;
    }

    /// <summary>
    /// A square icon button with its caption underneath, named after the operation it calls, placed
    /// from its parent's middle or from the point <paramref name="anchor"/> names. The caption is dark
    /// for a panel; over the world it takes <see cref="Cream"/>, which the renderer outlines.
    /// </summary>
    public static Button IconButton(Scene scene, Transform parent, string operation, Vector2 position, string sprite, string caption, float size = 80f,
        Vector2? anchor = null, bool overWorld = false)
    {
        var button = Button(scene, parent, operation, anchor ?? Middle, position, new Vector2(size, size), sprite);
        Label(scene, button.Transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(160f, 30f), caption, 22, bold: true,
            colour: overWorld ? Cream : Ink);
        return button;
    }

    /// <summary>The name of a control's key cap object.</summary>
    public const string KeyCapName = "Key";

    /// <summary>
    /// A small key cap naming the key that does what the control does, at a corner of the control
    /// (anchor and pivot both at <paramref name="corner"/>), moved by <paramref name="offset"/>.
    /// </summary>
    public static KeyCap KeyHint(Scene scene, Transform control, string name, Vector2 corner, Vector2 offset)
    {
        var size = KeyCap.SizeFor(name);
        var image = Picture(scene, control, KeyCapName, corner, offset, size, SpriteNames.KeyCap);
        image.RaycastTarget = false;
        var cap = image.GameObject.AddComponent<KeyCap>();
        cap.Cap = image;
        cap.Text = Label(scene, image.Transform, "Text", Middle, new Vector2(0f, 1f), size, name, InterfaceLayout.SmallestText, bold: true);
        return cap;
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
