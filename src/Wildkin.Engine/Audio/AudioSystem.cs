using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Audio;

/// <summary>
/// The runtime's audio: the backend every source plays through, the one listener volume, the
/// player's master and group volumes, and the global pause. Changes reach the sources that are enabled.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;
    private float _masterVolume = 1f;
    private readonly float[] _mixVolumes = [1f, 1f];
    private bool _paused;
    private int _lastId;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>
    /// Raised as a source starts a sound (a main clip or a one-shot), with the source and the clip,
    /// whatever the volumes: what the game shows of its sounds (captions) must not depend on whether
    /// they can be heard.
    /// </summary>
    public event Action<AudioSource, AudioClip>? Started;

    internal void OnStarted(AudioSource source, AudioClip clip) => Started?.Invoke(source, clip);

    /// <summary>Scales every source, in [0, 1].</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => Change(ref _listenerVolume, value);
    }

    /// <summary>The player's overall volume, in [0, 1], on top of the listener volume.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => Change(ref _masterVolume, value);
    }

    public float MixVolume(AudioMix mix) => _mixVolumes[(int)mix];

    /// <summary>Scales every source of that group, in [0, 1].</summary>
    public void SetMixVolume(AudioMix mix, float volume) => Change(ref _mixVolumes[(int)mix], volume);

    /// <summary>What a source of that group at full volume sounds at.</summary>
    internal float Gain(AudioMix mix) => _listenerVolume * _masterVolume * _mixVolumes[(int)mix];

    private void Change(ref float field, float value)
    {
        value = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
        if (value == field) return;
        field = value;
        for (int i = 0; i < _sources.Count; i++) _sources[i].PushVolume();
    }

    /// <summary>Holds every sound where it is; sources keep their place and resume when unpaused.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused) return;
            _paused = value;
            Backend.SetAllPaused(value);
        }
    }

    internal int NextSourceId() => ++_lastId;

    internal void Register(AudioSource source)
    {
        source.Slot = _sources.Count;
        _sources.Add(source);
    }

    /// <summary>Takes a source out by moving the last one into its place: the volume push needs no order, and a herd's teardown stays linear.</summary>
    internal void Unregister(AudioSource source)
    {
        int last = _sources.Count - 1;
        var moved = _sources[last];
        _sources[source.Slot] = moved;
        moved.Slot = source.Slot;
        _sources.RemoveAt(last);
        source.Slot = -1;
    }
}
