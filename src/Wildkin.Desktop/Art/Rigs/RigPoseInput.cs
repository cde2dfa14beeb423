namespace Wildkin.Desktop.Art.Rigs;

/// <summary>
/// What the animation layer reports for one animal this frame. A known state name wins, then a
/// known legacy clip name, then the walk/run flags, then the speed.
/// </summary>
public struct RigPoseInput
{
    /// <summary>Current state machine state, e.g. "Eating", "DodgeLeft"; null when none.</summary>
    public string? State;
    /// <summary>Normalised time in the current state (0 at entry, 1 at its end).</summary>
    public float StateTime;
    public bool Walk;
    public bool Run;
    /// <summary>Idle variant selector, 0..n; fractions blend neighbouring variants.</summary>
    public float HorseFloat;
    /// <summary>Ground speed in m/s; sets the gait cadence.</summary>
    public float Speed;
    /// <summary>Legacy clip name, e.g. "walk_loop", "Snap"; null when none.</summary>
    public string? Clip;
    /// <summary>Seconds into the legacy clip.</summary>
    public float ClipTime;
    /// <summary>
    /// Where a drinking mouth goes, in metres from the feet: the height of the water and how far
    /// ahead of the body it lies. A reach of 0 drinks from the ground in front of the forelegs.
    /// </summary>
    public float DrinkHeight;
    public float DrinkReach;
}
