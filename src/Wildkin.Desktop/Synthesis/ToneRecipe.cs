namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// One pitched voice: waveform, envelope, an exponential glide towards <see cref="GlideTo"/> times the
/// start pitch, an optional low-pass, a detuned second oscillator and vibrato.
/// </summary>
internal readonly record struct ToneRecipe(Waveform Wave, Envelope Envelope)
{
    public double GlideTo { get; init; } = 1;
    public double GlideTime { get; init; } = 0.05;
    public double LowPass { get; init; }
    public double DetuneCents { get; init; }
    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }
}
