namespace Wildkin.Engine.Routines;

/// <summary>Yielded from a routine: resume once this many seconds of game time have passed. Never passes at time scale 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
