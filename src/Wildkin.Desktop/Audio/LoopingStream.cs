using Raylib_cs;
using Wildkin.Desktop.Synthesis;

namespace Wildkin.Desktop.Audio;

/// <summary>
/// Plays a PCM buffer as an endless loop through a raw audio stream, refilled from the buffer by
/// <see cref="Update"/>. The chunk buffer is allocated once, so feeding never allocates.
/// </summary>
internal sealed class LoopingStream : IDisposable
{
    // About 93 ms per sub-buffer, with two in flight: enough slack for a slow frame at 60 fps.
    private const int ChunkFrames = 4096;

    private readonly short[] _samples;
    private readonly short[] _chunk = new short[ChunkFrames];
    private readonly AudioStream _stream;
    private int _cursor;

    public LoopingStream(short[] samples)
    {
        _samples = samples;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public bool IsValid => Raylib.IsAudioStreamValid(_stream);

    public bool IsPlaying { get; private set; }

    public void Play(float volume)
    {
        _cursor = 0;
        Raylib.SetAudioStreamVolume(_stream, volume);
        Refill();
        Raylib.PlayAudioStream(_stream);
        IsPlaying = true;
    }

    public void Stop()
    {
        Raylib.StopAudioStream(_stream);
        IsPlaying = false;
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void Update()
    {
        if (IsPlaying)
        {
            Refill();
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);

    private unsafe void Refill()
    {
        // At most both sub-buffers can be waiting.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            int filled = 0;
            while (filled < ChunkFrames)
            {
                int n = Math.Min(ChunkFrames - filled, _samples.Length - _cursor);
                _samples.AsSpan(_cursor, n).CopyTo(_chunk.AsSpan(filled));
                filled += n;
                _cursor = (_cursor + n) % _samples.Length;
            }

            fixed (short* data = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
            }
        }
    }
}
