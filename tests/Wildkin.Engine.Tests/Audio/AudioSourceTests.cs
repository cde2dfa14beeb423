/*
 * Tests what AudioSource tells its audio backend and how it keeps its own playback time. The
 * constructor puts a recording NullAudioBackend into the runtime, so a test can act on the source
 * or on the shared listener settings and then read the plays, volumes and stops that arrived. No
 * sound is needed: whether a clip is still playing follows from its length and the game time that
 * Run advances.
 */
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const float Frame = 0.25f;
    /// <summary>
    /// At 0.25 s a frame the 8 s clip lasts exactly 32 frames, which the playing cases count on.
    /// </summary>
    private static readonly AudioClip Music = new("level_music", 8f);
    private static readonly AudioClip Bite = new("bite", 0.5f);
    private readonly NullAudioBackend _backend = new();
    private readonly Runtime _runtime;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _runtime = new Runtime(new RuntimeOptions { Audio = _backend });
        _source = _runtime.Scenes.Active.Create("sound").AddComponent<AudioSource>();
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    /// <summary>
    /// The factors multiply: 0.5 * 0.8 * 0.7 = 0.28 for the one-shot and 0.4 for the main clip.
    /// Mute gives 0 whatever the volumes are.
    /// </summary>
    public static TheoryData<float, float, bool, float, float> VolumeCases => new()
    {
        // source volume, listener volume, mute, one-shot scale, expected one-shot volume (the main clip gets it without the scale)
        { 1f, 1f, false, 1f, 1f },
        { 0.5f, 0.8f, false, 1f, 0.4f },
        { 0.5f, 0.8f, false, 0.7f, 0.28f },
        { 1f, 0f, false, 1f, 0f },
        { 1f, 1f, true, 1f, 0f },
        { 2f, 1.5f, false, 1f, 1f }, // both clamp to 1
    };

    [Theory]
    [MemberData(nameof(VolumeCases))]
    public void BackendGetsTheEffectiveVolume(float volume, float listener, bool mute, float scale, float expected)
    {
        _runtime.Audio.ListenerVolume = listener;
        _source.Volume = volume;
        _source.Mute = mute;
        _source.Clip = Music;
        // Moves the clock to 0.25, the start time expected in the play record. The clip assigned
        // just before does not start by itself, so the first record belongs to the Play call
        // below.
        Run(1);

        _source.Play();
        _source.PlayOneShot(Bite, scale);

        var (main, shot) = (_backend.Played[0], _backend.Played[1]);
        Assert.Equal(("level_music", false, 0.25), (main.Clip.Name, main.OneShot, main.Time));
        Assert.Equal(("bite", true), (shot.Clip.Name, shot.OneShot));
        // Dividing by the scale gives back the volume of the main clip, as in 0.28 / 0.7 = 0.4.
        Assert.Equal(scale == 0f ? 0f : expected / scale, main.Volume, 5);
        Assert.Equal(expected, shot.Volume, 5);
        Assert.Equal(_source.EffectiveVolume, main.Volume, 5);
    }

    [Fact]
    public void VolumeChangesReachWhatIsPlaying()
    {
        _source.Clip = Music;
        _source.Play();
        int id = _source.SourceId;

        // No step runs between these changes and the checks, so each setter has to pass the new
        // volume on at once: 0.5, then 0.5 * 0.5 = 0.25, then 0 when muted.
        _runtime.Audio.ListenerVolume = 0.5f;
        Assert.Equal(0.5f, _backend.Volumes[id]);
        _source.Volume = 0.5f;
        Assert.Equal(0.25f, _backend.Volumes[id]);
        _source.Mute = true;
        Assert.Equal(0f, _backend.Volumes[id]);
    }

    /// <summary>
    /// The 8 s clip ends after 8 / 0.25 = 32 frames, or 16 at double pitch. At time scale 0 no game
    /// time passes, so 40 frames do not end it.
    /// </summary>
    public static TheoryData<string, bool, float, float, int, bool> PlayingCases => new()
    {
        // case, loop, pitch, time scale, frames of 0.25 s on an 8 s clip, still playing
        { "before its end", false, 1f, 1f, 31, true },
        { "at its end", false, 1f, 1f, 32, false },
        { "looping", false, 1f, 1f, 32, false },
        { "loop goes on", true, 1f, 1f, 40, true },
        { "double pitch ends twice as soon", false, 2f, 1f, 16, false },
        { "paused game holds the clip", false, 1f, 0f, 40, true },
    };

    [Theory]
    [MemberData(nameof(PlayingCases))]
    public void IsPlayingFollowsTheClipLengthOnGameTime(string name, bool loop, float pitch, float timeScale, int frames, bool playing)
    {
        _source.Clip = Music;
        _source.Loop = loop;
        _source.Pitch = pitch;
        _source.Play();
        _runtime.Time.TimeScale = timeScale;

        Run(frames);

        Assert.True(playing == _source.IsPlaying, name);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnpauseGoesOn()
    {
        _source.Clip = Music;
        _source.Play();
        Run(4);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        Run(4);
        // Pausing all audio is separate from pausing one source. The source is released here while
        // the global pause still holds, so its time must stay at 1 s until that is lifted too.
        _runtime.Audio.Paused = true;
        _source.UnPause();
        Run(4);
        Assert.Equal(1f, _source.PlaybackTime);
        _runtime.Audio.Paused = false;
        // Only the first and the last four frames count, 1 s each; the eight in between fell under
        // one pause or the other.
        Run(4);

        Assert.True(_source.IsPlaying);
        Assert.Equal(2f, _source.PlaybackTime);
        Assert.False(_backend.AllPaused);
        Assert.Empty(_backend.PausedSources);
    }

    [Fact]
    public void DisablingStopsTheSourceAndADisabledSourcePlaysNothing()
    {
        _source.Clip = Music;
        _source.Play();
        int id = _source.SourceId;

        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        Assert.Equal([id], _backend.Stopped);
        Assert.Equal(0f, _source.EffectiveVolume);

        // Neither call may reach the backend, so the list of plays keeps its single entry and the
        // log tells why.
        _source.Play();
        _source.PlayOneShot(Bite);
        Assert.Single(_backend.Played);
        Assert.Contains("disabled audio source", _runtime.Log.Lines.Last());

        _source.Enabled = true; // plays on enable, as the music switch relies on
        Assert.True(_source.IsPlaying);
        Assert.Equal(2, _backend.Played.Count);

        // Destruction is carried out during the next step and stops the source once more. The id
        // appears twice because the source keeps it when disabled and enabled again.
        _runtime.Destroy(_source.GameObject);
        Run(1);
        Assert.Equal([id, id], _backend.Stopped);
    }

    [Fact]
    public void PlayOnAwakeOffWaitsForPlay()
    {
        var obj = _runtime.Scenes.Active.Create("quiet");
        // Enabling is what would start the clip, so the object stays inactive until PlayOnAwake
        // has been turned off.
        obj.SetActive(false);
        var quiet = obj.AddComponent<AudioSource>();
        quiet.Clip = Music;
        quiet.PlayOnAwake = false;
        obj.SetActive(true);

        Assert.False(quiet.IsPlaying);
        Assert.Empty(_backend.Played);
    }
}
