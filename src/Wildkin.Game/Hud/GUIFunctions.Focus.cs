using Wildkin.Game.Options;

namespace Wildkin.Game.Hud;

// A level left for another window waits for its player: it pauses as the pause key would.
public sealed partial class GUIFunctions
{
    /// <summary>The pause key of the level; a lost focus pauses only where that key would pause now.</summary>
    public ButtonKey? pauseKey;

    private bool _focused = true;
    // The pointer lock as it was when a lost focus paused the level and let the pointer go; resuming gives it back.
    private bool? _lockBeforeFocusPause;

    /// <summary>
    /// On the frame the window loses focus, pauses the level and lets the pointer go, if the option
    /// says so and the pause key would open the pause window now: not while paused, not in a
    /// cut-scene (no pause button), and not under a window or dialog the key would close first.
    /// </summary>
    private void WatchFocus()
    {
        bool focused = Application.Focused;
        if (focused == _focused) return;
        _focused = focused;
        if (focused || questM is null || pauseKey is null || showWindow || Time.TimeScale == 0f) return;
        if (pauseKey.Target?.GameObject != questM.myPause || !GameOptions.In(Runtime).PauseOnFocusLoss) return;
        OnOffMenu();
        _lockBeforeFocusPause = Application.PointerLocked;
        Application.PointerLocked = false;
    }

    /// <summary>Play going on after a pause that a lost focus opened takes the pointer back as it was.</summary>
    private void RestorePointer()
    {
        if (_lockBeforeFocusPause is { } locked) Application.PointerLocked = locked;
        _lockBeforeFocusPause = null;
    }
}
