/*
 * Checks that the running sound, once started, is locked against a new start for a while, however
 * often it is asked for or stopped.
 */
using Wildkin.Engine.Audio;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Tests.Player;

namespace Wildkin.Game.Tests.Level;

public sealed class SoundContainerTests
{
    [Fact]
    public void TheRunningSoundStartsAtMostOncePerLockEvenWhenStopped()
    {
        var run = new AudioClip("run", 1f);
        SoundContainer sounds = null!;
        var host = PlayerWorld.Start(s =>
        {
            var obj = s.Create(MainSceneNames.LevelController);
            obj.AddComponent<AudioSource>();
            sounds = obj.AddComponent<SoundContainer>();
            sounds.runSound = run;
        });
        var played = ((NullAudioBackend)host.Runtime.Audio.Backend).Played;

        sounds.playRunSound();
        host.RunSeconds(1f);
        sounds.playRunSound();
        sounds.stopRun();
        host.RunSeconds(1f);
        // Two seconds after the first start; the stop in between has not released the lock, so
        // still one play.
        sounds.playRunSound();
        Assert.Single(played);
        Assert.Equal(SoundContainer.RunVolume, played[0].VolumeScale);

        // Now 2.35 seconds after the first start, when the lock has run out.
        host.RunSeconds(0.35f);
        sounds.playRunSound();
        Assert.Equal(2, played.Count);
    }
}
