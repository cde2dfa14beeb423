using Wildkin.Engine.Input;

namespace Wildkin.Game.Content;

/// <summary>
/// How the gamepad's controls are written for the player, in the options and the README: by where
/// they sit ("south button"), since pads print different letters on the same buttons.
/// </summary>
public static class PadNames
{
    public static string Of(PadButton button) => button switch
    {
        PadButton.South => "south button",
        PadButton.East => "east button",
        PadButton.West => "west button",
        PadButton.North => "north button",
        PadButton.LeftShoulder => "left shoulder",
        PadButton.RightShoulder => "right shoulder",
        PadButton.LeftTrigger => "left trigger",
        PadButton.RightTrigger => "right trigger",
        PadButton.Select => "select",
        PadButton.Start => "start",
        PadButton.LeftStick => "left stick pressed",
        PadButton.RightStick => "right stick pressed",
        PadButton.Up => "d-pad up",
        PadButton.Down => "d-pad down",
        PadButton.Left => "d-pad left",
        PadButton.Right => "d-pad right",
        _ => button.ToString(),
    };

    /// <summary>The pad's side of one input button or axis side: its button, or its stick pushed that way; empty when the pad has none.</summary>
    public static string For(InputBinding? binding, bool negative)
    {
        if (binding?.GamepadButton is { } button) return Of(button);
        return binding?.GamepadAxis switch
        {
            PadAxis.LeftX => negative ? "left stick left" : "left stick right",
            PadAxis.LeftY => negative ? "left stick down" : "left stick up",
            PadAxis.RightX => negative ? "right stick left" : "right stick right",
            PadAxis.RightY => negative ? "right stick down" : "right stick up",
            PadAxis.LeftTrigger => "left trigger",
            PadAxis.RightTrigger => "right trigger",
            _ => "",
        };
    }
}
