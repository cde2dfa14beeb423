using System.Text;
using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// Sentences that name a key name the one the player bound: a text says "{EatDrink}" where it means
/// the eat key, with the name of an action of <see cref="PlayerActions"/>, and is filled from the
/// input's bindings as they stand.
/// </summary>
public static class KeyText
{
    /// <summary>The text with each "{Action}" replaced by the short name of the action's first key.</summary>
    public static string Fill(string template, InputState input)
    {
        if (!template.Contains('{')) return template;
        var text = new StringBuilder(template.Length);
        int at = 0;
        while (at < template.Length)
        {
            int open = template.IndexOf('{', at), close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, at, template.Length - at);
                break;
            }
            text.Append(template, at, open - at);
            string name = template[(open + 1)..close];
            var action = Array.Find(PlayerActions.All, a => a.Name == name);
            text.Append(action is null ? template[open..(close + 1)] : KeyNames.Hint(KeyOf(action, input)));
            at = close + 1;
        }
        return text.ToString();
    }

    /// <summary>The first key the input gives the action now; <see cref="Key.None"/> when it has none.</summary>
    public static Key KeyOf(PlayerAction action, InputState input)
    {
        var binding = input.Binding(action.Binding);
        var keys = binding is null ? [] : action.Negative ? binding.Negative : binding.Positive;
        return keys.Length > 0 ? keys[0] : Key.None;
    }
}
