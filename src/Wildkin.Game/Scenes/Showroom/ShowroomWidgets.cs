/*
 * Builds the gallery's retained UI on one canvas: a control panel whose widgets sit at fixed
 * offsets, and a strip showing every listed sprite. Build also adds the ShowroomLayout to the
 * canvas object and hands it the canvas, the panel, the strip and the icons. The layout reads all
 * of these on its first refresh, so they must be set before its Update runs or a panel asks it for
 * a place. The caller gets the layout back to share with the immediate-mode panels.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.Shared;

namespace Wildkin.Game.Scenes.Showroom;

/// <summary>The gallery's retained UI: a panel of controls, fill modes and every sprite.</summary>
internal static class ShowroomWidgets
{
    /// <summary>
    /// Anchor and pivot alike, with y pointing up, so offsets down into the panel are negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the retained panels and answers the layout that places them and the immediate-mode panels.</summary>
    public static ShowroomLayout Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas", 0);
        // The zero position is provisional: the layout's first refresh replaces anchor, pivot and
        // position.
        var panel = UiBuilder.Picture(scene, canvas.Transform, "Controls", TopLeft, Vector2.Zero, ShowroomLayout.ControlsSize, SpriteNames.Panel).Transform;

        UiBuilder.Label(scene, panel, "Title", TopLeft, new Vector2(20f, -16f), new Vector2(320f, 44f), "Wildkin Showroom", 30, TextAlignment.UpperLeft, bold: true);
        // Created before the Play button because the click listener writes to it. The buttons end
        // 118 below the panel's top, so this line starts 12 under them.
        var clicks = UiBuilder.Label(scene, panel, ShowroomNames.Clicks, TopLeft, new Vector2(20f, -130f), new Vector2(320f, 30f), "Buttons: press one", 20, TextAlignment.UpperLeft);

        // Two buttons 150 wide with gaps of 20 fill the panel's 360 exactly: 20 + 150 + 20 + 150 +
        // 20.
        var play = UiBuilder.Button(scene, panel, ShowroomNames.PlayButton, TopLeft, new Vector2(20f, -66f), new Vector2(150f, 52f), caption: "Play");
        int presses = 0;
        // The listener captures the local counter, so the count lives as long as the listener and
        // starts again with each Build; the first press shows 1.
        play.OnClick.AddListener(() => clicks.Content = $"Buttons: pressed {++presses}");
        UiBuilder.Button(scene, panel, ShowroomNames.LockedButton, TopLeft, new Vector2(190f, -66f), new Vector2(150f, 52f), caption: "Locked").Interactable = false;

        var box = UiBuilder.Picture(scene, panel, "Music toggle", TopLeft, new Vector2(20f, -170f), new Vector2(48f, 48f), SpriteNames.Button);
        // A child of the box and centred in it, leaving 7 units of the box visible on each side.
        var check = UiBuilder.Picture(scene, box.Transform, "Check", UiBuilder.Middle, Vector2.Zero, new Vector2(34f, 34f), SpriteNames.Unmute);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.IsOn = true;
        UiBuilder.Label(scene, panel, "Toggle label", TopLeft, new Vector2(80f, -180f), new Vector2(260f, 30f), "Music", 22, TextAlignment.UpperLeft);

        var fieldBox = UiBuilder.Picture(scene, panel, "Name field", TopLeft, new Vector2(20f, -236f), new Vector2(320f, 50f), SpriteNames.Button);
        var fieldText = UiBuilder.Label(scene, fieldBox.Transform, "Text", TopLeft, new Vector2(14f, -10f), new Vector2(292f, 30f), "", 22, TextAlignment.UpperLeft);
        // Same place and size as the text, so the prompt stands where typed characters will
        // appear.
        var placeholder = UiBuilder.Label(scene, fieldBox.Transform, "Placeholder", TopLeft, new Vector2(14f, -10f), new Vector2(292f, 30f), "Type a name…", 22,
            TextAlignment.UpperLeft, colour: UiBuilder.Ink.WithAlpha(0.45f));
        var field = fieldBox.GameObject.AddComponent<InputField>();
        field.TextComponent = fieldText;
        field.Placeholder = placeholder;
        field.CharacterLimit = 16;

        // The bars end at x 220, the clock spans 240 to 310 and the drop 320 to 348, which keeps
        // the row inside the 360-wide panel.
        Fill(scene, panel, "Health fill", new Vector2(20f, -304f), new Vector2(200f, 26f), SpriteNames.White, FillMethod.Horizontal, new Color(0.85f, 0.2f, 0.2f));
        Fill(scene, panel, "Stamina fill", new Vector2(20f, -340f), new Vector2(200f, 26f), SpriteNames.White, FillMethod.Horizontal, new Color(0.95f, 0.75f, 0.15f));
        Fill(scene, panel, "Clock fill", new Vector2(240f, -300f), new Vector2(70f, 70f), SpriteNames.Clock, FillMethod.Radial360, Color.White);
        Fill(scene, panel, "Drop fill", new Vector2(320f, -300f), new Vector2(28f, 70f), SpriteNames.WaterDrop, FillMethod.Vertical, Color.White);

        var layout = canvas.GameObject.AddComponent<ShowroomLayout>();
        layout.canvas = canvas;
        // Never null here, since UiBuilder.Element puts a RectTransform on each object it makes.
        layout.controls = panel.GameObject.GetComponent<RectTransform>()!;
        BuildSpriteStrip(scene, canvas.Transform, layout);
        return layout;
    }

    // The layout sizes the strip and places its icons.
    private static void BuildSpriteStrip(Scene scene, Transform canvas, ShowroomLayout layout)
    {
        var strip = UiBuilder.Picture(scene, canvas, "Sprites", TopLeft, Vector2.Zero, Vector2.Zero, SpriteNames.Panel).Transform;
        layout.strip = strip.GameObject.GetComponent<RectTransform>()!;
        foreach (string name in SpriteNames.All)
        {
            // The sprite's name also names the object. Size and position stay zero until the
            // layout places icons by their index in its list, so the order of SpriteNames.All is
            // the order on screen.
            var icon = UiBuilder.Picture(scene, strip, name, TopLeft, Vector2.Zero, Vector2.Zero, name);
            // The layout gives each icon a square, which would otherwise distort sprites of other
            // proportions.
            icon.PreserveAspect = true;
            layout.icons.Add(icon.GameObject.GetComponent<RectTransform>()!);
        }
    }

    private static void Fill(Scene scene, Transform parent, string name, Vector2 position, Vector2 size, string sprite, FillMethod method, Color color)
    {
        var image = UiBuilder.Picture(scene, parent, name, TopLeft, position, size, sprite);
        image.Color = color;
        image.FillMethod = method;
        // Only a starting value: FillSweep overwrites it on each Update, going from empty to full
        // and back in 4 seconds.
        image.FillAmount = 0.6f;
        // Must go on the image's own object, because the sweep looks for its Image there in Start
        // and does nothing without one.
        image.GameObject.AddComponent<FillSweep>();
    }
}
