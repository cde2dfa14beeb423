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
    /// <summary>The right stick's axes, x right and y up, for whatever looks around.</summary>
    public const string LookHorizontal = "Look Horizontal";
    public const string LookVertical = "Look Vertical";

    /// <summary>Pointer pixels per unit of the pointer axes.</summary>
    public const float PointerAxisScale = 0.1f;

    public static readonly InputBinding[] All =
    [
        new(Horizontal, [Key.D, Key.Right], [Key.A, Key.Left], [], GamepadAxis: PadAxis.LeftX),
        new(Vertical, [Key.W, Key.Up], [Key.S, Key.Down], [], GamepadAxis: PadAxis.LeftY),
        new(LookHorizontal, [], [], [], GamepadAxis: PadAxis.RightX),
        new(LookVertical, [], [], [], GamepadAxis: PadAxis.RightY),
        new(Fire1, [Key.LeftControl], [], [PointerButton.Left], GamepadButton: PadButton.West),
        new(Fire2, [Key.Q], [], [PointerButton.Right], GamepadButton: PadButton.East),
        new(Jump, [Key.Space], [], [], GamepadButton: PadButton.South),
        new(Submit, [Key.Enter, Key.Space], [], [], GamepadButton: PadButton.South),
        new(Cancel, [Key.Escape], [], [], GamepadButton: PadButton.Start),
        new(NavigateUp, [Key.Up], [], [], GamepadButton: PadButton.Up),
        new(NavigateDown, [Key.Down], [], [], GamepadButton: PadButton.Down),
        new(NavigateLeft, [Key.Left], [], [], GamepadButton: PadButton.Left),
        new(NavigateRight, [Key.Right], [], [], GamepadButton: PadButton.Right),
        // Shift held makes Tab step back.
        new(NavigateNext, [Key.Tab], [], []),
        new(Back, [Key.Escape], [], [], GamepadButton: PadButton.East),
    ];
}
