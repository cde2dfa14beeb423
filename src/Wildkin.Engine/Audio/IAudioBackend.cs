namespace Wildkin.Engine.Audio;

/// <summary>
/// Where sources send their sounds: a real device on the desktop, a recorder in tests. Sources are
/// told apart by id; a source plays one main clip at a time (a new one replaces the old) and any
/// number of one-shots over it. Calls for a source that has nothing playing are ignored.
/// </summary>
public interface IAudioBackend
{
    void Play(in AudioPlay play);

    /// <summary>Stops the source's main clip and its one-shots.</summary>
    void Stop(int source);

    void SetPaused(int source, bool paused);

    /// <summary>The source's new effective volume, already including the listener, master and group volumes and mute.</summary>
    void SetVolume(int source, float volume);

    /// <summary>Pauses or resumes every source at once.</summary>
    void SetAllPaused(bool paused);
}
