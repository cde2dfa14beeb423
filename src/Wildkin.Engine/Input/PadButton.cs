namespace Wildkin.Engine.Input;

/// <summary>A gamepad's buttons by where they sit, whatever the pad prints on them.</summary>
public enum PadButton
{
    /// <summary>The face buttons, by the side of the diamond they sit on.</summary>
    South, East, West, North,
    LeftShoulder, RightShoulder,
    /// <summary>The small buttons left and right of the middle (back or share, and start or options).</summary>
    Select, Start,
    /// <summary>The sticks pressed in.</summary>
    LeftStick, RightStick,
    /// <summary>The triggers pulled past their click, for pads that report them as buttons too.</summary>
    LeftTrigger, RightTrigger,
    /// <summary>The directional pad.</summary>
    Up, Down, Left, Right,
}
