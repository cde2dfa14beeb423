/*
 * Loads one mono 16-bit clip into raylib and plays it through a small ring of voices. Voice 0 owns
 * the samples and the others are aliases of it, which sets the order of loading and unloading.
 */
using Raylib_cs;
using Wildkin.Desktop.Synthesis;

namespace Wildkin.Desktop.Audio;

/// <summary>
/// A clip plus a few aliases sharing its samples, taken in turn, so rapid repeats (coins, hoof beats)
/// overlap instead of cutting each other off.
/// </summary>
internal sealed class EffectVoices : IDisposable
{
    private const int AliasCount = 2;

    private readonly Sound[] _voices = new Sound[AliasCount + 1];
    private int _next;

    public unsafe EffectVoices(short[] samples)
    {
        // The pointer holds only inside this block; raylib copies the samples into its own buffer
        // during the load.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            _voices[0] = Raylib.LoadSoundFromWave(wave);
        }

        for (int i = 1; i < _voices.Length; i++)
        {
            _voices[i] = Raylib.LoadSoundAlias(_voices[0]);
        }
    }

    public bool IsValid => Raylib.IsSoundValid(_voices[0]);

    public void Play(float volume, float pitch)
    {
        // With three voices the plays use 0, 1, 2, 0, so a fourth quick play restarts the first.
        var voice = _voices[_next];
        _next = (_next + 1) % _voices.Length;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        // Aliases go first, as they still point at the samples that unloading voice 0 frees.
        for (int i = 1; i < _voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        Raylib.UnloadSound(_voices[0]);
    }
}
