using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Ui;
using static Wildkin.Game.Scenes.UiWiring;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// What the in-level menus hold and what their buttons call: the menus' fields, the dialog box and
/// eat prompt of the HUD canvas, the tutorial panel, the typed quest statement, and the keys that
/// press the buttons from the keyboard (Esc: back or pause; Enter: the window's OK; E: eat or drink; H: home).
/// </summary>
internal static class MenuWiring
{
    public const string Keys = "ButtonKeys";

    public static void Build(MainSceneParts parts, MenuWindowParts menus, GUIFunctions gui, QuestManager qm)
    {
        FillMenus(parts, menus, gui);
        BindWindows(menus, gui);
        Bind(parts.PauseButton, gui.OnOffMenu);
        Bind(parts.InfoButton, gui.OpenInfoPanel);
        Bind(parts.FailRestart, gui.FailRestart);
        Bind(parts.Exit, gui.Exit);

        var dialog = parts.HudRoot.GameObject.AddComponent<CanvasScript>();
        dialog.DialogBox = menus.DialogBox;
        dialog.Eat = parts.Eat;
        Bind(menus.CloseDialog, dialog.closeDialog);

        var tutorials = parts.LevelController.AddComponent<Tutorials>();
        tutorials.tutorialPanel = parts.TutorialPanel;
        Bind(parts.TutorialSkip, tutorials.TSkip, () => parts.TutorialPanel.SetActive(false), qm.ShowButtons, gui.ShowHud);

        menus.InfoStatement.GameObject.AddComponent<AnimatedText>().textComp = menus.InfoStatement;

        var keys = parts.Scene.Create(Keys);
        Shortcut(keys, Key.Escape, menus.Resume, menus.CloseInfoPanel, menus.CloseDialog, parts.PauseButton);
        Shortcut(keys, Key.Enter, menus.InfoBoxOk, parts.TutorialSkip, menus.CloseDialog, menus.Next);
        Shortcut(keys, Key.E, parts.FoodButton, parts.DrinkButton);
        Shortcut(keys, Key.H, menus.PauseExit, menus.HomeNext);
    }

    private static void FillMenus(MainSceneParts parts, MenuWindowParts menus, GUIFunctions gui)
    {
        gui.pauseWindow = menus.PauseWindow;
        gui.infoBox = menus.InfoBox;
        gui.infoBoxOk = menus.InfoBoxOk;
        gui.successBox = menus.SuccessBox;
        gui.rateBox = menus.RateBox;
        gui.questInfoPanel = menus.QuestInfoPanel;
        gui.Eat = parts.Eat;
        gui.EatBAR = parts.EatBar;
        gui.playerList = [.. parts.Players];
        gui.Cfpp = parts.TouchControls;
        gui.myJoystick = parts.Joystick;
        gui.buttonClick = new AudioClip(SoundNames.Click, 0.1f);
        gui.coinSound = new AudioClip(SoundNames.Coin, 1f);
        gui.stars = [.. menus.Stars];
        gui.rateBtn = menus.RateBtn.GameObject;
        gui.commentBtn = menus.CommentBtn.GameObject;
    }

    private static void BindWindows(MenuWindowParts menus, GUIFunctions gui)
    {
        Bind(menus.Resume, gui.Resume);
        Bind(menus.PauseRestart, gui.PauseRestart);
        Bind(menus.PauseExit, gui.PauseExit);
        Bind(menus.InfoBoxOk, gui.hideInfoBox);
        Bind(menus.CloseInfoPanel, gui.CloseInfoPanel);
        Bind(menus.HomeNext, gui.HomeNext);
        Bind(menus.Next, gui.hideSuccessStartNext);
        Bind(menus.OpenRateBox, () => menus.RateBox.GameObject.SetActive(true));
        for (int i = 0; i < menus.StarButtons.Count; i++)
        {
            int stars = i + 1;
            Bind(menus.StarButtons[i], () => gui.StarsSelection(stars));
        }
        Bind(menus.RateBtn, gui.RateFunction, gui.Rate);
        Bind(menus.CommentBtn, gui.CommentFunction, gui.Rate);
        Bind(menus.Rate, gui.Rate);
    }
}
