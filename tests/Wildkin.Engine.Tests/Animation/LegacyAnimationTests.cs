/*
 * Checks how LegacyAnimation plays clips: layers, weights, queues, wrap modes and the times passed
 * to samplers. The constructor gives each test a fresh runtime and one component holding idle,
 * walk and bite on a shared layer and hurt on layer 10. Tests start clips, advance the clock with
 * Run, then read the clip states or the calls that the samplers logged in _samples.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Tests.Animation;

public sealed class LegacyAnimationTests
{
    private const float Frame = 0.25f;
    private readonly Runtime _runtime = new();
    private readonly LegacyAnimation _anim;
    /// <summary>
    /// Filled by the samplers of clips made through Add, in the order they are called, so it shows
    /// both which times were sampled and how often.
    /// </summary>
    private readonly List<(string Clip, float Time)> _samples = new();

    public LegacyAnimationTests()
    {
        _anim = _runtime.Scenes.Active.Create("model").AddComponent<LegacyAnimation>();
        Add("idle", 1f, WrapMode.Loop);
        Add("walk", 1f, WrapMode.Loop);
        Add("bite", 0.5f, WrapMode.Once);
        // A layer of its own lets hurt play on top of the others without stopping them or waiting
        // for them.
        Add("hurt", 0.5f, WrapMode.Once).Layer = 10;
    }

    /// <summary>
    /// The sampler ignores its target object and only records the time. The returned state lets the
    /// caller change settings such as the layer.
    /// </summary>
    private AnimationClipState Add(string name, float length, WrapMode wrap) =>
        _anim.AddClip(new AnimationClip(name, length, wrap, (_, t) => _samples.Add((name, t))));

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    /// <summary>
    /// The names come in the order of States, not in the order the clips were started: hurt started
    /// before walk is still listed after it.
    /// </summary>
    private string[] Playing() => _anim.States.Where(s => s.Enabled).Select(s => s.Name).ToArray();

    [Fact]
    public void PlayReplacesClipsOnItsLayerOnly()
    {
        _anim.Play("idle");
        _anim.PlayQueued("hurt", QueueMode.PlayNow);
        _anim.Play("walk");

        Assert.Equal(["walk", "hurt"], Playing());
        Assert.Equal(1f, _anim["walk"]!.Weight);
        Assert.Equal(0f, _anim["idle"]!.Time);
    }

    [Fact]
    public void PlayingAPlayingClipAgainDoesNotRewindIt()
    {
        _anim.Play("walk");
        Run(2);
        // Two steps have brought the clip to 0.5 s; a rewind would put it back to 0.
        _anim.Play("walk");
        Assert.Equal(0.5f, _anim["walk"]!.Time);
    }

    [Fact]
    public void CrossFadeBlendsTheWeightsAndStopsTheOldClipWhenFadedOut()
    {
        _anim.Play("idle");
        Run(1);
        // The weights trade places over 1 s, so after two steps of 0.25 s both are 0.5. After four
        // the old clip has no weight left and is disabled.
        _anim.CrossFade("walk", 1f);
        Run(2);
        Assert.Equal(0.5f, _anim["walk"]!.Weight, 5);
        Assert.Equal(0.5f, _anim["idle"]!.Weight, 5);
        Assert.Equal(["idle", "walk"], Playing());
        Run(2);
        Assert.Equal(["walk"], Playing());
        Assert.Equal(1f, _anim["walk"]!.Weight);
    }

    [Fact]
    public void QueuedClipStartsWhenTheCurrentOneOnItsLayerEnds()
    {
        _anim.Play("bite");
        _anim.PlayQueued("idle");
        Assert.Equal(["bite"], Playing());
        Run(1);
        Assert.Equal(["bite"], Playing());
        // The 0.5 s clip ends on this second step. The queued clip takes over within the same step
        // but is not advanced by it, so its time is still 0.
        Run(1);
        Assert.Equal(["idle"], Playing());
        Assert.Equal(0f, _anim["idle"]!.Time);

        _anim.PlayQueued("bite");
        Run(8);
        Assert.Equal(["idle"], Playing()); // a loop never ends, so the queue waits
        // Stopping the loop by name does not hand over to the queued bite: nothing is playing
        // right after the call.
        _anim.Stop("idle");
        Assert.Empty(Playing());
        Assert.False(_anim.PlayQueued("nope"));
    }

    [Fact]
    public void QueueOnAnIdleLayerStartsAtOnceAndStopClearsEverything()
    {
        _anim.Play("walk");
        // Nothing plays on layer 10, so hurt starts at once although walk loops on the other
        // layer. The bite queued next shares the layer of walk and has to wait.
        _anim.PlayQueued("hurt");
        Assert.Equal(["walk", "hurt"], Playing());
        _anim.PlayQueued("bite");
        Assert.True(_anim.IsPlaying());

        _anim.Stop();
        Run(4);

        Assert.False(_anim.IsPlaying());
        Assert.False(_anim.IsPlaying("bite"));
    }

    public static TheoryData<WrapMode, float, bool> WrapCases => new()
    {
        // wrap mode, sample time after 1.5 s in a 1 s clip, still playing
        { WrapMode.Once, 1f, false },
        { WrapMode.Loop, 0.5f, true },
        { WrapMode.PingPong, 0.5f, true },
        { WrapMode.ClampForever, 1f, true },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void WrapModeFoldsTheSampledTime(WrapMode wrap, float lastSample, bool playing)
    {
        Add("clip", 1f, wrap);
        _anim.Play("clip");
        // Six steps make 1.5 s in a 1 s clip. Loop gives 1.5 - 1 = 0.5, PingPong runs back to 2 -
        // 1.5 = 0.5, and the other two hold at 1. Once stops after its fourth sample, at 1 s.
        Run(6);

        var samples = _samples.Where(s => s.Clip == "clip").Select(s => s.Time).ToArray();
        Assert.Equal(lastSample, samples[^1], 5);
        Assert.Equal(playing, _anim.IsPlaying("clip"));
        // Once ends on its last frame (sampled at its end); the others sample every frame.
        Assert.Equal(wrap == WrapMode.Once ? 4 : 6, samples.Length);
    }

    [Fact]
    public void PingPongRunsBackAfterTheEnd()
    {
        Add("swing", 1f, WrapMode.PingPong);
        _anim.Play("swing");
        Run(8);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f], _samples.Select(s => s.Time));
    }

    [Fact]
    public void SamplerMovesItsObjectAndHoldsAtTimeScaleZero()
    {
        var panel = _runtime.Scenes.Active.Create("gameOverPanel");
        // Switched off while the component is set up, because the default clip must be in place
        // before enabling plays it.
        panel.SetActive(false);
        var anim = panel.AddComponent<LegacyAnimation>();
        anim.Clip = new AnimationClip("GameOver_Open", 0.5f, WrapMode.Once,
            (o, t) => o.Transform.LocalScale = new System.Numerics.Vector3(t / 0.5f));
        panel.SetActive(true);

        Assert.True(anim.IsPlaying("GameOver_Open")); // the default clip plays on enable
        _runtime.Step(Frame);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X);
        _runtime.Time.TimeScale = 0f;
        _runtime.Step(Frame);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X);
        _runtime.Time.TimeScale = 1f;
        // Only 0.25 s of the clip is left, so it ends on the first of these steps. The scale of 1
        // must survive the second.
        Run(2);
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void UnknownClipIsLoggedAndIgnored()
    {
        _anim.Play("idle");
        int before = _runtime.Log.Lines.Count;

        Assert.False(_anim.Play("Roar"));
        Assert.False(_anim.CrossFade("Roar", 0.2f));

        // Each failed call writes one line, and neither touches the clip already playing.
        Assert.Equal(before + 2, _runtime.Log.Lines.Count);
        Assert.Contains("'Roar'", _runtime.Log.Lines.Last());
        Assert.Equal(["idle"], Playing());
        Assert.Null(_anim["Roar"]);
    }
}
