using Wildkin.Engine.Numerics;

namespace Wildkin.Engine.Audio;

/// <summary>
/// The runtime's audio: the backend every source plays through, the one listener volume and the
/// global pause. Changes to either reach the sources that are enabled.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;
    private bool _paused;
    private int _lastId;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Scales every source, in [0, 1].</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            value = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
            if (value == _listenerVolume) return;
            _listenerVolume = value;
            for (int i = 0; i < _sources.Count; i++) _sources[i].PushVolume();
        }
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

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);
}
