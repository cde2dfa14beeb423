/*
 * Builds the daily and the timed coin reward, each as an opening button on the menu and a window
 * on one canvas shared by both. Build creates that canvas and two lists of buttons, then passes
 * them through Daily and Timed, which append to the lists in an order that matters to whoever
 * reads them. The rewards themselves are run by DailyRewardManage and TimeReward, which sit under
 * the menu and receive the parts they update. Both write to the same coins text. The windows start
 * hidden.
 */
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Game.World.Motion;
using Wildkin.Game.World.Objectives;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainMenu;

/// <summary>
/// The two coin rewards of the menu: their buttons on the menu's right side, the seven-day calendar
/// with its countdown ring, the claim message, and the timed reward's window, on a canvas over the menu.
/// </summary>
internal static class RewardWindows
{
    // The two reward buttons sit side by side under the name plate, from the menu's top-right corner,
    // so that a narrow or short canvas never pushes them off it or onto the plate and the rating box.
    private static readonly Vector2 TopRight = new(1f, 1f);


    /// <summary>Builds both; answers the buttons Enter should press while a window is open, and those that close one, the topmost first.</summary>
    public static (List<Button> Confirm, List<Button> Close) Build(Scene scene, Transform menu, mainmenu controller, Text coins)
    {
        // Order 15 lies above the menu's 0 and below the start-up overlay's 20, so an open reward
        // never covers the overlay.
        var canvas = Canvas(scene, "RewardCanvas", 15).Transform;
        // Passing the tuple copies it, but the copies refer to the same two lists, so what Daily
        // and Timed add is present in the value returned.
        var keys = (Confirm: new List<Button>(), Close: new List<Button>());
        // Daily has to run before Timed to keep the order of the lists. Confirm ends up as OK,
        // Claim, timed close; Close as OK, calendar close, timed close.
        Daily(scene, menu, canvas, coins, controller, keys);
        Timed(scene, menu, canvas, coins, controller, keys);
        return keys;
    }

