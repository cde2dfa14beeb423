/*
 * Synthesises short effects as PCM samples, without any recorded audio. Each builder makes a mix
 * buffer sized in seconds, layers tones and filtered noise into it at given start times, and
 * passes it to Mixer.ToPcm with a level. Where noise is used, one constant-seeded source goes by
 * ref from layer to layer, so the order of draws is part of the sound. A layer sounds for its hold
 * plus its envelope's release, and buffers are sized to contain the latest tail, so longer notes
 * or decays need that sum rechecked.
 */
namespace Wildkin.Desktop.Synthesis;

/// <summary>The one-shot effects and the gallop loop, each built from a few tones and noise bursts.</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// A falling sine blip with a very brief high-passed noise burst at its onset. The sine's
    /// release is 4 x 0.012 = 0.048 s, inside the 0.07 s buffer.
    /// </summary>
    public static short[] Click()
    {
        var mix = Mixer.Buffer(0.07);
        Mixer.Tone(mix, 0, 0, 1700, new ToneRecipe(Waveform.Sine, Envelope.Strike(0.012)) { GlideTo = 0.7, GlideTime = 0.02 }, 1);
        var noise = new NoiseSource(11);
        Mixer.Noise(mix, 0, 0, ref noise, new NoiseRecipe(FilterKind.HighPass, 3000, 0.7, Envelope.Strike(0.003)), 0.4);
        return Mixer.ToPcm(mix, 0.5);
    }

    public static short[] Tick()
    {
        var mix = Mixer.Buffer(0.05);
        // Both partials share this voice. 3650 is about 1.52 times 2400, not a whole multiple, so
        // the pair sounds knocked rather than sung.
        var wood = new ToneRecipe(Waveform.Sine, Envelope.Strike(0.008, 0.0005));
        Mixer.Tone(mix, 0, 0, 2400, wood, 1);
        Mixer.Tone(mix, 0, 0, 3650, wood, 0.4);
        var noise = new NoiseSource(12);
        Mixer.Noise(mix, 0, 0, ref noise, new NoiseRecipe(FilterKind.BandPass, 5000, 2, Envelope.Strike(0.002, 0.0005)), 0.5);
        return Mixer.ToPcm(mix, 0.4);
    }

    /// <summary>A clear electronic beep, for a countdown's counts and the quest time's warning.</summary>
    public static short[] Beep()
    {
        var mix = Mixer.Buffer(0.24);
        var tone = new ToneRecipe(Waveform.Sine, new Envelope(0.004, 0.05, 0.8, 0.06));
        // Held 0.14 s plus 0.06 s of release ends at 0.20 s, before the buffer does. The quieter
        // second tone doubles the frequency, adding brightness without changing the note.
        Mixer.Tone(mix, 0, 0.14, 880, tone, 0.8);
        Mixer.Tone(mix, 0, 0.14, 1760, tone, 0.2);
        return Mixer.ToPcm(mix, 0.5);
    }

    /// <summary>
    /// Two chimes a fourth apart, B5 then E6. The first rings until 0.07 + 0.2 = 0.27 s, so it
    /// overlaps the second, which starts at 0.075 s.
    /// </summary>
    public static short[] Coin()
    {
        var mix = Mixer.Buffer(0.55);
        var chime = new ToneRecipe(Waveform.Square, new Envelope(0.002, 0.18, 0, 0.2)) { LowPass = 5000 };
        var shine = new ToneRecipe(Waveform.Sine, new Envelope(0.002, 0.12, 0, 0.15));
        Mixer.Tone(mix, 0, 0.07, 987.77, chime, 0.5);
        Mixer.Tone(mix, 0.075, 0.1, 1318.51, chime, 0.5);
        Mixer.Tone(mix, 0.075, 0.1, 2637.02, shine, 0.25);
        return Mixer.ToPcm(mix, 0.6);
    }

    /// <summary>
    /// HoofBeat returns the buffer it was given, which lets the call nest. Its longest layer lasts
    /// exactly the 0.2 s allotted here.
    /// </summary>
    public static short[] Hoof() => Mixer.ToPcm(HoofBeat(Mixer.Buffer(0.2), 0, 1, 1, 21), 0.7);

    /// <summary>Two strides of a gallop: a quick triple of hoof beats, then the suspension phase.</summary>
    public static short[] HoovesRun()
    {
        const double stride = 0.4;
        double[] offsets = [0, 0.075, 0.14];
        double[] pitches = [1.05, 0.95, 1.0];
        double[] gains = [0.75, 0.85, 1.0];
        // The loop spans exactly two strides, so the beat stays even when it repeats. The last
        // hoof lands at 0.004 + 0.4 + 0.14 = 0.544 s and its tail ends by 0.744 s, ahead of the
        // 0.8 s seam.
        var mix = Mixer.Buffer(2 * stride);
        for (int s = 0; s < 2; s++)
        {
            for (int b = 0; b < offsets.Length; b++)
            {
                // The second stride is 3% lower, so the two don't sound like a copy.
                double pitch = pitches[b] * (s == 0 ? 1 : 0.97);
                // The 4 ms lead-in keeps the first strike clear of the 3 ms edge fade below. Seeds
                // run 31 to 36, giving each beat its own noise.
                HoofBeat(mix, 0.004 + s * stride + offsets[b], pitch, gains[b], (uint)(31 + s * 3 + b));
            }
        }

        Mixer.FadeEdges(mix, 0.003);
        return Mixer.ToPcm(mix, 0.7);
    }

    /// <summary>
    /// A fanfare: three rising notes 0.11 s apart, a longer fourth, then a C major chord with bells
    /// and a drum.
    /// </summary>
    public static short[] Success()
    {
        var mix = Mixer.Buffer(1.9);
        var brass = new ToneRecipe(Waveform.Saw, new Envelope(0.015, 0.3, 0.6, 0.12))
        {
            LowPass = 2600, DetuneCents = 7, VibratoHz = 5.5, VibratoSemitones = 0.08,
        };
        double[] run = [392.00, 523.25, 659.25];
        for (int i = 0; i < run.Length; i++)
        {
            Mixer.Tone(mix, i * 0.11, 0.09, run[i], brass, 0.5);
        }

        // Sounds until 0.33 + 0.3 + 0.12 = 0.75 s, bridging into the chord at 0.7 s without a gap.
        Mixer.Tone(mix, 0.33, 0.3, 783.99, brass, 0.55);
        double[] chord = [523.25, 659.25, 783.99, 1046.5];
        // Only the envelope changes, so the chord keeps the brass timbre but fades over 0.5 s,
        // ending at 1.75 s of the 1.9 s buffer.
        var held = brass with { Envelope = new Envelope(0.02, 0.5, 0.5, 0.5) };
        foreach (double f in chord)
        {
            Mixer.Tone(mix, 0.7, 0.55, f, held, 0.3);
        }

        var sparkle = new ToneRecipe(Waveform.Sine, Envelope.Strike(0.12));
        double[] bells = [2093.0, 2637.0, 3136.0, 4186.0];
        for (int i = 0; i < bells.Length; i++)
        {
            Mixer.Tone(mix, 0.72 + i * 0.06, 0, bells[i], sparkle, 0.12);
        }

        var drum = new ToneRecipe(Waveform.Sine, Envelope.Strike(0.18)) { GlideTo = 0.5, GlideTime = 0.08 };
        Mixer.Tone(mix, 0.7, 0, 110, drum, 0.5);
        return Mixer.ToPcm(mix, 0.7);
    }

    public static short[] Hurt()
    {
        var mix = Mixer.Buffer(0.45);
        var yelp = new ToneRecipe(Waveform.Square, new Envelope(0.005, 0.2, 0.3, 0.12))
        {
            GlideTo = 0.4, GlideTime = 0.12, LowPass = 2200, VibratoHz = 28, VibratoSemitones = 0.6,
        };
        // The yelp drops quickly over 0.12 s while a 28 Hz vibrato roughens it. It ends at 0.32 s.
        Mixer.Tone(mix, 0, 0.2, 560, yelp, 0.8);
        var noise = new NoiseSource(41);
        Mixer.Noise(mix, 0, 0, ref noise, new NoiseRecipe(FilterKind.BandPass, 1400, 1, Envelope.Strike(0.04)), 0.5);
        return Mixer.ToPcm(mix, 0.65);
    }

    /// <summary>Two snaps of the jaw, each a bright crunch over a dull thud.</summary>
    public static short[] Bite()
    {
        var mix = Mixer.Buffer(0.35);
        var noise = new NoiseSource(51);
        var crunch = new NoiseRecipe(FilterKind.BandPass, 2600, 1.2, Envelope.Strike(0.025, 0.001)) { EndCutoff = 1200 };
        var thud = new ToneRecipe(Waveform.Sine, Envelope.Strike(0.04)) { GlideTo = 0.5, GlideTime = 0.03 };
        double[] snaps = [0, 0.12];
        foreach (double at in snaps)
        {
            // The source carries on from the first snap, so the second crunch gets different noise
            // from the same recipe.
            Mixer.Noise(mix, at, 0.01, ref noise, crunch, 1);
            Mixer.Tone(mix, at, 0, 150, thud, 0.7);
        }

        return Mixer.ToPcm(mix, 0.7);
    }

    /// <summary>A crash that darkens as it decays, with splinters flying off in the first half.</summary>
    public static short[] Smash()
    {
        var mix = Mixer.Buffer(1.0);
        var noise = new NoiseSource(61);
        Mixer.Noise(mix, 0, 0.02, ref noise,
            new NoiseRecipe(FilterKind.LowPass, 7000, 0.8, new Envelope(0.002, 0.18, 0, 0.5)) { EndCutoff = 250 }, 1);
        Mixer.Tone(mix, 0, 0, 90, new ToneRecipe(Waveform.Sine, Envelope.Strike(0.12)) { GlideTo = 0.45, GlideTime = 0.06 }, 0.9);
        var splinter = new ToneRecipe(Waveform.Triangle, Envelope.Strike(0.03, 0.001));
        for (int i = 0; i < 12; i++)
        {
            // Arguments are evaluated left to right, so each splinter draws its start, pitch and
            // gain in that order; reordering them, or changing the count, alters every later draw.
            Mixer.Tone(mix, noise.Range(0.02, 0.5), 0, noise.Range(1800, 5200), splinter, noise.Range(0.08, 0.2));
        }

        var crackle = new NoiseRecipe(FilterKind.BandPass, 3500, 3, Envelope.Strike(0.01, 0.0005));
        for (int i = 0; i < 8; i++)
        {
            // The start time is drawn before the same source supplies the burst's noise. The
            // latest crackle ends by 0.6 + 0.04 = 0.64 s.
            Mixer.Noise(mix, noise.Range(0.05, 0.6), 0, ref noise, crackle, 0.5);
        }

        return Mixer.ToPcm(mix, 0.75);
    }

    /// <summary>A wash of water noise and a scatter of rising bubble chirps.</summary>
    public static short[] Splash()
    {
        var mix = Mixer.Buffer(1.0);
        var noise = new NoiseSource(71);
        Mixer.Noise(mix, 0, 0.05, ref noise,
            new NoiseRecipe(FilterKind.BandPass, 2200, 0.8, new Envelope(0.012, 0.25, 0.2, 0.45)) { EndCutoff = 700 }, 1);
        // A low thud under the wash gives the impact weight; its slower 10 ms attack avoids a
        // click.
        Mixer.Noise(mix, 0, 0.02, ref noise, new NoiseRecipe(FilterKind.LowPass, 500, 0.7, Envelope.Strike(0.1, 0.01)), 0.6);
        var bubble = new ToneRecipe(Waveform.Sine, new Envelope(0.003, 0.03, 0, 0.02)) { GlideTo = 2.2, GlideTime = 0.03 };
        for (int i = 0; i < 10; i++)
        {
            // Each bubble more than doubles in pitch as it sounds, and the latest ends by 0.7 +
            // 0.02 + 0.02 = 0.74 s.
            Mixer.Tone(mix, noise.Range(0.08, 0.7), 0.02, noise.Range(350, 900), bubble, noise.Range(0.1, 0.25));
        }

        return Mixer.ToPcm(mix, 0.7);
    }

    /// <summary>A hoof on earth: a falling low thump, a woody knock and a little dirt.</summary>
    private static float[] HoofBeat(float[] mix, double at, double pitch, double gain, uint seed)
    {
        var noise = new NoiseSource(seed);
        // Pitch scales this thump and the knock but not the dirt, while gain scales all three
        // layers.
        Mixer.Tone(mix, at, 0, 130 * pitch,
            new ToneRecipe(Waveform.Sine, Envelope.Strike(0.035, 0.0015)) { GlideTo = 0.45, GlideTime = 0.025 }, gain);
        Mixer.Noise(mix, at, 0, ref noise,
            new NoiseRecipe(FilterKind.BandPass, 950 * pitch, 1.6, Envelope.Strike(0.012, 0.0015)), gain * 0.8);
        // This is the longest layer, at 4 x 0.05 = 0.2 s, so a caller's buffer needs that much
        // room after the beat's start.
        Mixer.Noise(mix, at, 0, ref noise,
            new NoiseRecipe(FilterKind.LowPass, 420, 0.7, Envelope.Strike(0.05, 0.004)), gain * 0.3);
        return mix;
    }
}
