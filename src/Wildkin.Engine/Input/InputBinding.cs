namespace Wildkin.Engine.Input;

/// <summary>
/// A named axis or button made of keys and pointer buttons: <see cref="Positive"/> pushes the value
/// to +1, <see cref="Negative"/> to -1, and a gamepad axis adds its own reading. A
/// <see cref="Toggle"/> button is held from one press to the next instead of while pressed.
/// </summary>
public sealed record InputBinding(string Name, Key[] Positive, Key[] Negative, PointerButton[] PointerButtons, PadAxis? GamepadAxis = null, PadButton? GamepadButton = null,
    bool Toggle = false);
