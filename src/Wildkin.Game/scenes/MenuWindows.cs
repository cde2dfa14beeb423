/*
 * Builds three boxes in code on one canvas and returns the pieces that the menus component needs
 * to hold. Each box is a panel picture that gets its labels and buttons as children and is then
 * switched off, so activating the box alone brings up its contents. No click handlers are attached
 * here; the buttons only carry the names of their operations.
 */
using System.Numerics;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.UiBuilder;

namespace Wildkin.Game.Scenes;

/// <summary>
/// The in-level windows the level controller opens, on their own canvas over the HUD so a hidden
/// HUD never takes them along: the quest info box with its OK button, the success box and the
/// rating box. All rest shut.
/// </summary>
internal static class MenuWindows
{
    public static MenuWindowParts Build(MainSceneParts parts)
    {
        var scene = parts.Scene;
        var canvas = Canvas(scene, "Menus", 10).Transform;
        // UiBuilder uses each anchor as the pivot too, so offsets from the top go negative and
        // offsets from the bottom positive.
        var centre = new Vector2(0.5f);
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        var info = Picture(scene, canvas, "infoBox", centre, Vector2.Zero, new Vector2(640f, 320f), SpriteNames.Panel);
        Label(scene, info.Transform, "Title", top, new Vector2(0f, -20f), new Vector2(560f, 50f), "Your quest", 36, bold: true);
        Label(scene, info.Transform, "Statement", centre, new Vector2(0f, 10f), new Vector2(560f, 150f), "", 28);
        var ok = Button(scene, info.Transform, "hideInfoBox", bottom, new Vector2(0f, 24f), new Vector2(180f, 64f), caption: "OK");
        info.GameObject.SetActive(false);

        var success = Picture(scene, canvas, "successBox", centre, Vector2.Zero, new Vector2(580f, 320f), SpriteNames.Panel);
        Label(scene, success.Transform, "Title", top, new Vector2(0f, -24f), new Vector2(520f, 60f), "Quest complete!", 40, bold: true);
        Picture(scene, success.Transform, "Coin", centre, new Vector2(-60f, 10f), new Vector2(72f, 72f), SpriteNames.Coin);
        Label(scene, success.Transform, "Reward", centre, new Vector2(40f, 10f), new Vector2(140f, 72f), "+50", 40, bold: true);
        var next = Button(scene, success.Transform, "hideSuccessStartNext", bottom, new Vector2(0f, 24f), new Vector2(200f, 64f), SpriteNames.Next, "Next");
        success.GameObject.SetActive(false);

        // Spans y -295 to -145 around the centre, overlapping the success box's lower edge at -160
        // but staying below its Next button, which starts at -136.
        var rate = Picture(scene, canvas, "rateBox", centre, new Vector2(0f, -220f), new Vector2(480f, 150f), SpriteNames.Panel);
        var stars = new List<Image>();
        // Centres the row on the third star: offsets run -140, -70, 0, 70, 140, and the list keeps
        // that left-to-right order.
        for (int i = 0; i < 5; i++)
            stars.Add(Picture(scene, rate.Transform, "Star" + (i + 1), top, new Vector2((i - 2) * 70f, -16f), new Vector2(60f, 60f), SpriteNames.StarEmpty));
        var rateButton = Button(scene, rate.Transform, "Rate", bottom, new Vector2(0f, 12f), new Vector2(160f, 52f), caption: "Rate");
        rate.GameObject.SetActive(false);

        // Arguments are matched by position and several share a type, so two swapped images or
        // buttons would still compile.
        return new MenuWindowParts(info, ok, success, next, rate, rateButton, stars);
    }
}
