using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>How a key is named on the small key caps beside the controls it works: short, as printed on a keyboard.</summary>
public static class KeyLabels
{
    public static string For(Key key) => key switch
    {
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
