using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Hud;

/// <summary>
/// The dialog box and eat prompt put on a running test level's HUD canvas, wired as the level
/// wires them: a close button with its own caption, then the message text, inside the box.
/// </summary>
internal static class DialogHud
{
    public static CanvasScript Add(GameFixture game)
    {
        var scene = game.Runtime.Scenes.Active;
        var hud = game.Qm.canvas.Transform;
        var box = scene.Create(MainSceneNames.DialogBox, hud).AddComponent<Image>();
        var close = scene.Create(MainSceneNames.CloseDialog, box.Transform);
        close.AddComponent<Image>();
        scene.Create("Caption", close.Transform).AddComponent<Text>().Content = "OK";
        scene.Create("Message", box.Transform).AddComponent<Text>();
        box.GameObject.SetActive(false);
        var eat = scene.Create("Eat", hud).AddComponent<Image>();
        eat.GameObject.SetActive(false);

        var script = hud.GameObject.AddComponent<CanvasScript>();
        script.DialogBox = box;
        script.Eat = eat;
        close.AddComponent<Button>().OnClick.AddListener(script.closeDialog);
        return script;
    }

    public static string Message(CanvasScript script) => script.DialogBox.Transform.Find(MainSceneNames.DialogMessage, includeInactive: true)!.GameObject.GetComponent<Text>()!.Content;

    public static void Close(CanvasScript script) =>
        script.DialogBox.Transform.Find(MainSceneNames.CloseDialog, includeInactive: true)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
}
