namespace Wildkin.Engine.Audio;

/// <summary>Plays nothing and records every call, so tests can see what would have been heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, float> _volumes = new();
    private readonly HashSet<int> _paused = new();

    /// <summary>Every sound started, main clips and one-shots, in order.</summary>
    public List<AudioPlay> Played { get; } = new();

    /// <summary>Ids of the sources told to stop, in order.</summary>
    public List<int> Stopped { get; } = new();

    /// <summary>The effective volume each source was last started at or set to.</summary>
    public IReadOnlyDictionary<int, float> Volumes => _volumes;

    /// <summary>Sources paused one by one (not counting <see cref="AllPaused"/>).</summary>
    public IReadOnlySet<int> PausedSources => _paused;

    public bool AllPaused { get; private set; }

    public void Play(in AudioPlay play)
    {
        Played.Add(play);
        if (!play.OneShot) _paused.Remove(play.Source);
        if (!play.OneShot) _volumes[play.Source] = play.Volume;
    }

    public void Stop(int source)
    {
        Stopped.Add(source);
        _paused.Remove(source);
    }

    public void SetPaused(int source, bool paused)
    {
        if (paused) _paused.Add(source);
        else _paused.Remove(source);
    }

    public void SetVolume(int source, float volume) => _volumes[source] = volume;

    public void SetAllPaused(bool paused) => AllPaused = paused;
}
