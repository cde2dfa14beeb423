using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Tests.Hud;

/// <summary>The running level's dialog box and eat prompt, as the HUD holds them: a close button, then the message text, inside the box.</summary>
internal static class DialogHud
{
    public static CanvasScript Of(GameFixture game) => game.Object(MainSceneNames.HudRoot).GetComponent<CanvasScript>()!;

    public static string Message(CanvasScript script) => script.DialogBox.Transform.Find(MainSceneNames.DialogMessage, includeInactive: true)!.GameObject.GetComponent<Text>()!.Content;

    public static void Close(CanvasScript script) =>
        script.DialogBox.Transform.Find(MainSceneNames.CloseDialog, includeInactive: true)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
}
