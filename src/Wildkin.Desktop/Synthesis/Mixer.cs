/*
 * Renders tones and noise by stepping a sound source, a filter and an envelope together, one
 * sample at a time, and adding the product to the caller's float buffer. A caller takes a zeroed
 * buffer from Buffer, lets Tone, Noise and Add accumulate into it, then calls FadeEdges and last
 * ToPcm, which needs the finished mix because it scales by the loudest sample. The class keeps no
 * mutable state, so MusicSequencer can run Tone in parallel as long as each call has its own
 * buffer.
 */
using System.Runtime.CompilerServices;

namespace Wildkin.Desktop.Synthesis;

/// <summary>
/// Renders voices additively into a float mix buffer and turns the mix into 16-bit PCM. The sample loops
/// run only at start-up, so they are compiled optimised straight away instead of waiting for tiering.
/// </summary>
internal static class Mixer
{
    private const double Rate = SoundSynth.SampleRate;

    // Pitch glides, vibrato and filter sweeps change slowly; updating them every few samples instead
    // of every sample keeps the start-up synthesis of the music cheap.
    private const int ControlInterval = 16;

    public static float[] Buffer(double seconds) => new float[(int)Math.Ceiling(seconds * Rate)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(float[] mix, double start, double hold, double frequency, in ToneRecipe recipe, double gain)
    {
        int first = (int)Math.Round(start * Rate);
        // Clips the tail at the end of the buffer, and a start past the end gives zero samples.
        // Only the end is clipped, so start must not be negative.
        int count = Math.Max(0, Math.Min((int)(recipe.Envelope.Length(hold) * Rate), mix.Length - first));
        var envelope = new EnvelopeCursor(recipe.Envelope, hold);
        bool filtered = recipe.LowPass > 0;
        var lowPass = new Biquad(FilterKind.LowPass, filtered ? recipe.LowPass : 1000, 0.707);
        bool detuned = recipe.DetuneCents != 0;
        double detune = Math.Pow(2, recipe.DetuneCents / 1200);
        // Decay of the glide per control step, not per sample: with GlideTime 0.05 it is exp(-16 /
        // 2205), about 0.993.
        double glideStep = Math.Exp(-ControlInterval / (recipe.GlideTime * Rate));
        double glide = 1;
        // Semitones become a natural-log exponent, so the Exp below yields 2^(semitones / 12) at
        // the peak of the vibrato.
        double vibratoDepth = recipe.VibratoSemitones * Math.Log(2) / 12;
        double vibratoStep = 2 * Math.PI * recipe.VibratoHz / Rate;
        double baseStep = frequency / Rate;
        double step = baseStep;
        double phaseA = 0, phaseB = 0.37;
        for (int i = 0; i < count; i++)
        {
            if (i % ControlInterval == 0)
            {
                // The factor runs from 1 towards GlideTo as glide falls from 1 to 0: a 115 Hz tone
                // with GlideTo 0.4 sinks towards 46 Hz.
                step = baseStep * (recipe.GlideTo + (1 - recipe.GlideTo) * glide) * Math.Exp(vibratoDepth * Math.Sin(vibratoStep * i));
                glide *= glideStep;
            }

            double sample = Oscillate(recipe.Wave, ref phaseA, step);
            if (detuned)
            {
                sample = 0.5 * (sample + Oscillate(recipe.Wave, ref phaseB, step * detune));
            }

            if (filtered)
            {
                sample = lowPass.Process(sample);
            }

            mix[first + i] += (float)(sample * envelope.Next() * gain);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] mix, double start, double hold, ref NoiseSource noise, in NoiseRecipe recipe, double gain)
    {
        int first = (int)Math.Round(start * Rate);
        double length = recipe.Envelope.Length(hold);
        int count = Math.Max(0, Math.Min((int)(length * Rate), mix.Length - first));
        // NaN means no sweep; replacing it with Cutoff makes the test in the loop false, so the
        // filter keeps its first tuning.
        double end = double.IsNaN(recipe.EndCutoff) ? recipe.Cutoff : recipe.EndCutoff;
        var filter = new Biquad(recipe.Filter, recipe.Cutoff, recipe.Q);
        var envelope = new EnvelopeCursor(recipe.Envelope, hold);
        for (int i = 0; i < count; i++)
        {
            if (end != recipe.Cutoff && i % ControlInterval == 0)
            {
                // Equal times give equal frequency ratios: a sweep from 1000 to 4000 passes 2000
                // halfway.
                filter.Tune(recipe.Cutoff * Math.Pow(end / recipe.Cutoff, i / Rate / length));
            }

            double sample = filter.Process(noise.Next());
            mix[first + i] += (float)(sample * envelope.Next() * gain);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] mix, double start, float[] voice, double gain)
    {
        int first = (int)Math.Round(start * Rate);
        int count = Math.Max(0, Math.Min(voice.Length, mix.Length - first));
        float g = (float)gain;
        for (int i = 0; i < count; i++)
        {
            mix[first + i] += voice[i] * g;
        }
    }

    /// <summary>Linear ramps at both ends, so a loop's seam and a clip's first sample never click.</summary>
    public static void FadeEdges(float[] mix, double seconds)
    {
        // At most half the buffer, so the two ramps never overlap in a short clip.
        int n = Math.Min((int)(seconds * Rate), mix.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            mix[i] *= k;
            mix[mix.Length - 1 - i] *= k;
        }
    }

    /// <summary>Scales the mix so its loudest sample lands at <paramref name="peak"/> of full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static short[] ToPcm(float[] mix, double peak)
    {
        float max = 0;
        foreach (float s in mix)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        // Gains matter only relative to each other, since the loudest sample lands at peak: 0.7
        // gives about 22937. A silent mix gets scale 0 instead of a division by zero.
        double scale = max > 0 ? peak * short.MaxValue / max : 0;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(mix[i] * scale), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Oscillate(Waveform wave, ref double phase, double step)
    {
        double p = phase;
        phase += step;
        // One subtraction keeps the phase in [0, 1) only while step is below 1, that is, for
        // frequencies under the sample rate.
        if (phase >= 1)
        {
            phase -= 1;
        }

        // The square jumps up at 0 and down at 0.5, hence two corrections of opposite sign, the
        // second shifted by half a cycle.
        return wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Square => (p < 0.5 ? 1 : -1) + PolyBlep(p, step) - PolyBlep((p + 0.5) % 1, step),
            _ => 2 * p - 1 - PolyBlep(p, step),
        };
    }

    // Smooths the waveform's jump over one sample so square and saw voices do not alias harshly.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        // Just after the wrap the correction climbs from -1 to 0, and just before it from 0 to 1.
        // A saw therefore reaches 0 from both sides of its jump, instead of leaping from 1 to -1.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
