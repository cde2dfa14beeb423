using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>How scene builders connect controls: buttons to operations, keys to buttons.</summary>
internal static class UiWiring
{
    public static void Bind(Button button, params Action[] operations)
    {
        foreach (var operation in operations) button.OnClick.AddListener(operation);
    }

    // Key caps sit on a button's top right corner, a little outside it.
    private static readonly Vector2 CapCorner = new(1f, 1f);
    private static readonly Vector2 CapOffset = new(8f, 8f);

    /// <summary>
    /// A key that clicks the first of the buttons that is shown and clickable, in the order given; each
    /// button without a key cap of its own gets one, shown while the key would press it.
    /// </summary>
    public static void Shortcut(GameObject holder, Key key, params Button[] buttons)
    {
        var shortcut = holder.AddComponent<ButtonKey>();
        shortcut.key = key;
        shortcut.buttons = [.. buttons];
        foreach (var button in buttons) shortcut.caps.Add(HasCap(button) ? null : KeyCapOn(button, key));
    }

    /// <summary>As <see cref="Shortcut(GameObject, Key, Button[])"/>, for the keys the player bound to an input button.</summary>
    public static ButtonKey Shortcut(GameObject holder, string inputButton, params Button[] buttons) => Shortcut(holder, inputButton, null, buttons);

    /// <summary>As above; with none of the buttons shown, the key does <paramref name="otherwise"/>.</summary>
    public static ButtonKey Shortcut(GameObject holder, string inputButton, Action? otherwise, params Button[] buttons)
    {
        // What Submit presses is its window's main action, the first ready one in the order given: the focus starts there.
        if (inputButton == DefaultBindings.Submit)
            for (int i = 0; i < buttons.Length; i++) buttons[i].MainAction = i + 1;
        var shortcut = holder.AddComponent<ButtonKey>();
        shortcut.button = inputButton;
        shortcut.buttons = [.. buttons];
        foreach (var button in buttons) shortcut.caps.Add(HasCap(button) ? null : KeyCapOn(button, inputButton));
        shortcut.otherwise = otherwise;
        return shortcut;
    }

    /// <summary>A key cap on a button whose key the scene reads itself (backing out with the pause key, say).</summary>
    public static KeyCap KeyCapOn(Button button, Key key) =>
        UiBuilder.KeyHint(button.GameObject.Scene, button.Transform, KeyNames.Hint(key), CapCorner, CapOffset);

    /// <summary>As <see cref="KeyCapOn(Button, Key)"/>, naming the key the player bound to the input button, as it changes.</summary>
    public static KeyCap KeyCapOn(Button button, string inputButton)
    {
        var cap = KeyCapOn(button, Key.None);
        cap.Follow(inputButton);
        return cap;
    }

    /// <summary>Makes the label's sentence name the bound keys where it says "{Action}" (see <see cref="KeyText"/>), as they change.</summary>
    public static Text NamingKeys(Text label)
    {
        var bound = label.GameObject.AddComponent<BoundText>();
        bound.text = label;
        bound.template = label.Content;
        return label;
    }

    private static bool HasCap(Button button) => button.Transform.Find(UiBuilder.KeyCapName, includeInactive: true) is not null;
}