    /// <summary>
    /// Builds the calendar and its claim message and gives their parts to the manager. The opening
    /// button goes on the menu, the windows on the reward canvas.
    /// </summary>
    private static void Daily(Scene scene, Transform menu, Transform canvas, Text coins, mainmenu controller, (List<Button> Confirm, List<Button> Close) keys)
    {
        var open = IconButton(scene, menu, FrontendNames.DailyButton, new Vector2(-184f, -176f), SpriteNames.Gift, "Daily", 92f, TopRight, overWorld: true);
        open.NavigationGroup = MenuCanvas.RightColumn;
        var panel = Window(scene, canvas, FrontendNames.DailyPanel, new Vector2(980f, 440f));
        var at = panel.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 170f), new Vector2(700f, 56f), FrontendTexts.DailyTitle, 40, bold: true);

        var days = Element(scene, at, FrontendNames.DayCoin, Middle, new Vector2(0f, 35f), new Vector2(910f, 150f));
        var markers = new List<GameObject>();
        // Its parent is the menu, not the window, so closing the calendar leaves the manager
        // active. It is made before the loop because the day buttons bind to it.
        var manager = scene.Create(nameof(DailyRewardManage), menu).AddComponent<DailyRewardManage>();
        for (int i = 0; i < DailyRewards.Days; i++)
        {
            // Names and captions count from 1 while Coins counts from 0, so "Day 1" shows
            // Coins[0]; Coins needs at least Days entries. With seven days the last button starts
            // at 6 * 130 = 780 and ends at 900, just inside the strip of 910. More days need a
            // wider strip or a smaller step.
            var day = Button(scene, days.Transform, FrontendNames.DayPrefix + (i + 1), new Vector2(0f, 0.5f), new Vector2(i * 130f, 0f),
                new Vector2(120f, 150f), SpriteNames.Panel);
            day.TargetGraphic!.Color = Cream;
            Label(scene, day.Transform, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(110f, 30f), "Day " + (i + 1), 22, bold: true);
            Picture(scene, day.Transform, "Coin", Middle, new Vector2(0f, 4f), new Vector2(58f, 58f), SpriteNames.Coin).RaycastTarget = false;
            Label(scene, day.Transform, "Amount", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(110f, 30f), DailyRewards.Coins[i].ToString(), 24, bold: true);
            var marker = Picture(scene, day.Transform, FrontendNames.MarkerPrefix + (i + 1), Middle, new Vector2(0f, 4f), new Vector2(84f, 84f), SpriteNames.Tick);
            marker.RaycastTarget = false;
            // The tick is hidden twice, by zero scale and by being inactive. It shows only after
            // it has been both activated and scaled up.
            marker.Transform.LocalScale = Vector3.Zero;
            marker.GameObject.SetActive(false);
            markers.Add(marker.GameObject);
            // The handler gets no day number, so the manager has to work out for itself which day
            // is being claimed.
            Bind(day, manager.AvailDailyReward, controller.CoinSound);
        }

        var ring = Picture(scene, at, FrontendNames.RewardRing, Middle, new Vector2(-150f, -130f), new Vector2(80f, 80f), SpriteNames.Ring);
        // With a radial fill, a fill amount between 0 and 1 shows as a part of the circle, which
        // is how the ring can display the countdown.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Color = FrontendSet.Gold;
        Picture(scene, ring.Transform, "Clock", Middle, Vector2.Zero, new Vector2(44f, 44f), SpriteNames.Clock).RaycastTarget = false;
        Label(scene, at, "Next", Middle, new Vector2(40f, -112f), new Vector2(260f, 30f), "Next reward in", 22);
        var timer = Label(scene, at, FrontendNames.RewardTimer, Middle, new Vector2(40f, -146f), new Vector2(260f, 40f), "", 30, bold: true);
        var close = Button(scene, at, FrontendNames.CloseDailyPanel, Middle, new Vector2(456f, 186f), new Vector2(56f, 56f), SpriteNames.Close);

        // A sibling of the calendar and not its child, so closing the calendar does not close the
        // message. It therefore needs its own OK button and its own hiding below.
        var popup = Window(scene, canvas, FrontendNames.ClaimCoinImage, new Vector2(520f, 320f));
        var shine = Picture(scene, popup.Transform, "Shine", Middle, new Vector2(0f, 50f), new Vector2(190f, 190f), SpriteNames.Shine);
        shine.RaycastTarget = false;
        shine.GameObject.AddComponent<ImageRotator>().MoveDirectionSpeed = 40f;
        Picture(scene, popup.Transform, "Coin", Middle, new Vector2(0f, 50f), new Vector2(100f, 100f), SpriteNames.Coin).RaycastTarget = false;
        var claimText = Label(scene, popup.Transform, FrontendNames.ClaimText, Middle, new Vector2(0f, -50f), new Vector2(460f, 50f), "", 34, bold: true);
        var ok = Button(scene, popup.Transform, "CloseClaim", Middle, new Vector2(0f, -115f), new Vector2(180f, 60f), caption: "OK");
        popup.GameObject.SetActive(false);

        // The manager was created before most of the parts it needs, so these references are unset
        // until now. Its code must not rely on them any earlier.
        manager.myImage = ring;
        manager.timer = timer;
        manager.panell = panel.GameObject;
        manager.dailybtn = open.GameObject;
        manager.DayCoin = days;
        manager.b = markers;
        manager.claimText = claimText;
        manager.score = coins;
        manager.claimcoinimage = popup.GameObject;
        Bind(open, controller.Play_ButtonClickSound, manager.dailyrewardbtn);
        // Closing also activates the opening button again, which does no harm if it was never
        // hidden.
        Bind(close, controller.Play_ButtonClickSound, () => panel.GameObject.SetActive(false), () => open.GameObject.SetActive(true));
        Bind(ok, controller.Play_ButtonClickSound, () => popup.GameObject.SetActive(false));
        // OK is in both lists, since dismissing the message is the answer to Enter and to the
        // closing key alike. The calendar itself offers Enter nothing.
        keys.Confirm.Add(ok);
        // The claim message sits over the calendar: it closes first.
        keys.Close.Add(ok);
        keys.Close.Add(close);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the timed reward's button and window. Unlike the calendar, the window is opened
    /// directly by the button's handler and the opening button is left as it is.
    /// </summary>
    private static void Timed(Scene scene, Transform menu, Transform canvas, Text coins, mainmenu controller, (List<Button> Confirm, List<Button> Close) keys)
    {
        var open = IconButton(scene, menu, FrontendNames.TimeRewardButton, new Vector2(-34f, -176f), SpriteNames.Clock, "Free coins", 92f, TopRight, overWorld: true);
        open.NavigationGroup = MenuCanvas.RightColumn;
        var window = Window(scene, canvas, FrontendNames.TimeRewardPanel, new Vector2(560f, 320f));
        var at = window.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 110f), new Vector2(480f, 56f), FrontendTexts.TimedTitle, 40, bold: true);
        var text = Label(scene, at, FrontendNames.TimeRewardText, Middle, new Vector2(0f, 30f), new Vector2(480f, 50f), "", 32, bold: true);
        var claim = Button(scene, at, FrontendNames.ClaimReward, Middle, new Vector2(0f, -60f), new Vector2(240f, 70f), caption: "Claim");
        var close = Button(scene, at, FrontendNames.CloseTimeReward, Middle, new Vector2(236f, 116f), new Vector2(56f, 56f), SpriteNames.Close);

        // Placed under the menu like the daily manager, so that it stays active while its window
        // is closed.
        var reward = scene.Create(nameof(TimeReward), menu).AddComponent<TimeReward>();
        reward.timeRewardBtn = open.GameObject;
        reward.claimButtom = claim;
        reward.displayText = text;
        reward.myScore = coins;
        Bind(open, controller.Play_ButtonClickSound, () => window.GameObject.SetActive(true));
        // Claiming does not close the window here; only the close button's handler does.
        Bind(claim, controller.CoinSound, reward.ClaimReward);
        Bind(close, controller.Play_ButtonClickSound, () => window.GameObject.SetActive(false));
        // Claim goes in before close, so a reader that takes the first button it can press will
        // claim when possible and otherwise close.
        keys.Confirm.Add(claim);
        keys.Confirm.Add(close);
        keys.Close.Add(close);
        window.GameObject.SetActive(false);
    }
}
