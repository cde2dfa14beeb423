namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// Attack, exponential decay towards a sustain level, and after the hold a release that fades the
/// decaying level to exactly zero, so a note never ends on a step. A struck sound holds for zero
/// seconds and simply decays through its release.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: near-instant rise, decays with the given time constant, no sustain.</summary>
    public static Envelope Strike(double decay, double attack = 0.002) =>
        new(attack, decay, 0, decay * 4);

    /// <summary>Seconds the note sounds after it is held for <paramref name="hold"/> seconds.</summary>
    public double Length(double hold) => hold + Release;
}
