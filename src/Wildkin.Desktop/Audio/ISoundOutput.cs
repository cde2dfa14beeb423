namespace Wildkin.Desktop.Audio;

/// <summary>What the audio backend plays through: the sound bank on the desktop, a recorder in tests.</summary>
public interface ISoundOutput
{
    bool IsEffect(string name);
    bool IsLoop(string name);
    bool IsMusic(string name);

    void PlayEffect(string name, float volume, float pitch);
    void StartLoop(string name, float volume);
    void StopLoop(string name);
    void SetLoopVolume(string name, float volume);

    /// <summary>Refills streams; called once a frame.</summary>
    void Update();
}
