using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// How keys are written for the player: in full in the options and the README ("Left Shift"), and
/// short on the HUD's key hints ("Shift"). Built once, so that showing a key allocates nothing.
/// </summary>
public static class KeyNames
{
    public const string Unbound = "—";

    private static readonly string[] Full = Build(full: true);
    private static readonly string[] Short = Build(full: false);

    public static string Of(Key key) => Full[(int)key];

    public static string Hint(Key key) => Short[(int)key];

    private static string[] Build(bool full)
    {
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        foreach (var key in keys) names[(int)key] = Name(key, full);
        return names;
    }

    private static string Name(Key key, bool full) => key switch
    {
        Key.None => Unbound,
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => full ? "Left Shift" : "Shift",
        Key.RightShift => full ? "Right Shift" : "Shift",
        Key.LeftControl => full ? "Left Ctrl" : "Ctrl",
        Key.RightControl => full ? "Right Ctrl" : "Ctrl",
        Key.LeftAlt => full ? "Left Alt" : "Alt",
        Key.RightAlt => full ? "Right Alt" : "Alt",
        Key.Escape => full ? "Escape" : "Esc",
        Key.Backspace => full ? "Backspace" : "Bksp",
        Key.Delete => full ? "Delete" : "Del",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.KeypadAdd => full ? "Keypad +" : "+",
        Key.KeypadSubtract => full ? "Keypad -" : "-",
        _ => key.ToString(),
    };
}
