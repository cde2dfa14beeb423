namespace Wildkin.Game.Content;

/// <summary>The movement joysticks' names, one per switchboard slot; the player's model tells their reports apart by them.</summary>
public static class JoystickNames
{
    public const string MoveTurn1 = "Move_Turn_Joystick1";
    public const string MoveTurn2 = "Move_Turn_Joystick2";
    public const string MoveTurn3 = "Move_Turn_Joystick3";
}
