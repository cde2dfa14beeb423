/*
 * Filters a signal one sample at a time: Tune turns a cutoff into normalised coefficients, and
 * Process applies them to the current input and the last two inputs and outputs. Retuning leaves
 * that history alone, so a sweep runs on without a restart. A copy of this mutable struct carries
 * its own history.
 */
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Synthesis;

/// <summary>Second-order filter from the usual audio cookbook formulas; retunable per sample for sweeps.</summary>
internal struct Biquad
{
    private readonly FilterKind _kind;
    private readonly double _q;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(FilterKind kind, double cutoff, double q)
    {
        _kind = kind;
        _q = q;
        Tune(cutoff);
    }

    public void Tune(double cutoff)
    {
        // The upper clamp holds w below pi, so the sine, and with it alpha for a positive _q,
        // stays above zero.
        double w = 2 * Math.PI * Math.Clamp(cutoff, 10, SoundSynth.SampleRate * 0.45) / SoundSynth.SampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * _q);
        double a0 = 1 + alpha;
        (double b0, double b1, double b2) = _kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0, -alpha),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
