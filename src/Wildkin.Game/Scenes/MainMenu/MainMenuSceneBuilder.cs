using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Shared;
using static Wildkin.Game.Scenes.Shared.UiBuilder;
using static Wildkin.Game.Scenes.Shared.UiWiring;

namespace Wildkin.Game.Scenes.MainMenu;

/// <summary>
/// The scene "MainMenu": the living set behind, the menu, and before it on each visit the privacy
/// notice (until accepted) and the start-up overlay; the name entry, the rewards and the exit
/// confirmation open over it. Enter presses the open window's main button, else Play; the pause key
/// closes the window on top, and only with none open asks whether to quit.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static void Register(Runtime runtime) => runtime.Scenes.RegisterStaged(SceneNames.MainMenu, Build);

    // In three stages, so that making it beside the logo keeps each frame short.
    private static IEnumerable<float> Build(Scene scene)
    {
        var controller = scene.Create(FrontendNames.MenuController);
        controller.AddComponent<AudioSource>();
        var menu = controller.AddComponent<mainmenu>();
        menu.sound_touch = FrontendSet.Click;
        menu.coinS = FrontendSet.Coin;
        menu.Maincam = MenuSet.Build(scene);
        yield return 0.3f;

        var main = MenuCanvas.Build(scene, menu, out var resume, out var play, out var stay, out var openOptions);
        var options = OptionsWindowBuilder.Build(scene);
        Bind(openOptions, menu.Play_ButtonClickSound, options.Open);
        yield return 0.6f;

        var coins = FrontendSet.Coins(scene, main.Transform, FrontendNames.MyScore, new Vector2(-24f, -24f));
        var edit = NamePlate(scene, main.Transform);
        var rewards = RewardWindows.Build(scene, main.Transform, menu, coins);

        var info = WelcomeScreens.NameEntry(scene, out var confirm, out var cancelName);
        info.MainCanvas = main;
        Bind(edit, menu.Play_ButtonClickSound, info.Open);

        var overlay = WelcomeScreens.Overlay(scene);
        overlay.mainCanvas = main;
        overlay.NameCanvas = info.GameObject;
        var accept = WelcomeScreens.Notice(scene, overlay.GameObject);

        var keys = scene.Create(FrontendNames.ButtonKeys);
        // Back first: a close button that Enter also presses (Free coins' before its claim is ready)
        // carries the Esc cap, as every other panel's close does; the focus ring shows what Enter presses.
        Shortcut(keys, DefaultBindings.Cancel, menu.Exiitscreen, [stay, cancelName, .. rewards.Close]);
        Shortcut(keys, DefaultBindings.Submit, [stay, accept, confirm, .. rewards.Confirm, resume, play]);
        Shortcut(keys, OptionsNames.OptionsButton, openOptions);
    }

    /// <summary>The player's name under the coins, with the button that opens the name entry; a long name shrinks to show whole.</summary>
    private static Button NamePlate(Scene scene, Transform menu)
    {
        var corner = new Vector2(1f, 1f);
        var plate = Picture(scene, menu, "NamePlate", corner, new Vector2(-24f, -100f), new Vector2(400f, 60f), SpriteNames.Panel);
        plate.RaycastTarget = false;
        var label = Label(scene, plate.Transform, FrontendNames.PlayerNameLabel, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(294f, 44f), "", 26,
            TextAlignment.MiddleLeft, bold: true);
        label.ShrinkToFit = true;
        plate.GameObject.AddComponent<NamePlate>().label = label;
        var edit = Button(scene, plate.Transform, FrontendNames.EditName, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(70f, 44f), caption: "Edit");
        edit.NavigationGroup = MenuCanvas.RightColumn;
        return edit;
    }
}
