using System.Diagnostics;
using Raylib_cs;
using Wildkin.Desktop.Synthesis;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Audio;

/// <summary>
/// The game's sounds as raylib sounds and looping streams. The caller owns the audio device
/// (InitAudioDevice / CloseAudioDevice); raylib does not check that a device exists, so every load and
/// play here does, and without one the bank is silent after a single log line.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private readonly Action<string> _log;
    private readonly Dictionary<string, EffectVoices> _effects = [];
    private readonly Dictionary<string, LoopingStream> _loops = [];
    private readonly Dictionary<string, Task<short[]>> _pendingMusic = [];
    private readonly HashSet<string> _reported = [];
    private readonly Dictionary<string, float> _loopScales = [];
    private string? _music;
    private long _loadStarted;
    private bool _loadTried;
    private bool _loaded;
    private bool _muted;
    private float _musicVolume = 0.6f;
    private float _effectsVolume = 1f;

    public SoundBank(Action<string> log) => _log = log;

    /// <summary>True once loaded while an audio device is open; otherwise every call is a no-op.</summary>
    public bool IsActive => _loaded && Raylib.IsAudioDeviceReady();

    /// <summary>Time <see cref="Load"/> spent synthesising and loading the effects before it returned.</summary>
    public TimeSpan EffectsSynthesisTime { get; private set; }

    /// <summary>Time from <see cref="Load"/> until the last music loop arrived from its background thread.</summary>
    public TimeSpan MusicReadyAfter { get; private set; }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0, 1);
            ApplyLoopVolumes();
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0, 1);
            ApplyLoopVolumes();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (IsActive)
            {
                Raylib.SetMasterVolume(value ? 0 : 1);
            }
        }
    }

    /// <summary>
    /// Synthesises the short clips now, in parallel (a few tens of milliseconds), and starts the music
    /// synthesising on background threads, so the first frame is not held up; music asked for earlier
    /// starts in <see cref="Update"/> as soon as its samples are ready.
    /// </summary>
    public void Load()
    {
        if (_loadTried)
        {
            return;
        }

        _loadTried = true;
        if (!Raylib.IsAudioDeviceReady())
        {
            _log("Audio: no audio device is ready; the game runs silent.");
            return;
        }

        _loadStarted = Stopwatch.GetTimestamp();
        foreach (string music in SoundNames.Music)
        {
            _pendingMusic.Add(music, Task.Run(() => SoundSynth.Generate(music)));
        }

        string[] effects = [.. SoundNames.Effects];
        string[] loops = [.. SoundNames.Loops.Except(SoundNames.Music)];
        string[] clips = [.. effects, .. loops];
        var samples = new short[clips.Length][];
        Parallel.For(0, clips.Length, i => samples[i] = SoundSynth.Generate(clips[i]));
        for (int i = 0; i < effects.Length; i++)
        {
            var voices = new EffectVoices(samples[i]);
            Keep(_effects, effects[i], voices, voices.IsValid);
        }

        for (int i = 0; i < loops.Length; i++)
        {
            var loop = new LoopingStream(samples[effects.Length + i]);
            Keep(_loops, loops[i], loop, loop.IsValid);
        }

        EffectsSynthesisTime = Stopwatch.GetElapsedTime(_loadStarted);
        _loaded = true;
        Muted = _muted;
        _log($"Audio: {_effects.Count + _loops.Count} clips synthesised in {EffectsSynthesisTime.TotalMilliseconds:F0} ms; "
            + "music follows in the background.");
    }

    public void Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!IsActive)
        {
            return;
        }

        if (_effects.TryGetValue(name, out var voices))
        {
            voices.Play(volume * _effectsVolume, pitch);
        }
        else
        {
            ReportUnknown(name);
        }
    }

    /// <summary>Starts a non-music loop such as <see cref="SoundNames.HoovesRun"/>; a running loop keeps going.</summary>
    public void StartLoop(string name)
    {
        if (!IsActive)
        {
            return;
        }

        if (_loops.TryGetValue(name, out var loop))
        {
            if (!loop.IsPlaying)
            {
                loop.Play(VolumeOf(name));
            }
        }
        else
        {
            ReportUnknown(name);
        }
    }

    /// <summary>Scales one loop (the volume of the source that plays it) on top of the music or effects volume.</summary>
    public void SetLoopVolume(string name, float volume)
    {
        _loopScales[name] = Math.Clamp(volume, 0, 1);
        if (IsActive && _loops.TryGetValue(name, out var loop))
        {
            loop.SetVolume(VolumeOf(name));
        }
    }

    public void StopLoop(string name)
    {
        if (IsActive && _loops.TryGetValue(name, out var loop))
        {
            loop.Stop();
        }
    }

    /// <summary>Switches to the named music loop, stopping any other; it starts once synthesised.</summary>
    public void PlayMusic(string name)
    {
        if (!IsActive)
        {
            return;
        }

        if (!_loops.ContainsKey(name) && !_pendingMusic.ContainsKey(name))
        {
            ReportUnknown(name);
            return;
        }

        _music = name;
        foreach (string music in SoundNames.Music)
        {
            if (music != name)
            {
                StopLoop(music);
            }
        }

        if (_loops.ContainsKey(name))
        {
            StartLoop(name);
        }
    }

    public void StopMusic()
    {
        _music = null;
        foreach (string music in SoundNames.Music)
        {
            StopLoop(music);
        }
    }

    /// <summary>Call once a frame: refills the playing loops and picks up music that has finished synthesising.</summary>
    public void Update()
    {
        if (!IsActive)
        {
            return;
        }

        if (_pendingMusic.Count > 0)
        {
            AdoptFinishedMusic();
        }

        foreach (var loop in _loops.Values)
        {
            loop.Update();
        }
    }

    public void Dispose()
    {
        foreach (var voices in _effects.Values)
        {
            voices.Dispose();
        }

        foreach (var loop in _loops.Values)
        {
            loop.Dispose();
        }

        _effects.Clear();
        _loops.Clear();
        _loaded = false;
    }

    private void AdoptFinishedMusic()
    {
        foreach (var (name, task) in _pendingMusic)
        {
            if (!task.IsCompleted)
            {
                continue;
            }

            _pendingMusic.Remove(name);
            if (task.IsCompletedSuccessfully)
            {
                var loop = new LoopingStream(task.Result);
                Keep(_loops, name, loop, loop.IsValid);
            }
            else
            {
                _log($"Audio: synthesising '{name}' failed: {task.Exception?.GetBaseException().Message}");
            }

            if (name == _music && _loops.ContainsKey(name))
            {
                StartLoop(name);
            }
        }

        if (_pendingMusic.Count == 0)
        {
            MusicReadyAfter = Stopwatch.GetElapsedTime(_loadStarted);
            _log($"Audio: music ready {MusicReadyAfter.TotalMilliseconds:F0} ms after loading began.");
        }
    }

    private void Keep<T>(Dictionary<string, T> into, string name, T item, bool valid)
        where T : IDisposable
    {
        if (valid)
        {
            into.Add(name, item);
        }
        else
        {
            item.Dispose();
            _log($"Audio: raylib could not load '{name}'; it stays silent.");
        }
    }

    private float VolumeOf(string name) =>
        (SoundNames.Music.Contains(name) ? _musicVolume : _effectsVolume) * _loopScales.GetValueOrDefault(name, 1f);

    private void ApplyLoopVolumes()
    {
        if (!IsActive)
        {
            return;
        }

        foreach (var (name, loop) in _loops)
        {
            loop.SetVolume(VolumeOf(name));
        }
    }

    private void ReportUnknown(string name)
    {
        if (_reported.Add(name))
        {
            _log($"Audio: no sound is called '{name}'.");
        }
    }
}
