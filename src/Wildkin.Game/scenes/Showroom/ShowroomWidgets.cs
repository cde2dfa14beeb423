/*
 * Lays out a gallery screen on a canvas of its own: a panel of sample controls at the top left and
 * a strip of sprite icons along the bottom. Build runs once through the widgets in order, and each
 * one is made by Element, directly or through Label, ButtonElement or Fill, which add the
 * components on top. Nothing is returned or stored in fields; what must live on, such as the press
 * count, is held by the widgets' own callbacks.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The gallery's retained UI: a panel of controls, fill modes and every sprite.</summary>
internal static class ShowroomWidgets
{
    private static readonly Color Ink = new(0.16f, 0.12f, 0.08f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f);

    public static void Build(Scene scene)
    {
        var canvasObject = scene.Create("Canvas");
        canvasObject.Layer = Layers.UI;
        var canvas = canvasObject.AddComponent<Canvas>();

        // Children of the panel are placed from its top-left corner with y pointing up, so their y
        // offsets are negative and must stay within its height of 430.
        var panel = Element(scene, canvas.Transform, "Controls", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(360f, 430f), new Vector2(0f, 1f));
        panel.AddComponent<Image>().Sprite = SpriteNames.Panel;

        Label(scene, panel.Transform, "Title", new Vector2(20f, -16f), new Vector2(320f, 44f), "Wildkin Showroom", 30, bold: true);
        var clicks = Label(scene, panel.Transform, "Clicks", new Vector2(20f, -130f), new Vector2(320f, 30f), "Buttons: press one", 20);

        var play = ButtonElement(scene, panel.Transform, "Play", new Vector2(20f, -66f), "Play");
        // The click handler captures this local, so the count lives as long as the handler and
        // starts from zero with each Build; the first press shows 1.
        int presses = 0;
        play.OnClick.AddListener(() => clicks.Content = $"Buttons: pressed {++presses}");
        // Starts at x 190 because Play covers 20 to 170, which leaves a gap of 20.
        var locked = ButtonElement(scene, panel.Transform, "Locked", new Vector2(190f, -66f), "Locked");
        locked.Interactable = false;

        var toggleObject = Element(scene, panel.Transform, "Music toggle", new Vector2(0f, 1f), new Vector2(20f, -170f), new Vector2(48f, 48f), new Vector2(0f, 1f));
        var box = toggleObject.AddComponent<Image>();
        box.Sprite = SpriteNames.Button;
        var check = Element(scene, toggleObject.Transform, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f), new Vector2(0.5f, 0.5f)).AddComponent<Image>();
        check.Sprite = SpriteNames.Unmute;
        var toggle = toggleObject.AddComponent<Toggle>();
        // The check mark is handed over before IsOn is set, so the toggle already has its graphic
        // when it is switched on.
        toggle.Graphic = check;
        toggle.IsOn = true;
        Label(scene, panel.Transform, "Toggle label", new Vector2(80f, -180f), new Vector2(260f, 30f), "Music", 22);

        var fieldObject = Element(scene, panel.Transform, "Name field", new Vector2(0f, 1f), new Vector2(20f, -236f), new Vector2(320f, 50f), new Vector2(0f, 1f));
        fieldObject.AddComponent<Image>().Sprite = SpriteNames.Button;
        var fieldText = Label(scene, fieldObject.Transform, "Text", new Vector2(14f, -10f), new Vector2(292f, 30f), "", 22);
        // Same rectangle as the text above, so the hint stands exactly where typed characters
        // appear. Label turns raycasts off for both, leaving the field's own image to receive the
        // pointer.
        var placeholder = Label(scene, fieldObject.Transform, "Placeholder", new Vector2(14f, -10f), new Vector2(292f, 30f), "Type a name…", 22);
        placeholder.Color = Ink.WithAlpha(0.45f);
        var field = fieldObject.AddComponent<InputField>();
        field.TextComponent = fieldText;
        field.Placeholder = placeholder;
        field.CharacterLimit = 16;

        // The four fills cover the horizontal, radial and vertical methods. The bars end at x 220,
        // the clock takes 240 to 310 and the drop 320 to 348, all inside the panel's width of 360.
        Fill(scene, panel.Transform, "Health fill", new Vector2(20f, -304f), new Vector2(200f, 26f), SpriteNames.White, FillMethod.Horizontal, new Color(0.85f, 0.2f, 0.2f));
        Fill(scene, panel.Transform, "Stamina fill", new Vector2(20f, -340f), new Vector2(200f, 26f), SpriteNames.White, FillMethod.Horizontal, new Color(0.95f, 0.75f, 0.15f));
        Fill(scene, panel.Transform, "Clock fill", new Vector2(240f, -300f), new Vector2(70f, 70f), SpriteNames.Clock, FillMethod.Radial360, Color.White);
        Fill(scene, panel.Transform, "Drop fill", new Vector2(320f, -300f), new Vector2(28f, 70f), SpriteNames.WaterDrop, FillMethod.Vertical, Color.White);

        // Parented to the canvas and not to the panel, since it is anchored to the bottom centre
        // of the screen.
        BuildSpriteStrip(scene, canvas.Transform);
    }

    /// <summary>
    /// Places icons by their index in SpriteNames.All, filling each row from the left before
    /// starting the next one below.
    /// </summary>
    private static void BuildSpriteStrip(Scene scene, Transform canvas)
    {
        var strip = Element(scene, canvas, "Sprites", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1240f, 118f), new Vector2(0.5f, 0f));
        strip.AddComponent<Image>().Sprite = SpriteNames.Panel;
        var names = SpriteNames.All;
        // The last of 21 icons ends at 14 + 20 * 58 + 48 = 1222, inside the strip's 1240; one more
        // would end at 1280. The height of 118 holds two such rows, the second ending at 110.
        const int perRow = 21;
        for (int i = 0; i < names.Count; i++)
        {
            // For example, index 22 gives column 1 and row 1, so the icon sits at x 72, y -62.
            var icon = Element(scene, strip.Transform, names[i], new Vector2(0f, 1f), new Vector2(14f + (i % perRow) * 58f, -10f - (i / perRow) * 52f), new Vector2(48f, 48f), new Vector2(0f, 1f));
            var image = icon.AddComponent<Image>();
            image.Sprite = names[i];
            image.PreserveAspect = true;
        }
    }

    /// <summary>
    /// Takes the pivot separately from the anchor, and position is the offset between the two.
    /// Callers here pass the same value for both, which keeps an element lined up with the matching
    /// corner or centre of its parent.
    /// </summary>
    private static GameObject Element(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.SetAnchor(anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    private static Text Label(Scene scene, Transform parent, string name, Vector2 position, Vector2 size, string content, int fontSize, bool bold = false)
    {
        var text = Element(scene, parent, name, new Vector2(0f, 1f), position, size, new Vector2(0f, 1f)).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = Ink;
        // Keeps the text from catching the pointer in place of the control it lies on.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The size is fixed at 150 by 52, and the caption repeats it so that the centred text has the
    /// whole face of the button. The caption skips Label because it needs centre anchoring and the
    /// light colour.
    /// </summary>
    private static Button ButtonElement(Scene scene, Transform parent, string name, Vector2 position, string caption)
    {
        var obj = Element(scene, parent, name, new Vector2(0f, 1f), position, new Vector2(150f, 52f), new Vector2(0f, 1f));
        var image = obj.AddComponent<Image>();
        image.Sprite = SpriteNames.Button;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Element(scene, obj.Transform, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 52f), new Vector2(0.5f, 0.5f)).AddComponent<Text>();
        text.Content = caption;
        text.FontSize = 24;
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = Cream;
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Each gauge starts 60% full, with the image fully set up before FillSweep joins it on the
    /// same object.
    /// </summary>
    private static void Fill(Scene scene, Transform parent, string name, Vector2 position, Vector2 size, string sprite, FillMethod method, Color color)
    {
        var obj = Element(scene, parent, name, new Vector2(0f, 1f), position, size, new Vector2(0f, 1f));
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.FillMethod = method;
        image.FillAmount = 0.6f;
        obj.AddComponent<FillSweep>();
    }
}
