namespace Wildkin.Engine.Input;

/// <summary>The named axes and buttons every runtime starts with; games may redefine them.</summary>
public static class DefaultBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";
    public const string Jump = "Jump";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
    /// <summary>The focus's moves and its back step over the shown controls (see <see cref="UI.UiSystem.Focused"/>).</summary>
    public const string NavigateUp = "Navigate Up";
    public const string NavigateDown = "Navigate Down";
    public const string NavigateLeft = "Navigate Left";
    public const string NavigateRight = "Navigate Right";
    public const string NavigateNext = "Navigate Next";
    public const string Back = "Back";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string ScrollWheel = "Mouse ScrollWheel";

    /// <summary>Pointer pixels per unit of the pointer axes.</summary>
    public const float PointerAxisScale = 0.1f;

    // Gamepad axes: 0/1 left stick x/y (y up), 2/3 right stick; buttons: 0 south, 1 east, 2 west, 3 north,
    // 4 left shoulder, 6 select, 7 start, 12 to 15 the pad's up, down, left and right.
    public static readonly InputBinding[] All =
    [
        new(Horizontal, [Key.D, Key.Right], [Key.A, Key.Left], [], GamepadAxis: 0),
        new(Vertical, [Key.W, Key.Up], [Key.S, Key.Down], [], GamepadAxis: 1),
        new(Fire1, [Key.LeftControl], [], [PointerButton.Left], GamepadButton: 2),
        new(Fire2, [Key.Q], [], [PointerButton.Right], GamepadButton: 1),
        new(Jump, [Key.Space], [], [], GamepadButton: 0),
        new(Submit, [Key.Enter, Key.Space], [], [], GamepadButton: 0),
        new(Cancel, [Key.Escape], [], [], GamepadButton: 7),
        new(NavigateUp, [Key.Up], [], [], GamepadButton: 12),
        new(NavigateDown, [Key.Down], [], [], GamepadButton: 13),
        new(NavigateLeft, [Key.Left], [], [], GamepadButton: 14),
        new(NavigateRight, [Key.Right], [], [], GamepadButton: 15),
        // Shift held makes Tab step back.
        new(NavigateNext, [Key.Tab], [], []),
        new(Back, [Key.Escape], [], [], GamepadButton: 1),
    ];
}
