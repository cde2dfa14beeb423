using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;

namespace Wildkin.Game.Hud;

/// <summary>
/// A keyboard key for on-screen buttons: when it goes down, the first of <see cref="buttons"/> that
/// is shown and clickable is clicked, as the pointer would click it. The order says which button
/// the key means when several are up at once (the open window's before the HUD's). With a
/// <see cref="button"/> named, the keys the player bound to that input button are the key instead.
/// The key's cap shows on the one button the key would press now.
/// When none of them can be clicked, <see cref="otherwise"/> runs, unless a modal window holds the keys.
/// </summary>
public sealed class ButtonKey : Component
{
    public Key key;
    /// <summary>An input button whose keys (and gamepad button) press the buttons; when set, <see cref="key"/> is not read.</summary>
    public string? button;
    public List<Button> buttons = [];
    /// <summary>The buttons' key caps, in the same order; null where a button names its key by other means.</summary>
    public List<KeyCap?> caps = [];
    public Action? otherwise;

    /// <summary>The button the key would press now; null when none of them can be clicked.</summary>
    public Button? Target
    {
        get
        {
            foreach (var candidate in buttons)
                if (Runtime.Ui.CanClick(candidate.GameObject)) return candidate;
            return null;
        }
    }

    // The menu's own buttons (the way into the options, the choice's steps) exist before any key is read.
    protected override void Awake() => PlayerActions.EnsureDefined(Input);

    protected override void Update()
    {
        ShowCaps();
        bool down = button is null ? Input.GetKeyDown(key) : Input.GetButtonDown(button);
        // A key typed into a text field is the field's.
        if (!down || Runtime.Ui.FocusedInputField is not null) return;
        foreach (var button in buttons)
            if (Runtime.Ui.Click(button.GameObject)) return;
        if (!Runtime.Ui.ModalShown) otherwise?.Invoke();
    }

    private void ShowCaps()
    {
        bool found = false;
        for (int i = 0; i < caps.Count; i++)
        {
            bool target = !found && Runtime.Ui.CanClick(buttons[i].GameObject);
            found |= target;
            if (caps[i] is { } cap && cap.GameObject.ActiveSelf != target) cap.GameObject.SetActive(target);
        }
    }
}
