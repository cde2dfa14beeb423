/*
 * Plays real engine audio sources through the backend and compares the calls that reach a
 * recording output, in order and with their volumes. Effects appear as single calls, while loops
 * and music appear as streams that are started, adjusted and stopped. Time comes from a field the
 * tests set by hand, so no test waits on a real clock.
 */
using Wildkin.Desktop.Audio;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;

namespace Wildkin.Desktop.Tests.Audio;

/// <summary>Engine audio sources played through the backend onto a recorded sound output.</summary>
public sealed class RaylibAudioBackendTests
{
    private readonly RecordingSoundOutput _output = new();
    private readonly Runtime _runtime;
    /// <summary>
    /// Read by the backend through the lambda given in the constructor, so assigning it moves the
    /// backend's time at once.
    /// </summary>
    private double _now;

    public RaylibAudioBackendTests()
    {
        Backend = new RaylibAudioBackend(_output, () => _now);
        _runtime = new Runtime(new RuntimeOptions { Audio = Backend });
    }

    private RaylibAudioBackend Backend { get; }

    /// <summary>
    /// Builds a source that is ready but silent. PlayOnAwake is off before the clip is set and
    /// before the frame runs, so the recorded calls come from what the test itself does.
    /// </summary>
    private AudioSource Source(string clip, bool loop, float length = 1f)
    {
        var source = _runtime.Scenes.Active.Create("sound " + clip).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = new AudioClip(clip, length);
        source.Loop = loop;
        _runtime.Step(0.016f);
        return source;
    }

    [Fact]
    public void Effects_play_by_name_at_the_listeners_volume_and_their_pitch()
    {
        _runtime.Audio.ListenerVolume = 0.5f;
        var source = Source(SoundNames.Bite, loop: false);
        source.Volume = 0.8f;
        source.Pitch = 1.2f;

        source.Play();
        source.PlayOneShot(new AudioClip(SoundNames.Coin, 0.5f), 0.5f);

        // Bite is 0.5 listener x 0.8 source = 0.4. Coin also takes its one-shot scale: 0.5 x 0.8 x
        // 0.5 = 0.2. Both share the source's pitch.
        Assert.Equal(["effect bite 0.4 1.2", "effect coin 0.2 1.2"], _output.Calls);
    }

    [Fact]
    public void A_looping_source_holds_its_stream_follows_its_volume_and_mute_and_stops_it()
    {
        var source = Source(SoundNames.HoovesRun, loop: true);
        source.Volume = 0.6f;
        source.Play();
        source.Volume = 0.3f;
        source.Mute = true;
        source.Stop();

        // Muting sends volume 0 and keeps the stream running; only Stop ends it.
        Assert.Equal(["start hooves_run 0.6", "volume hooves_run 0.3", "volume hooves_run 0", "stop hooves_run"], _output.Calls);
    }

    [Fact]
    public void A_stream_shared_by_two_sources_stops_only_when_both_have_stopped()
    {
        var first = Source(SoundNames.HoovesRun, loop: true);
        var second = Source(SoundNames.HoovesRun, loop: true);
        first.Play();
        second.Play();

        first.Stop();
        Assert.DoesNotContain("stop hooves_run", _output.Calls);
        second.Stop();
        Assert.Equal("stop hooves_run", _output.Calls[^1]);
    }

    [Fact]
    public void A_loop_sound_played_once_streams_for_the_clips_length()
    {
        var source = Source(SoundNames.HoovesRun, loop: false, length: 2.3f);
        source.PlayOneShot(source.Clip, 0.7f);

        // The one-shot began at time 0 with a 2.3 s clip, so it still streams at 2.2 and is ended
        // by the Update at 2.4.
        _now = 2.2;
        Backend.Update();
        Assert.Equal(["start hooves_run 0.7"], _output.Calls);
        _now = 2.4;
        Backend.Update();
        Assert.Equal(["start hooves_run 0.7", "stop hooves_run"], _output.Calls);
    }

    [Fact]
    public void Music_started_by_another_source_takes_over_and_the_first_cannot_stop_it()
    {
        var menu = Source(SoundNames.MenuMusic, loop: true);
        var level = Source(SoundNames.LevelMusic, loop: true);
        menu.Play();
        level.Play();

        menu.Stop();
        // The takeover records no stop for the menu music, and the late Stop of its source adds no
        // call, as the level's source now holds the music.
        Assert.Equal(["start menu_music 1", "start level_music 1"], _output.Calls);
        level.Stop();
        Assert.Equal("stop level_music", _output.Calls[^1]);
    }

    [Fact]
    public void Pausing_silences_streams_and_resuming_restarts_them_at_their_volume()
    {
        var source = Source(SoundNames.LevelMusic, loop: true);
        source.Volume = 0.5f;
        source.Play();

        source.Pause();
        source.UnPause();
        // Pausing all audio gives the same stop and start pair as pausing the one source, so the
        // start line appears three times in all.
        _runtime.Audio.Paused = true;
        _runtime.Audio.Paused = false;

        Assert.Equal(
            ["start level_music 0.5", "stop level_music", "start level_music 0.5", "stop level_music", "start level_music 0.5"],
            _output.Calls);
    }
}
