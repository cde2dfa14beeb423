using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Routines;

namespace Wildkin.Game.Level;

/// <summary>The level's running and success sounds, played on the sound source of its object.</summary>
public sealed class SoundContainer : Component
{
    public const float RunVolume = 0.7f;
    /// <summary>The running sound starts at most once in this many seconds.</summary>
    public const float RunLockSeconds = 2.3f;

    public AudioClip? runSound;
    public AudioClip? successSound;
    /// <summary>The running sound may start.</summary>
    public bool allow = true;

    private TimedWait _runLock;

    private AudioSource Source => GetComponent<AudioSource>()!;

    public void playRunSound()
    {
        if (!allow) return;
        allow = false;
        Source.PlayOneShot(runSound, RunVolume);
        _runLock.Start(Time, RunLockSeconds);
    }

    // The lock ends where a timed routine's wait would, without a routine for every run sound.
    protected override void LateUpdate()
    {
        if (_runLock.Ends(Time)) allow = true;
    }

    public void stopRun() => Source.Stop();

    public void playSuccessSound() => Source.PlayOneShot(successSound, 1f);
}
