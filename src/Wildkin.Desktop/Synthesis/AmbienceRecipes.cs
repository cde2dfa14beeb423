namespace Wildkin.Desktop.Synthesis;

/// <summary>Quiet loops that set a place rather than a tune.</summary>
internal static class AmbienceRecipes
{
    public const double BirdsongSeconds = 6;

    /// <summary>A meadow at morning: sparse rising chirps and one falling call, all finished before the seam.</summary>
    public static short[] Birdsong()
    {
        var mix = Mixer.Buffer(BirdsongSeconds);
        var chirp = new ToneRecipe(Waveform.Sine, new Envelope(0.004, 0.03, 0.5, 0.03)) { GlideTo = 1.35, GlideTime = 0.04 };
        var call = chirp with { GlideTo = 0.7, GlideTime = 0.12, VibratoHz = 22, VibratoSemitones = 0.4 };
        (double At, double Pitch)[] chirps =
        [
            (0.20, 3100), (0.31, 3300), (0.42, 3500), (1.60, 2700), (1.70, 2900),
            (3.05, 3600), (3.14, 3800), (3.23, 4000), (3.32, 3800), (4.70, 2600),
        ];
        foreach (var (at, pitch) in chirps) Mixer.Tone(mix, at, 0.05, pitch, chirp, 0.35);
        Mixer.Tone(mix, 2.3, 0.35, 2400, call, 0.3);
        Mixer.Tone(mix, 5.1, 0.3, 2200, call, 0.25);
        Mixer.FadeEdges(mix, 0.003);
        return Mixer.ToPcm(mix, 0.45);
    }
}
