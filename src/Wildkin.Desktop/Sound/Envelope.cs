namespace Wildkin.Desktop.Sound;

/// <summary>
/// Attack, exponential decay towards a sustain level, and after the hold a release that fades the
/// decaying level to exactly zero, so a note never ends on a step. A struck sound holds for zero
/// seconds and simply decays through its release.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant rise, decays with the given time constant, no sustain.</summary>
    public static Envelope Strike(double decay, double attack = 0.002) =>
        new(attack, decay, 0, decay * 4);

    /// <summary>Seconds the note sounds after it is held for <paramref name="hold"/> seconds.</summary>
    public double Length(double hold) => hold + Release;

    public double Level(double t, double hold)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t <= hold)
        {
            return Held(t);
        }

        double r = (t - hold) / Release;
        if (r >= 1)
        {
            return 0;
        }

        double fall = 1 - r;
        return Held(t) * fall * fall;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
