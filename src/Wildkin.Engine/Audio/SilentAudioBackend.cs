namespace Wildkin.Engine.Audio;

/// <summary>
/// Plays nothing and keeps nothing: the audio of a game run without a window, which may go on for
/// hours, where a recorder of every call would grow without end.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(in AudioPlay play) { }

    public void Stop(int source) { }

    public void SetPaused(int source, bool paused) { }

    public void SetVolume(int source, float volume) { }

    public void SetAllPaused(bool paused) { }
}
