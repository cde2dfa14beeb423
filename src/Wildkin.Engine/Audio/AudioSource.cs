using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Audio;

/// <summary>
/// A sound emitter on a scene object. It plays one main clip (looping or not) plus one-shots over it,
/// through the runtime's <see cref="AudioSystem"/>. The engine tracks the main clip's place on game
/// time, so <see cref="IsPlaying"/> turns false when a non-looping clip has run its length. Disabling
/// or destroying the source stops it; enabling it plays <see cref="Clip"/> when <see cref="PlayOnAwake"/>.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Where the audio system keeps this source while it is enabled.</summary>
    internal int Slot = -1;
    private float _volume = 1f;
    private AudioMix _mix;
    private bool _mute;
    private int _id;
    private AudioClip? _playing;
    private bool _paused;
    private bool _playLoop;
    private float _playPitch;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The group whose volume scales this source.</summary>
    public AudioMix Mix
    {
        get => _mix;
        set
        {
            _mix = value;
            PushVolume();
        }
    }

    /// <summary>Playback rate; read when a sound starts.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>In [0, 1]; a change reaches what is already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
            PushVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>Whether the main clip is sounding; a paused clip is not playing.</summary>
    public bool IsPlaying => _playing is not null && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>What the listener hears from this source: volume x listener, master and group volumes, 0 when muted or disabled.</summary>
    public float EffectiveVolume => _mute || !IsActiveAndEnabled ? 0f : _volume * Runtime.Audio.Gain(Mix);

    /// <summary>The id this source's sounds carry to the backend.</summary>
    public int SourceId => _id != 0 ? _id : _id = Runtime.Audio.NextSourceId();

    private IAudioBackend Backend => Runtime.Audio.Backend;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip.</summary>
    public void Play()
    {
        if (Clip is not { } clip || !CanPlay(clip)) return;
        _playing = clip;
        _paused = false;
        _playLoop = Loop;
        _playPitch = MathF.Max(0f, Pitch);
        PlaybackTime = 0f;
        Backend.Play(new AudioPlay(SourceId, clip, EffectiveVolume, 1f, _playPitch, _playLoop, OneShot: false, Time.Time));
        Runtime.Audio.OnStarted(this, clip);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay(clip)) return;
        volumeScale = MathF.Max(0f, volumeScale);
        Backend.Play(new AudioPlay(SourceId, clip, EffectiveVolume * volumeScale, volumeScale, MathF.Max(0f, Pitch), Loop: false, OneShot: true, Time.Time));
        Runtime.Audio.OnStarted(this, clip);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        _playing = null;
        _paused = false;
        PlaybackTime = 0f;
        if (_id != 0) Backend.Stop(_id);
    }

    public void Pause()
    {
        if (_playing is null || _paused) return;
        _paused = true;
        Backend.SetPaused(_id, true);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Backend.SetPaused(_id, false);
    }

    internal void PushVolume()
    {
        if (_id != 0) Backend.SetVolume(_id, EffectiveVolume);
    }

    protected override void OnEnable()
    {
        Runtime.Audio.Register(this);
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Runtime.Audio.Unregister(this);
    }

    protected override void Update()
    {
        if (_playing is null || _paused || Runtime.Audio.Paused) return;
        PlaybackTime += Time.DeltaTime * _playPitch;
        if (PlaybackTime < _playing.Length) return;
        if (_playLoop) PlaybackTime = _playing.Length > 0f ? MathX.Repeat(PlaybackTime, _playing.Length) : 0f;
        else
        {
            // The backend's sound has run out by itself; only the one-shots may still be sounding.
            _playing = null;
            PlaybackTime = 0f;
        }
    }

    private bool CanPlay(AudioClip clip)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{Name}: cannot play '{clip.Name}' on a disabled audio source.");
        return false;
    }
}
