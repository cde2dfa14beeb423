namespace Wildkin.Kit.Controls;

/// <summary>
/// When the on-screen controls are drawn. Whatever it says, they keep working: a drag on the
/// joystick or a click on a button's place still does what it does when they are drawn.
/// </summary>
public enum OnScreenControls
{
    /// <summary>In full while a touch or the mouse uses them; the keyboard and pad see the joystick fade out and the buttons step back to small hints.</summary>
    Automatic,
    Always,
    Never,
}
