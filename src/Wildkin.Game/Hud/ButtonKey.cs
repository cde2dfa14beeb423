using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;

namespace Wildkin.Game.Hud;

/// <summary>
/// A keyboard key for on-screen buttons: when it goes down, the first of <see cref="buttons"/> that
/// is shown and clickable is clicked, as the pointer would click it. The order says which button
/// the key means when several are up at once (the open window's before the HUD's).
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key;
    public List<Button> buttons = [];

    protected override void Update()
    {
        // A key typed into a text field is the field's.
        if (!Input.GetKeyDown(key) || Runtime.Ui.FocusedInputField is not null) return;
        foreach (var button in buttons)
            if (Runtime.Ui.Click(button.GameObject)) return;
    }
}
