namespace Wildkin.Engine.Input;

/// <summary>
/// A gamepad's axes as the engine reads them: sticks from -1 to 1, x to the right and y up (pushed
/// away from the player), triggers from 0 at rest to 1 pulled all the way.
/// </summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
