using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.UI;
using Wildkin.Game.Hud;

namespace Wildkin.Game.Scenes.Shared;

/// <summary>How scene builders connect controls: buttons to operations, keys to buttons.</summary>
internal static class UiWiring
{
    public static void Bind(Button button, params Action[] operations)
    {
        foreach (var operation in operations) button.OnClick.AddListener(operation);
    }

    /// <summary>A key that clicks the first of the buttons that is shown and clickable, in the order given.</summary>
    public static void Shortcut(GameObject holder, Key key, params Button[] buttons)
    {
        var shortcut = holder.AddComponent<ButtonKey>();
        shortcut.key = key;
        shortcut.buttons = [.. buttons];
    }

    /// <summary>As <see cref="Shortcut(GameObject, Key, Button[])"/>, for the keys the player bound to an input button.</summary>
    public static void Shortcut(GameObject holder, string inputButton, params Button[] buttons) => Shortcut(holder, inputButton, null, buttons);

    /// <summary>As above; with none of the buttons shown, the key does <paramref name="otherwise"/>.</summary>
    public static void Shortcut(GameObject holder, string inputButton, Action? otherwise, params Button[] buttons)
    {
        var shortcut = holder.AddComponent<ButtonKey>();
        shortcut.button = inputButton;
        shortcut.buttons = [.. buttons];
        shortcut.otherwise = otherwise;
    }
}
