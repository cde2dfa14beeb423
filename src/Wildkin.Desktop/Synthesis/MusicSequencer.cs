namespace Wildkin.Desktop.Synthesis;

/// <summary>Plays a <see cref="MusicScore"/> into a PCM loop whose notes all finish before the loop point.</summary>
internal static class MusicSequencer
{
    private const int BeatsPerBar = 4;
    private const int StepsPerBar = 16;

    // Every note is released this long before the seam, so the loop restarts from silence.
    private const double SeamMargin = 0.03;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    public static short[] Render(MusicScore score)
    {
        double beat = 60.0 / score.Bpm;
        double bar = beat * BeatsPerBar;
        double length = score.Bars.Length * bar;
        var mix = Mixer.Buffer(length);
        var clip = new NoteRenderer(mix, length - SeamMargin);

        double at = 0;
        foreach (var note in score.Melody)
        {
            if (!note.IsRest)
            {
                clip.Note(at, note.Beats * beat * score.Articulation, Pitch(score.Tonic, note.Degree), score.Lead, score.LeadGain);
            }

            at += note.Beats * beat;
        }

        var noise = new NoiseSource(97);
        for (int b = 0; b < score.Bars.Length; b++)
        {
            double start = b * bar;
            int root = score.Bars[b];
            for (int tone = 0; tone < 3; tone++)
            {
                clip.Note(start, bar * 0.92, PadPitch(score.Tonic, root + 2 * tone), score.Pad, score.PadGain);
            }

            foreach (var step in score.Bass)
            {
                double f = Pitch(score.Tonic - 24, root + 2 * step.ChordTone) * (1 << step.Octave);
                clip.Note(start + step.Beat * beat, step.Beats * beat, f, score.BassVoice, score.BassGain);
            }

            Drums(mix, start, bar / StepsPerBar, score, ref noise);
        }

        clip.MixAll();
        Mixer.FadeEdges(mix, 0.01);
        return Mixer.ToPcm(mix, 0.7);
    }

    private static void Drums(float[] mix, double barStart, double step, MusicScore score, ref NoiseSource noise)
    {
        for (int s = 0; s < StepsPerBar; s++)
        {
            double at = barStart + s * step;
            if (Hit(score.Kick, s))
            {
                Mixer.Tone(mix, at, 0, 115, Kick, score.DrumGain * 1.6);
            }

            if (Hit(score.Snare, s))
            {
                Mixer.Noise(mix, at, 0, ref noise, SnareNoise, score.DrumGain);
                Mixer.Tone(mix, at, 0, 190, SnareBody, score.DrumGain * 0.5);
            }

            if (Hit(score.HiHat, s))
            {
                // Alternate accents keep a straight hat pattern from sounding mechanical.
                Mixer.Noise(mix, at, 0, ref noise, HiHat, score.DrumGain * (s % 4 == 0 ? 0.5 : 0.35));
            }
        }
    }

    private static bool Hit(string lane, int step) => step < lane.Length && lane[step] == 'x';

    private static readonly ToneRecipe Kick = new(Waveform.Sine, Envelope.Strike(0.08)) { GlideTo = 0.4, GlideTime = 0.035 };
    private static readonly ToneRecipe SnareBody = new(Waveform.Triangle, Envelope.Strike(0.04));
    private static readonly NoiseRecipe SnareNoise = new(FilterKind.BandPass, 1900, 0.7, Envelope.Strike(0.06, 0.001));
    private static readonly NoiseRecipe HiHat = new(FilterKind.HighPass, 7000, 0.7, Envelope.Strike(0.018, 0.001));

    private static double Pitch(int tonic, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int midi = tonic + 12 * octave + Major[degree - 7 * octave];
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }

    // Pad tones are folded into one octave band below the melody, so chord changes move by small steps.
    private static double PadPitch(int tonic, int degree)
    {
        double f = Pitch(tonic - 12, degree);
        double low = Pitch(tonic - 12, -2);
        while (f >= low * 2)
        {
            f /= 2;
        }

        return f;
    }

    /// <summary>
    /// Collects the notes of the loop, then synthesises each distinct note once, in parallel, and mixes
    /// the copies in note order. A song repeats the same notes many times (a bass figure, a pad chord per
    /// bar), and mixing in a fixed order keeps the output identical however the threads are scheduled.
    /// </summary>
    private sealed class NoteRenderer(float[] mix, double end)
    {
        private readonly Dictionary<(ToneRecipe Recipe, double Hold, double Frequency), int> _voiceOf = [];
        private readonly List<(ToneRecipe Recipe, double Hold, double Frequency)> _voices = [];
        private readonly List<(int Voice, double Start, double Gain)> _notes = [];

        public void Note(double start, double hold, double frequency, in ToneRecipe recipe, double gain)
        {
            // Shortened so the release ends before the loop point.
            hold = Math.Max(0, Math.Min(hold, end - start - recipe.Envelope.Release));
            var key = (recipe, hold, frequency);
            if (!_voiceOf.TryGetValue(key, out int voice))
            {
                voice = _voices.Count;
                _voiceOf.Add(key, voice);
                _voices.Add(key);
            }

            _notes.Add((voice, start, gain));
        }

        public void MixAll()
        {
            var rendered = new float[_voices.Count][];
            Parallel.For(0, _voices.Count, i =>
            {
                var (recipe, hold, frequency) = _voices[i];
                rendered[i] = Mixer.Buffer(recipe.Envelope.Length(hold));
                Mixer.Tone(rendered[i], 0, hold, frequency, recipe, 1);
            });
            foreach (var (voice, start, gain) in _notes)
            {
                Mixer.Add(mix, start, rendered[voice], gain);
            }
        }
    }
}
