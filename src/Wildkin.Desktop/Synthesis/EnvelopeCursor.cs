using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time. The decay is a running product rather than an
/// exp per sample, because the music renders millions of enveloped samples at start-up.
/// </summary>
internal struct EnvelopeCursor
{
    private const double Rate = SoundSynth.SampleRate;

    private readonly Envelope _envelope;
    private readonly double _hold;
    private readonly double _decayStep;
    private double _decay;
    private int _index;

    public EnvelopeCursor(in Envelope envelope, double hold)
    {
        _envelope = envelope;
        _hold = hold;
        _decayStep = Math.Exp(-1 / (envelope.Decay * Rate));
        _decay = 1;
        _index = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        double t = _index++ / Rate;
        double held;
        if (t < _envelope.Attack)
        {
            held = t / _envelope.Attack;
        }
        else
        {
            held = _envelope.Sustain + (1 - _envelope.Sustain) * _decay;
            _decay *= _decayStep;
        }

        if (t <= _hold)
        {
            return held;
        }

        double fall = 1 - (t - _hold) / _envelope.Release;
        return fall <= 0 ? 0 : held * fall * fall;
    }
}
