using System.Numerics;

namespace Wildkin.Desktop.Ui;

/// <summary>
/// Whether the game's own pointer is drawn this frame. It is drawn only while the game holds the
/// system pointer. Left still for <see cref="IdleSeconds"/> it hides, so that it does not sit over
/// the animal in the middle of the screen; it shows again on the first movement, and while a panel
/// with buttons is open, since those buttons want it. It is never drawn over a panel's words, which
/// it would hide from the player.
/// </summary>
public sealed class PointerVisibility
{
    public const float IdleSeconds = 2f;

    private bool _held;
    private Vector2 _last;
    private float _still;

    public bool Visible { get; private set; }

    /// <param name="held">whether the game holds the system pointer</param>
    /// <param name="position">where the pointer is, in screen pixels</param>
    /// <param name="seconds">real time since the last frame</param>
    /// <param name="panelControls">how many clickable controls sit on open panels</param>
    /// <param name="overPanelText">whether the pointer, drawn where it is, would cover a panel's words</param>
    public void Update(bool held, Vector2 position, float seconds, int panelControls, bool overPanelText)
    {
        bool moved = position != _last;
        _last = position;
        // A pointer just taken is shown first, wherever it was left.
        if (!held || !_held || moved || panelControls > 0) _still = 0f;
        else _still += seconds;
        _held = held;
        Visible = held && _still < IdleSeconds && !overPanelText;
    }
}
