/*
 * Connects the in-level menus to the code that answers them. Build first fills the GUIFunctions
 * fields and binds the window buttons, then sets up the dialog box, tutorial, onboarding and map
 * hiding, and last lays keyboard shortcuts over the same buttons. Most presses end in
 * GUIFunctions, while the tutorial and onboarding buttons also call the QuestManager to bring the
 * level's buttons back. The windows, HUD and players must be built beforehand.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Kit.Controls;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// What the in-level menus hold and what their buttons call: the menus' fields, the dialog box and
/// eat prompt of the HUD canvas, the tutorial panel, the typed quest statement, and the keys that
/// press the buttons from the keyboard (the pause key: back or pause; Enter: the window's OK; the eat key: eat or drink; H: home; I: the quest info).
/// </summary>
internal static class MenuWiring
{
    /// <summary>
    /// Expects a QuestManager whose plan is already set, since the tutorial copies that reference
    /// here and would not see a plan assigned to the manager later.
    /// </summary>
    public static void Build(Scene scene, GameObject level, PlayerParts players, HudParts hud, MenuWindowParts menus, GUIFunctions gui, QuestManager qm)
    {
        FillMenus(players, hud, menus, gui);
        BindWindows(menus, gui);
        Bind(hud.Corner.PauseButton, gui.OnOffMenu);
        Bind(hud.Corner.InfoButton, gui.OpenInfoPanel);
        Bind(hud.Message.FailRestart, gui.FailRestart);
        Bind(hud.Message.Exit, gui.Exit);

        // The component sits on the HUD root rather than on the dialog box, so closing the box
        // does not switch off the component that runs it.
        var dialog = hud.HudRoot.GameObject.AddComponent<CanvasScript>();
        dialog.DialogBox = menus.DialogBox;
        dialog.Eat = hud.Meal.Eat;
        Bind(menus.CloseDialog, dialog.closeDialog);
        FillTour(dialog, hud);

        var tutorials = level.AddComponent<Tutorials>();
        tutorials.tutorialPanel = hud.Tutorial.TutorialPanel;
        tutorials.plan = qm.plan;
        // The level goes to the player, then the onboarding (unless finished before) takes all but the joystick.
        Bind(hud.Tutorial.TutorialSkip, tutorials.TSkip, () => hud.Tutorial.TutorialPanel.SetActive(false), qm.ShowButtons, gui.ShowHud,
            () => hud.Tutorial.OnBoardingPanel.SetActive(true));
        WireOnBoarding(players, hud, gui, qm);
        // The mouse reaching for a window's buttons leaves the view behind it as it was.
        Func<bool> windowUp = () => gui.WindowOpen || hud.Tutorial.TutorialPanel.ActiveSelf;
        // All the cameras share one delegate, which looks at the windows each time it is called,
        // so it follows them as they open and shut. Cameras without a VehicleCamera are passed
        // over.
        foreach (var camera in players.Cameras)
            if (camera.GetComponent<VehicleCamera>() is { } follow) follow.heldByWindow = windowUp;
        // Each of these windows gets its own HideUnhideMap, and all of them point at the same map
        // canvas. A new window that should affect the map has to join this list.
        foreach (var panel in new[] { hud.Tutorial.TutorialPanel, menus.PauseWindow.GameObject, menus.InfoBox.GameObject, menus.QuestInfoPanel.GameObject,
                     menus.DialogBox.GameObject, menus.SuccessBox.GameObject, menus.RateBox.GameObject })
            panel.AddComponent<HideUnhideMap>().myMap = hud.MapCanvas;

        menus.InfoStatement.GameObject.AddComponent<AnimatedText>().textComp = menus.InfoStatement;

        // One object carries the keyboard shortcuts. They name buttons instead of actions, so a
        // key goes through the same bindings as a click, and rebinding a button changes its key
        // too.
        var keys = scene.Create(FrontendNames.ButtonKeys);
        // The pause key closes the window on top (the quest box as its OK, the rating as Continue); with none open it pauses.
        gui.pauseKey = Shortcut(keys, DefaultBindings.Cancel, menus.Resume, menus.CloseInfoPanel, menus.CloseDialog, menus.Rate, menus.InfoBoxOk, hud.Corner.PauseButton);
        Shortcut(keys, DefaultBindings.Submit, menus.InfoBoxOk, hud.Tutorial.TutorialSkip, menus.CloseDialog, menus.Next);
        Shortcut(keys, KitInput.Eat, hud.Meal.FoodButton, hud.Meal.DrinkButton);
        Shortcut(keys, MenuKeys.Home, menus.PauseExit, menus.HomeNext);
        Shortcut(keys, MenuKeys.Info, hud.Corner.InfoButton);
        Shortcut(keys, OptionsNames.OptionsButton, menus.OpenOptions);
    }

    private static void WireOnBoarding(PlayerParts players, HudParts hud, GUIFunctions gui, QuestManager qm)
    {
        // This sits on the panels' holder, not on either panel, so it stays active while the first
        // panel gives way to the second. The holder rests inactive until the tutorial's skip
        // button opens it.
        var onBoarding = hud.Tutorial.OnBoardingPanel.AddComponent<ForOnBoarding>();
        onBoarding.myStatus = hud.Status.Panel;
        onBoarding.myPause = hud.Corner.PauseButton.GameObject;
        onBoarding.myInfo = hud.Corner.InfoButton.GameObject;
        onBoarding.myMap = hud.MapCanvas;
        onBoarding.myCFFPP = hud.TouchControls;
        onBoarding.myJoystick = players.Joysticks[0];
        onBoarding.myPlayer = players.Model.GetComponent<Animator>()!;
        onBoarding.firstPanel = hud.Tutorial.FirstPanel;
        onBoarding.secPanel = hud.Tutorial.SecPanel;
        // The ending belongs to the outer holder, and its button hides that whole object, which
        // takes both panels with it, before or after which the HUD and the level's buttons are
        // asked for again.
        var panel = hud.Tutorial.OnBoarding.AddComponent<TutorialPanel>();
        Bind(hud.Tutorial.OnBoardingDone, panel.EndTutorial, () => hud.Tutorial.OnBoarding.SetActive(false), qm.ShowButtons, gui.ShowHud);
    }

    /// <summary>The dormant tour's pieces of the HUD and its box texts.</summary>
    private static void FillTour(CanvasScript tour, HudParts hud)
    {
        // The spread makes a new collection, so a change to the tour's dialogs leaves the shared
        // static texts alone.
        tour.dialogs = [.. TourTexts];
        tour.healthDisplay = hud.Status.Panel;
        tour.questPanel = hud.Targets.Panel.GameObject;
        tour.minimap = hud.MapCanvas.GameObject;
        tour.notifier = hud.Notifier;
        tour.infoButton = hud.Corner.InfoButton.GameObject;
    }

    /// <summary>
    /// The order carries meaning: the first five texts speak of the status panel, map, notifier,
    /// quest panel and info button, which FillTour hands over as separate fields. The last two have
    /// no object of their own. Moving a text means checking it against those fields.
    /// </summary>
    private static readonly string[] TourTexts =
    [
        "Your health and stamina: eat and drink to keep them up.",
        "The map shows what is around you; plus and minus zoom it.",
        "News of your quests shows up here.",
        "What your quest asks for, and how many are left.",
        "The i button tells you your quest again.",
        "{Pause} or the pause button stops the game.",
        "Have fun!",
    ];

    private static void FillMenus(PlayerParts players, HudParts hud, MenuWindowParts menus, GUIFunctions gui)
    {
        gui.pauseWindow = menus.PauseWindow;
        gui.infoBox = menus.InfoBox;
        gui.infoBoxOk = menus.InfoBoxOk;
        gui.successBox = menus.SuccessBox;
        gui.rateBox = menus.RateBox;
        gui.questInfoPanel = menus.QuestInfoPanel;
        gui.Eat = hud.Meal.Eat;
        gui.EatBAR = hud.Meal.EatBar;
        gui.playerList = [.. players.Players];
        gui.Cfpp = hud.TouchControls;
        gui.myJoystick = players.Joystick;
        gui.buttonClick = new AudioClip(SoundNames.Click, 0.1f);
        gui.coinSound = new AudioClip(SoundNames.Coin, 1f);
        // Keeps the order of the star buttons, as both lists were filled in the same loop; the
        // star at index 2 belongs to the button that reports 3.
        gui.stars = [.. menus.Stars];
        // The rate and comment buttons are passed as objects because they start inactive in the
        // same spot, and showing one means activating its object.
        gui.rateBtn = menus.RateBtn.GameObject;
        gui.commentBtn = menus.CommentBtn.GameObject;
    }

    private static void BindWindows(MenuWindowParts menus, GUIFunctions gui)
    {
        Bind(menus.Resume, gui.Resume);
        Bind(menus.OpenOptions, gui.ClickSound, menus.Options.Open);
        Bind(menus.PauseRestart, gui.PauseRestart);
        Bind(menus.PauseExit, gui.PauseExit);
        Bind(menus.InfoBoxOk, gui.hideInfoBox);
        Bind(menus.CloseInfoPanel, gui.CloseInfoPanel);
        Bind(menus.HomeNext, gui.HomeNext);
        Bind(menus.RestartNext, gui.Restartnext);
        Bind(menus.Next, gui.hideSuccessStartNext);
        // Opens the rating box directly and leaves the success box active beneath it.
        Bind(menus.OpenRateBox, () => menus.RateBox.GameObject.SetActive(true));
        for (int i = 0; i < menus.StarButtons.Count; i++)
        {
            // Each handler needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it. With five buttons the handlers get 1 to 5; capturing i itself
            // would make every press read its final value, 5, and report 6.
            int stars = i + 1;
            Bind(menus.StarButtons[i], () => gui.StarsSelection(stars));
        }
        // The store, comment and Continue buttons all include gui.Rate, so whichever is pressed
        // leads through the same closing step; the first two add their own action.
        Bind(menus.RateBtn, gui.RateFunction, gui.Rate);
        Bind(menus.CommentBtn, gui.CommentFunction, gui.Rate);
        Bind(menus.Rate, gui.Rate);
    }
}
