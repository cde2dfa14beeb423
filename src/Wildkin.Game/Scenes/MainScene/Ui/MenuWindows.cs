using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainScene.Ui;

/// <summary>
/// The in-level windows, on their own canvas over the HUD so that hiding the HUD never takes them
/// along: the pause window, the quest info box and the quest info panel, the dialog box, and the
/// success box with its rating box. Each darkens the game behind it and keeps the pointer off the
/// HUD. All rest shut. Buttons carry the names of the operations they call; an object a menu field
/// holds on its own carries that field's name.
/// </summary>
internal static class MenuWindows
{
    public static MenuWindowParts Build(Scene scene)
    {
        var canvas = Canvas(scene, MainSceneNames.MenusCanvas, 10).Transform;
        var menus = new MenuWindowParts();
        BuildPause(scene, canvas, menus);
        BuildInfo(scene, canvas, menus);
        BuildDialog(scene, canvas, menus);
        SuccessWindows.Build(scene, canvas, menus);
        menus.Options = OptionsWindowBuilder.Build(scene);
        foreach (var window in new[] { menus.PauseWindow, menus.InfoBox, menus.QuestInfoPanel, menus.DialogBox, menus.SuccessBox, menus.RateBox })
            window.GameObject.SetActive(false);
        return menus;
    }

    private static void BuildPause(Scene scene, Transform canvas, MenuWindowParts menus)
    {
        var window = menus.PauseWindow = Window(scene, canvas, MainSceneNames.PauseWindow, new Vector2(480f, 500f));
        var at = window.Transform;
        Label(scene, at, "Title", Middle, new Vector2(0f, 185f), new Vector2(400f, 64f), "Paused", 46, bold: true);
        menus.Resume = Button(scene, at, MainSceneNames.Resume, Middle, new Vector2(0f, 100f), new Vector2(280f, 72f), caption: "Resume");
        menus.OpenOptions = Button(scene, at, OptionsNames.OpenOptions, Middle, new Vector2(0f, 20f), new Vector2(280f, 60f), caption: "Options");
        menus.PauseRestart = IconButton(scene, at, MainSceneNames.PauseRestart, new Vector2(-90f, -85f), SpriteNames.Restart, "Restart");
        menus.PauseExit = IconButton(scene, at, MainSceneNames.PauseExit, new Vector2(90f, -85f), SpriteNames.Home, "Main menu");
        NamingKeys(Label(scene, at, "Hint", Middle, new Vector2(0f, -205f), new Vector2(440f, 30f), "{Pause} resumes, O options, H goes home", 20));
    }

    private static void BuildInfo(Scene scene, Transform canvas, MenuWindowParts menus)
    {
        // The titles name the difficulty the level was built at.
        string title = "Your quest · " + GameOptions.In(scene.Runtime).Tuning.Name;
        var box = menus.InfoBox = Window(scene, canvas, MainSceneNames.InfoBox, new Vector2(720f, 360f));
        Label(scene, box.Transform, "Title", Middle, new Vector2(0f, 125f), new Vector2(640f, 56f), title, 40, bold: true);
        menus.InfoStatement = Label(scene, box.Transform, MainSceneNames.Statement, Middle, new Vector2(0f, 20f), new Vector2(640f, 140f), "", 30);
        menus.InfoBoxOk = Button(scene, box.Transform, MainSceneNames.InfoBoxOk, Middle, new Vector2(0f, -120f), new Vector2(200f, 68f), caption: "OK");

        // The statement is the panel's first text: opening the panel writes the quest into it.
        var panel = menus.QuestInfoPanel = Window(scene, canvas, MainSceneNames.QuestInfoPanel, new Vector2(720f, 320f));
        Label(scene, panel.Transform, MainSceneNames.Statement, Middle, new Vector2(0f, -10f), new Vector2(640f, 150f), "", 30);
        Label(scene, panel.Transform, "Title", Middle, new Vector2(0f, 110f), new Vector2(560f, 56f), title, 40, bold: true);
        menus.CloseInfoPanel = Button(scene, panel.Transform, MainSceneNames.CloseInfoPanel, Middle, new Vector2(326f, 126f), new Vector2(56f, 56f), SpriteNames.Close);
    }

    /// <summary>The modal message box: its close button, then its message, both right inside the box.</summary>
    private static void BuildDialog(Scene scene, Transform canvas, MenuWindowParts menus)
    {
        var box = menus.DialogBox = Window(scene, canvas, MainSceneNames.DialogBox, new Vector2(640f, 280f));
        menus.CloseDialog = Button(scene, box.Transform, MainSceneNames.CloseDialog, Middle, new Vector2(0f, -85f), new Vector2(200f, 68f), caption: "OK");
        Label(scene, box.Transform, MainSceneNames.DialogMessage, Middle, new Vector2(0f, 35f), new Vector2(580f, 150f), "", 32, bold: true);
    }
}
