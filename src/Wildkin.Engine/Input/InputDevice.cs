namespace Wildkin.Engine.Input;

/// <summary>What the player touched last: on-screen controls show or step back by it.</summary>
public enum InputDevice
{
    Keyboard, Pointer, Gamepad,
}
