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
/// A key of its own claims its press from the focus while it would press a button (Left and Right
/// choose a character rather than move the focus); a press the focus took is the focus's. The cancel
/// button answers to the UI's back step, so the pad's east closes what Escape closes.
/// </summary>
public sealed class ButtonKey : Component, IInputClaim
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

    public bool Claims(Key pressed) => Target is not null && (button is null ? pressed == key : Input.Binding(button) is { } b && (Array.IndexOf(b.Positive, pressed) >= 0 || Array.IndexOf(b.Negative, pressed) >= 0));

    public bool Claims(PadButton pressed) => Target is not null && button is not null && Input.Binding(button)?.GamepadButton == pressed;

    // The menu's own buttons (the way into the options, the choice's steps) exist before any key is read.
    protected override void Awake() => PlayerActions.EnsureDefined(Input);

    protected override void OnEnable() => Runtime.Ui.AddClaim(this);

    protected override void OnDisable() => Runtime.Ui.RemoveClaim(this);

    protected override void Update()
    {
        ShowCaps();
        bool down = button is null ? Input.GetKeyDown(key) && !Runtime.Ui.TookKey(key)
            : button == DefaultBindings.Cancel ? Runtime.Ui.BackPressed
            : Input.GetButtonDown(button) && !Runtime.Ui.TookButton(button);
        // A key typed into a text field is the field's.
        if (!down || Runtime.Ui.FocusedInputField is not null) return;
        foreach (var button in buttons)
            if (Runtime.Ui.Click(button.GameObject)) return;
        if (!Runtime.Ui.ModalShown) otherwise?.Invoke();
    }

    private void ShowCaps()
    {
        bool found = false;
        // Where the focus takes the key, the key presses the focused button: the cap shows only there.
        bool toFocus = Runtime.Ui.PressesFocus(button);
        for (int i = 0; i < caps.Count; i++)
        {
            bool target = !found && Runtime.Ui.CanClick(buttons[i].GameObject) && (!toFocus || buttons[i].HasFocus);
            found |= target;
            if (caps[i] is { } cap && cap.GameObject.ActiveSelf != target) cap.GameObject.SetActive(target);
        }
    }
}
