/*
 * Holds the note data of the two loops that SoundSynth passes to MusicSequencer.Render; no sound
 * is made here. The number of entries in Bars sets the length of a loop, four beats to each bar.
 * Chords, bass and drums are placed bar by bar, while the melody runs on its own clock that only
 * adds up beats, so each melody row must total four beats to stay with its chord. Menu has eight
 * such rows for eight bars and Level twelve for twelve. A row with a wrong total shifts all the
 * later notes against the harmony.
 */
namespace Wildkin.Desktop.Synthesis;

/// <summary>The two loops the game plays.</summary>
internal static class MusicScores
{
    /// <summary>
    /// Degrees count scale steps from the tonic, which is 0, and may be negative or pass 6. With
    /// Tonic 65, degree 7 becomes MIDI 77, an octave up, and degree -1 becomes 64, the seventh step
    /// of the octave below.
    /// </summary>
    private static MelodyNote N(int degree, double beats) => new(degree, beats);

    /// <summary>
    /// A rest sounds nothing but still moves the melody clock: R(1) at 92 bpm delays the next note
    /// by about 0.65 s. Leaving one out would pull the rest of the tune forward.
    /// </summary>
    private static MelodyNote R(double beats) => MelodyNote.Rest(beats);

    /// <summary>Calm and warm: F major, eight bars at 92 bpm (about 21 s), no drums but a soft shaker.</summary>
    public static MusicScore Menu { get; } = new()
    {
        Bpm = 92,
        Tonic = 65,
        Bars = [0, 5, 3, 4, 0, 2, 3, 4],
        Melody =
        [
            N(4, 1), N(2, 0.5), N(4, 0.5), N(7, 1.5), N(6, 0.5),
            N(5, 1.5), N(4, 0.5), N(2, 1), N(0, 1),
            N(3, 1), N(5, 0.5), N(7, 0.5), N(5, 1), N(3, 1),
            N(4, 1.5), N(6, 0.5), N(8, 1), R(1),
            N(7, 1), N(6, 0.5), N(4, 0.5), N(2, 1), N(4, 1),
            N(6, 1.5), N(4, 0.5), N(2, 2),
            N(3, 1), N(2, 0.5), N(3, 0.5), N(5, 1), N(4, 1),
            N(4, 1), N(2, 0.5), N(1, 0.5), N(-1, 2),
        ],
        Bass = [new(0, 1.8, 0), new(2, 0.9, 2), new(3, 0.9, 0, 1)],
        Lead = new ToneRecipe(Waveform.Triangle, new Envelope(0.008, 0.4, 0.3, 0.3))
        {
            LowPass = 3200, VibratoHz = 5, VibratoSemitones = 0.05,
        },
        BassVoice = new ToneRecipe(Waveform.Triangle, new Envelope(0.01, 0.6, 0.45, 0.15)) { LowPass = 700 },
        Pad = new ToneRecipe(Waveform.Saw, new Envelope(0.6, 1.2, 0.7, 0.7)) { LowPass = 900, DetuneCents = 9 },
        LeadGain = 0.34,
        BassGain = 0.34,
        PadGain = 0.085,
        HiHat = "..x...x...x...x.",
        DrumGain = 0.12,
    };

    /// <summary>Bright and bouncy: G major, twelve bars at 116 bpm (about 25 s), with a light beat.</summary>
    public static MusicScore Level { get; } = new()
    {
        Bpm = 116,
        Tonic = 67,
        Bars = [0, 3, 4, 0, 5, 3, 4, 0, 3, 4, 5, 4],
        Melody =
        [
            N(0, 0.5), N(2, 0.5), N(4, 0.5), N(2, 0.5), N(4, 1), N(7, 1),
            N(5, 0.5), N(4, 0.5), N(3, 1), N(2, 0.5), N(3, 0.5), N(5, 1),
            N(4, 0.5), N(6, 0.5), N(8, 1), N(6, 0.5), N(4, 0.5), N(1, 1),
            N(2, 1.5), N(1, 0.5), N(0, 1), R(1),
            N(5, 0.5), N(7, 0.5), N(9, 1), N(7, 0.5), N(5, 0.5), N(4, 1),
            N(3, 0.5), N(5, 0.5), N(7, 1), N(5, 1), N(3, 1),
            N(6, 0.5), N(5, 0.5), N(4, 0.5), N(6, 0.5), N(8, 1.5), R(0.5),
            N(7, 1), N(4, 1), N(2, 1), N(0, 1),
            N(7, 0.5), R(0.5), N(7, 0.5), N(9, 0.5), N(10, 1), N(7, 1),
            N(8, 0.5), R(0.5), N(8, 0.5), N(6, 0.5), N(4, 1), N(6, 1),
            N(9, 0.5), N(8, 0.5), N(7, 0.5), N(5, 0.5), N(4, 1), N(2, 1),
            N(4, 1), N(6, 1), N(8, 1.5), R(0.5),
        ],
        Bass =
        [
            new(0, 0.4, 0), new(0.5, 0.4, 0, 1), new(1, 0.4, 0), new(1.5, 0.4, 0, 1),
            new(2, 0.4, 2), new(2.5, 0.4, 2, 1), new(3, 0.4, 0), new(3.5, 0.4, 1),
        ],
        Lead = new ToneRecipe(Waveform.Square, new Envelope(0.004, 0.16, 0.35, 0.08))
        {
            LowPass = 2400, VibratoHz = 5.5, VibratoSemitones = 0.06,
        },
        BassVoice = new ToneRecipe(Waveform.Saw, new Envelope(0.004, 0.12, 0.5, 0.05)) { LowPass = 650 },
        Pad = new ToneRecipe(Waveform.Saw, new Envelope(0.25, 0.8, 0.6, 0.4)) { LowPass = 1300, DetuneCents = 11 },
        LeadGain = 0.24,
        BassGain = 0.3,
        PadGain = 0.06,
        Articulation = 0.75,
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        HiHat = "x.x.x.x.x.x.x.x.",
        DrumGain = 0.3,
    };
}
