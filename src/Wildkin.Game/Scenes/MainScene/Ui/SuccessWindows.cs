using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using static Wildkin.Game.Scenes.Shared.UiBuilder;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The success box (home, next, and the way to the rating box) and the rating box, which opens
/// over it: five stars, then the store button for a good rating or the comment button.
/// </summary>
internal static class SuccessWindows
{
    public const int Stars = 5;
    public const string NextLevel = "Next level";

    public static void Build(Scene scene, Transform canvas, MenuWindowParts menus)
    {
        var box = menus.SuccessBox = Window(scene, canvas, MainSceneNames.SuccessBox, new Vector2(760f, 420f));
        var at = box.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 160f), new Vector2(560f, 64f), "Quest complete!", 46, bold: true);
        for (int i = -1; i <= 1; i++)
            Picture(scene, at, "Star", Middle, new Vector2(i * 86f, 82f - MathF.Abs(i) * 14f), new Vector2(72f, 72f), SpriteNames.Star);
        Picture(scene, at, MainSceneNames.RewardCoin, Middle, new Vector2(-50f, 0f), new Vector2(64f, 64f), SpriteNames.Coin);
        Label(scene, at, "Reward", Middle, new Vector2(40f, 0f), new Vector2(120f, 64f), "+50", 40, TextAlignment.MiddleLeft, bold: true);
        menus.HomeNext = IconButton(scene, at, MainSceneNames.HomeNext, new Vector2(-280f, -115f), SpriteNames.Home, "Main menu");
        // It reloads straight into the next quest, so it says so; the big button does the same after its pause.
        menus.RestartNext = IconButton(scene, at, MainSceneNames.RestartNext, new Vector2(-150f, -115f), SpriteNames.Next, NextLevel);
        menus.Next = Button(scene, at, MainSceneNames.StartNext, Middle, new Vector2(40f, -115f), new Vector2(220f, 76f), caption: "Next quest");
        menus.OpenRateBox = IconButton(scene, at, MainSceneNames.OpenRateBox, new Vector2(250f, -115f), SpriteNames.Star, "Rate us");

        // Wider and taller than the success box, which it covers while it is open.
        var rate = menus.RateBox = Window(scene, canvas, MainSceneNames.RateBox, new Vector2(700f, 460f));
        rate.Color = rate.Color with { A = 0.3f };
        var on = rate.Transform;
        Label(scene, on, "Title", Middle, new Vector2(0f, 160f), new Vector2(600f, 60f), "Enjoying Wildkin?", 38, bold: true);
        for (int i = 0; i < Stars; i++)
        {
            var slot = Button(scene, on, MainSceneNames.StarsSelection + (i + 1), Middle, new Vector2((i - 2) * 90f, 65f), new Vector2(76f, 76f), SpriteNames.StarEmpty);
            var star = Picture(scene, slot.Transform, "Star", Middle, Vector2.Zero, new Vector2(76f, 76f), SpriteNames.Star);
            star.RaycastTarget = false;
            star.Enabled = false;
            menus.StarButtons.Add(slot);
            menus.Stars.Add(star);
        }
        menus.RateBtn = Button(scene, on, MainSceneNames.RateBtn, Middle, new Vector2(0f, -45f), new Vector2(320f, 68f), caption: "Rate on the store");
        menus.CommentBtn = Button(scene, on, MainSceneNames.CommentBtn, Middle, new Vector2(0f, -45f), new Vector2(320f, 68f), caption: "Tell us more");
        menus.RateBtn.GameObject.SetActive(false);
        menus.CommentBtn.GameObject.SetActive(false);
        menus.Rate = Button(scene, on, MainSceneNames.Rate, Middle, new Vector2(0f, -150f), new Vector2(240f, 64f), caption: "Continue");
        // A stray press goes on rather than giving a rating.
        menus.Rate.MainAction = 1;
    }
}
