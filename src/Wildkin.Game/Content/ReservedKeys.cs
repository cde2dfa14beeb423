using Wildkin.Engine.Input;
using Wildkin.Game.State;

namespace Wildkin.Game.Content;

/// <summary>
/// Every key the window or the game keeps for itself, declared once: the options refuse them, the
/// stored bindings are checked against them, and the host and the game read their keys here.
/// </summary>
public static class ReservedKeys
{
    /// <summary>Backs out of choosing a key and closes windows; the pause action may keep it.</summary>
    public static readonly ReservedKey Back = new(Key.Escape, "backing out", OptionKeys.Pause);
    public static readonly ReservedKey FrameOverlay = new(Key.F3, "the frame-time overlay");
    public static readonly ReservedKey FullScreen = new(Key.F11, "full screen");
    /// <summary>The window library saves a picture on it whatever the bindings say; the screenshot action may keep it.</summary>
    public static readonly ReservedKey Screenshot = new(Key.F12, "the window's screenshot", OptionKeys.Screenshot);
    public static readonly ReservedKey Guide = new(Key.G, "guide me");
    /// <summary>Developer key: completes the running quest.</summary>
    public static readonly ReservedKey CompleteQuest = new(Key.L, "the developer's quest completion");
    /// <summary>Developer key: opens a success window.</summary>
    public static readonly ReservedKey ShowSuccess = new(Key.U, "the developer's success window");

    public static readonly ReservedKey[] All = [Back, FrameOverlay, FullScreen, Screenshot, Guide, CompleteQuest, ShowSuccess];

    /// <summary>The reservation that keeps the key from that action, or null when the action may have it.</summary>
    public static ReservedKey? Refusing(BindingKey action, Key key)
    {
        foreach (var reserved in All)
            if (reserved.Key == key && reserved.Owner != action) return reserved;
        return null;
    }
}
