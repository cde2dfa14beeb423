using Wildkin.Engine.Core;

namespace Wildkin.Engine.Routines;

/// <summary>
/// A wait of game time kept by hand, for a component that would otherwise start a timed routine
/// every second or so. It ends on the first frame after the one it started in whose game time has
/// reached its end, by the same measure as <see cref="WaitForSeconds"/>; asked from a late update,
/// it ends on the very frame such a routine's wait would, right after the frame's routines. Like
/// that wait it never passes at time scale 0.
/// </summary>
public struct TimedWait
{
    private double _endsAt;
    private long _fromFrame;

    public readonly bool Running { get; private init; }

    public void Start(GameTime time, float seconds) => this = new TimedWait
    {
        _endsAt = time.Time + seconds,
        _fromFrame = time.FrameCount + 1,
        Running = true,
    };

    /// <summary>Whether the wait is over now; it answers true once, then stands idle until started again.</summary>
    public bool Ends(GameTime time)
    {
        if (!Running || time.FrameCount < _fromFrame || time.Time + RoutineRunner.Epsilon < _endsAt) return false;
        this = default;
        return true;
    }
}
