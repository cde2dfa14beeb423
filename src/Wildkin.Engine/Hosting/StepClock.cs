namespace Wildkin.Engine.Hosting;

/// <summary>
/// The window's clock: real time is banked and spent in whole simulation steps of <see cref="HeadlessHost.DefaultDelta"/>,
/// so the game advances the same at any frame rate; what is left over says how far into the next step a drawn
/// frame stands. A stall spends at most <see cref="MaxStepsPerFrame"/> steps and forgets the rest, so the game
/// slows down instead of running ever more steps to catch up.
/// </summary>
public sealed class StepClock
{
    public const int MaxStepsPerFrame = 4;
    // The step as real time: 1/60 s exactly, not the nearest float the game adds up.
    private const double Step = 1d / 60d;

    private double _banked;

    /// <summary>Adds the real seconds a frame took and returns the steps to run before drawing it.</summary>
    public int Advance(double seconds) => Advance(seconds, MaxStepsPerFrame);

    /// <summary>As <see cref="Advance(double)"/>, with another cap (a replay played faster spends more steps a frame).</summary>
    public int Advance(double seconds, int maxSteps)
    {
        _banked += Math.Max(0d, seconds);
        int steps = (int)Math.Floor(_banked / Step + 1e-9);
        if (steps > maxSteps)
        {
            steps = maxSteps;
            _banked = 0d;
        }
        else _banked = Math.Max(0d, _banked - steps * Step);
        return steps;
    }

    /// <summary>How far the banked time reaches into the step to come, 0 to 1: the blend a drawn frame uses.</summary>
    public float Blend => (float)Math.Min(1d, _banked / Step);
}
