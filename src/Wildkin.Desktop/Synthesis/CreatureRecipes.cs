namespace Wildkin.Desktop.Synthesis;

/// <summary>The creatures' voices: a prey's squeal, and the snarl, roar and stampede of the monsters' skills.</summary>
internal static class CreatureRecipes
{
    /// <summary>A short, high, wavering cry that drops at its end.</summary>
    public static short[] Squeal()
    {
        var mix = Mixer.Buffer(0.3);
        var cry = new ToneRecipe(Waveform.Triangle, new Envelope(0.004, 0.1, 0.4, 0.08))
        {
            GlideTo = 0.7, GlideTime = 0.16, VibratoHz = 22, VibratoSemitones = 1.2, LowPass = 4200,
        };
        Mixer.Tone(mix, 0, 0.1, 1250, cry, 0.8);
        Mixer.Tone(mix, 0, 0.1, 2500, cry with { LowPass = 5000 }, 0.2);
        return Mixer.ToPcm(mix, 0.55);
    }

    /// <summary>A rough, low snarl: a buzzing saw tone under breathy noise, rising as it lunges.</summary>
    public static short[] Growl()
    {
        var mix = Mixer.Buffer(0.7);
        var snarl = new ToneRecipe(Waveform.Saw, new Envelope(0.03, 0.2, 0.6, 0.2))
        {
            GlideTo = 1.5, GlideTime = 0.4, LowPass = 900, VibratoHz = 31, VibratoSemitones = 0.9,
        };
        Mixer.Tone(mix, 0, 0.3, 95, snarl, 0.9);
        var noise = new NoiseSource(81);
        Mixer.Noise(mix, 0, 0.35, ref noise, new NoiseRecipe(FilterKind.BandPass, 700, 1.1, new Envelope(0.02, 0.2, 0.5, 0.15)), 0.5);
        return Mixer.ToPcm(mix, 0.7);
    }

    /// <summary>A long, swelling roar: two detuned saws that fall in pitch, with a rumble of noise.</summary>
    /// <summary>A young horse's high whinny: a trembling cry that falls away.</summary>
    public static short[] ChildCall()
    {
        var mix = Mixer.Buffer(1.0);
        var cry = new ToneRecipe(Waveform.Triangle, new Envelope(0.03, 0.2, 0.7, 0.2))
        {
            GlideTo = 0.55, GlideTime = 0.7, VibratoHz = 9, VibratoSemitones = 1.5, LowPass = 3500,
        };
        Mixer.Tone(mix, 0, 0.6, 950, cry, 0.7);
        Mixer.Tone(mix, 0, 0.6, 1900, cry with { LowPass = 4500 }, 0.2);
        return Mixer.ToPcm(mix, 0.6);
    }

    public static short[] Roar()
    {
        var mix = Mixer.Buffer(1.6);
        var voice = new ToneRecipe(Waveform.Saw, new Envelope(0.15, 0.4, 0.7, 0.5))
        {
            GlideTo = 0.6, GlideTime = 1.1, LowPass = 1100, VibratoHz = 7, VibratoSemitones = 0.5,
        };
        Mixer.Tone(mix, 0, 0.8, 150, voice, 0.7);
        Mixer.Tone(mix, 0, 0.8, 150, voice with { DetuneCents = 35 }, 0.5);
        var noise = new NoiseSource(91);
        Mixer.Noise(mix, 0, 0.9, ref noise, new NoiseRecipe(FilterKind.LowPass, 600, 0.8, new Envelope(0.2, 0.4, 0.6, 0.4)) { EndCutoff = 250 }, 0.6);
        return Mixer.ToPcm(mix, 0.8);
    }

    /// <summary>A snort, then a fast run of heavy thuds.</summary>
    public static short[] Stampede()
    {
        var mix = Mixer.Buffer(1.1);
        var noise = new NoiseSource(101);
        Mixer.Noise(mix, 0, 0.05, ref noise, new NoiseRecipe(FilterKind.BandPass, 1800, 0.9, Envelope.Strike(0.12, 0.01)) { EndCutoff = 600 }, 0.7);
        var thud = new ToneRecipe(Waveform.Sine, Envelope.Strike(0.06, 0.002)) { GlideTo = 0.4, GlideTime = 0.04 };
        var dirt = new NoiseRecipe(FilterKind.LowPass, 380, 0.7, Envelope.Strike(0.07, 0.004));
        for (int i = 0; i < 9; i++)
        {
            double at = 0.2 + i * 0.095;
            Mixer.Tone(mix, at, 0, noise.Range(70, 90), thud, 0.9);
            Mixer.Noise(mix, at, 0, ref noise, dirt, 0.5);
        }
        return Mixer.ToPcm(mix, 0.75);
    }
}
