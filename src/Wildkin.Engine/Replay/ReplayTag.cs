namespace Wildkin.Engine.Replay;

/// <summary>
/// The items of a recorded step. A step is its items and <see cref="EndOfStep"/>; a byte with the high bit set
/// stands for that many (1 to 127) steps in which nothing changed.
/// </summary>
internal enum ReplayTag : byte
{
    EndOfStep = 0,
    KeyDown, KeyUp,
    ButtonDown, ButtonUp,
    /// <summary>The pointer moved: the change of its grid cell, x then y.</summary>
    Pointer,
    /// <summary>The wheel turned: the amount, as a float's bits.</summary>
    Scroll,
    Typed,
    /// <summary>A stick axis moved: its number, then its value, as a float's bits.</summary>
    Axis,
    PadDown, PadUp,
    PadConnected, PadDisconnected,
    FocusGained, FocusLost,
    ScreenSize,
    /// <summary>The host clicked a control by name (a scripted click).</summary>
    Click,
    /// <summary>The mouse's own motion in whole pixels, x then y, as the window reports it.</summary>
    Motion,
    /// <summary>The mouse's own motion in parts of a pixel (a script's), as two floats' bits.</summary>
    MotionExact,
}
