using System.Diagnostics;
using Wildkin.Engine.Audio;

namespace Wildkin.Desktop.Audio;

/// <summary>
/// The engine's audio sources on raylib's device, through the sound bank: a clip plays the synthesised
/// sound of the same name. Effects are fire-and-forget voices; loop and music clips are streams that
/// the playing source holds until it stops, pauses or mutes them. A loop sound played without looping
/// (a one-shot of the gallop, say) streams for the clip's length. Volumes arrive already multiplied by
/// the listener volume and zeroed by mute.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly ISoundOutput _output;
    private readonly Func<double> _clock;
    private readonly Dictionary<int, SourceLoop> _loops = [];
    private readonly List<int> _expired = [];
    private bool _allPaused;

    public RaylibAudioBackend(SoundBank bank)
        : this(new SoundBankOutput(bank), Seconds(Stopwatch.StartNew()))
    {
    }

    public RaylibAudioBackend(ISoundOutput output, Func<double> clock)
    {
        _output = output;
        _clock = clock;
    }

    public void Play(in AudioPlay play)
    {
        string name = play.Clip.Name;
        bool streamed = _output.IsLoop(name);
        if (!play.OneShot || streamed) Release(play.Source);
        if (!streamed)
        {
            // Effects are short; a looping request for one still plays it once.
            _output.PlayEffect(name, play.Volume, play.Pitch);
            return;
        }

        bool music = _output.IsMusic(name);
        if (music) DropOtherMusic(play.Source);
        bool endless = (play.Loop && !play.OneShot) || play.Clip.Length <= 0f;
        double until = endless ? double.PositiveInfinity : _clock() + play.Clip.Length / MathF.Max(play.Pitch, 0.01f);
        _loops[play.Source] = new SourceLoop(name, music, play.Volume, until);
        if (!_allPaused) _output.StartLoop(name, play.Volume);
    }

    public void Stop(int source) => Release(source);

    public void SetPaused(int source, bool paused)
    {
        if (!_loops.TryGetValue(source, out var loop) || loop.Paused == paused) return;
        loop.Paused = paused;
        if (_allPaused) return;
        if (paused) Silence(source, loop);
        else _output.StartLoop(loop.Name, loop.Volume);
    }

    public void SetVolume(int source, float volume)
    {
        if (!_loops.TryGetValue(source, out var loop)) return;
        loop.Volume = volume;
        _output.SetLoopVolume(loop.Name, volume);
    }

    public void SetAllPaused(bool paused)
    {
        if (_allPaused == paused) return;
        _allPaused = paused;
        foreach (var (source, loop) in _loops)
        {
            if (loop.Paused) continue;
            if (paused) Silence(source, loop);
            else _output.StartLoop(loop.Name, loop.Volume);
        }
    }

    /// <summary>Once a frame: ends timed loops and keeps the streams fed.</summary>
    public void Update()
    {
        if (_loops.Count > 0)
        {
            double now = _clock();
            foreach (var (source, loop) in _loops)
                if (loop.Until <= now) _expired.Add(source);
            foreach (int source in _expired) Release(source);
            _expired.Clear();
        }
        _output.Update();
    }

    private void Release(int source)
    {
        if (!_loops.Remove(source, out var loop)) return;
        if (!loop.Paused && !_allPaused) Silence(source, loop);
    }

    /// <summary>Stops a loop's stream unless another source still plays the same sound.</summary>
    private void Silence(int source, SourceLoop loop)
    {
        foreach (var (other, playing) in _loops)
            if (other != source && playing.Name == loop.Name && !playing.Paused) return;
        _output.StopLoop(loop.Name);
    }

    // One music plays at a time: a source starting music takes it over from whoever had it.
    private void DropOtherMusic(int source)
    {
        foreach (var (other, loop) in _loops)
            if (other != source && loop.Music) _expired.Add(other);
        foreach (int other in _expired) _loops.Remove(other);
        _expired.Clear();
    }

    private static Func<double> Seconds(Stopwatch watch) => () => watch.Elapsed.TotalSeconds;
}
