namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// A loop described the way it is played: a key, one diatonic chord per bar, a melody in scale degrees,
/// a bass figure repeated over the chords, a sustained pad, and optional 16-step drum lanes.
/// </summary>
internal sealed record MusicScore
{
    public required double Bpm { get; init; }

    /// <summary>MIDI note of the tonic in the melody's octave.</summary>
    public required int Tonic { get; init; }

    /// <summary>Scale degree of each bar's chord root; the chord is the diatonic triad on it.</summary>
    public required int[] Bars { get; init; }

    public required MelodyNote[] Melody { get; init; }

    public required BassStep[] Bass { get; init; }

    public required ToneRecipe Lead { get; init; }

    public required ToneRecipe BassVoice { get; init; }

    public required ToneRecipe Pad { get; init; }

    public double LeadGain { get; init; } = 0.3;

    public double BassGain { get; init; } = 0.3;

    public double PadGain { get; init; } = 0.08;

    /// <summary>Fraction of each melody note's written length that is held before release.</summary>
    public double Articulation { get; init; } = 0.85;

    /// <summary>16-step lanes, 'x' for a hit; empty for none.</summary>
    public string Kick { get; init; } = "";

    public string Snare { get; init; } = "";

    public string HiHat { get; init; } = "";

    public double DrumGain { get; init; } = 0.3;
}
