/*
 * Checks the samples SoundSynth.Generate returns for each named clip: repeatable, of the expected
 * length, loud enough and short of clipping. Loops must also be quiet at both ends, and an unknown
 * name must throw. The Clips table drives the main theory, and another test compares its names
 * with SoundNames.
 */
using Wildkin.Desktop.Synthesis;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Synthesis;

public class SoundSynthTests
{
    /// <summary>
    /// Lengths are in seconds. Eight bars of four beats at 92 bpm last 1920 / 92.0, about 20.87;
    /// the decimal point keeps the division from being cut to 20.
    /// </summary>
    public static TheoryData<string, double> Clips => new()
    {
        { SoundNames.Click, 0.07 },
        { SoundNames.Tick, 0.05 },
        { SoundNames.Beep, 0.24 },
        { SoundNames.Coin, 0.55 },
        { SoundNames.Hoof, 0.2 },
        { SoundNames.Success, 1.9 },
        { SoundNames.Hurt, 0.45 },
        { SoundNames.Bite, 0.35 },
        { SoundNames.Smash, 1.0 },
        { SoundNames.Splash, 1.0 },
        { SoundNames.Squeal, 0.3 },
        { SoundNames.Growl, 0.7 },
        { SoundNames.Roar, 1.6 },
        { SoundNames.Stampede, 1.1 },
        { SoundNames.ChildCall, 1.0 },
        // A gallop loop is two strides; music loops are whole bars: 8 at 92 bpm, 12 at 116 bpm.
        { SoundNames.HoovesRun, 0.8 },
        { SoundNames.Birdsong, 6 },
        { SoundNames.MenuMusic, 8 * 4 * 60 / 92.0 },
        { SoundNames.LevelMusic, 12 * 4 * 60 / 116.0 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_deterministic_audible_unclipped_and_of_its_length(string name, double seconds)
    {
        short[] pcm = SoundSynth.Generate(name);

        Assert.Equal(pcm, SoundSynth.Generate(name));
        // May be off by one sample, as seconds times rate need not be whole.
        Assert.Equal(seconds * SoundSynth.SampleRate, pcm.Length, 1.0);
        // Widened to int because Math.Abs throws on a short of -32768.
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1000);
        // A click at the very first sample would be audible every time the clip is triggered.
        Assert.InRange(pcm[0], (short)-50, (short)50);
    }

    [Fact]
    public void Every_name_has_a_clip_in_the_table()
    {
        // Both sides are sorted, so order is free, but a missing or repeated name fails.
        var named = SoundNames.Effects.Concat(SoundNames.Loops).Order();
        var tested = Clips.Select(row => (string)row[0]).Order();

        Assert.Equal(named, tested);
    }

    [Theory]
    [InlineData(SoundNames.HoovesRun)]
    [InlineData(SoundNames.Birdsong)]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.LevelMusic)]
    public void Loop_fades_out_before_its_seam_and_restarts_from_silence(string name)
    {
        short[] pcm = SoundSynth.Generate(name);
        // About 1 % of full scale: 327.
        int quiet = short.MaxValue / 100;

        // The last 5 ms and the first few samples meet at the seam: both near zero, so looping never clicks.
        int tail = pcm.TakeLast(SoundSynth.SampleRate / 200).Max(s => Math.Abs((int)s));
        int head = pcm.Take(10).Max(s => Math.Abs((int)s));
        Assert.True(tail < quiet, $"{name} still sounds at {tail} before its seam");
        Assert.True(head < quiet, $"{name} starts at {head}");
    }

    [Fact]
    public void Unknown_name_is_rejected()
    {
        Assert.Throws<ArgumentException>(() => SoundSynth.Generate("moo"));
    }
}
