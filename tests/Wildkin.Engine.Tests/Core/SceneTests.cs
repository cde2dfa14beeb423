/*
 * Drives the runtime's scene manager through plain loads, staged builds, preparation and kept
 * objects, one frame at a time. A test registers builders by name, asks for a load and then calls
 * Step, because the switch happens in the next frame and not in the call. Recorder components
 * append entries such as "r:destroy" or "s0:awake" to a shared journal, so the order of callbacks
 * can be compared as a list. The staged builders are iterators advanced while the old scene still
 * plays; Stages writes "built" entries to the same journal, which puts building and waking on one
 * timeline.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Scenes;

namespace Wildkin.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void LoadingSwitchesAtTheStartOfTheNextFrameAndTearsDownTheOldScene()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("one", s => s.Create("first").AddComponent<Recorder>().Journal = journal);
        host.Runtime.Scenes.Register("two", s => s.Create("second"));
        host.Runtime.Scenes.LoadScene("one");
        host.Step();
        Assert.Equal("one", host.Runtime.Scenes.Active.Name);

        host.Runtime.Scenes.LoadScene("two");
        Assert.NotNull(host.Runtime.Find("first"));
        journal.Clear();
        host.Step();
        Assert.Equal("two", host.Runtime.Scenes.Active.Name);
        Assert.Null(host.Runtime.Find("first"));
        Assert.NotNull(host.Runtime.Find("second"));
        // The exact list also shows that the old recorder gets no update in the frame of the
        // switch.
        Assert.Equal(["r:disable", "r:destroy"], journal);
    }

    [Theory]
    [InlineData(false, false)] // a menu: the lock of the scene before is gone
    [InlineData(true, true)]   // a scene that locks it as it starts has it locked
    public void ASceneSwitchLetsThePointerGoBeforeTheNewSceneStarts(bool locks, bool locked)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("next", s =>
        {
            if (locks) s.Create("locker").AddComponent<PointerLocker>();
        });
        // The lock is set before the load, so the false case proves that the switch releases it.
        // The true case then needs Start to run after that release, within the same step.
        host.Runtime.Application.PointerLocked = true;

        host.Runtime.Scenes.LoadScene("next");
        host.Step();

        Assert.Equal(locked, host.Runtime.Application.PointerLocked);
    }

    private sealed class PointerLocker : Component
    {
        protected override void Start() => Application.PointerLocked = true;
    }

    [Fact]
    public void AsyncLoadReportsRisingProgressThenSwitches()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("a", _ => { });
        host.Runtime.Scenes.Register("b", _ => { });
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.AsyncLoadFrames = 4;
        var load = host.Runtime.Scenes.LoadSceneAsync("b");
        var seen = new List<float>();
        while (!load.IsDone)
        {
            host.Step();
            seen.Add(load.Progress);
            Assert.Equal(load.IsDone ? "b" : "a", host.Runtime.Scenes.Active.Name);
        }
        // Waiting frames count up towards 0.9, so with four of them the first gives 0.9 * 1/4 =
        // 0.225 and the third 0.675. The fourth makes the switch and reports 1 instead of 0.9.
        Assert.Equal([0.225f, 0.45f, 0.675f, 1f], seen, (x, y) => MathF.Abs(x - y) < 1e-5f);
    }

    // The new scene is made a stage a frame beside the old one, its objects asleep and out of reach
    // of the finding operations, then shown: the old one's objects go before the new ones wake.
    [Theory]
    [InlineData(4, 3, new[] { 0.225f, 0.45f, 0.675f, 1f })]   // built before the frames are over
    [InlineData(1, 3, new[] { 0.3f, 0.6f, 1f })]              // the build takes longer: the switch waits for it
    public void AStagedSceneIsBuiltOverTheLoadsFramesAndWakesWhenShown(int frames, int stages, float[] progress)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("a", s => s.Create("old").AddComponent<Recorder>().Journal = journal);
        host.Runtime.Scenes.RegisterStaged("b", s => Stages(s, stages, journal));
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.AsyncLoadFrames = frames;
        var load = host.Runtime.Scenes.LoadSceneAsync("b");
        // Cleared after the load is asked for, yet "built 0" is still expected below: the first
        // stage runs in a step, not in LoadSceneAsync.
        journal.Clear();

        var seen = new List<float>();
        while (!load.IsDone && seen.Count < 10)
        {
            host.Step();
            seen.Add(load.Progress);
            if (load.IsDone) break;
            Assert.Equal("a", host.Runtime.Scenes.Active.Name);
            Assert.Equal("b", host.Runtime.Scenes.Preparing!.Name);
            Assert.Null(host.Runtime.Find("stage0"));
        }

        // The expected values are 0.9 times the smaller of two shares, frames passed and stages
        // built. With 4 frames and 3 stages the first step gives min(1/4, 1/3) * 0.9 = 0.225; with
        // 1 frame it gives min(1, 1/3) * 0.9 = 0.3. The step that switches reports 1.
        Assert.Equal(progress, seen, (x, y) => MathF.Abs(x - y) < 1e-5f);
        Assert.Equal("b", host.Runtime.Scenes.Active.Name);
        Assert.Null(host.Runtime.Scenes.Preparing);
        Assert.NotNull(host.Runtime.Find($"stage{stages - 1}"));
        var built = Enumerable.Range(0, stages).Select(i => $"built {i}");
        var woken = Enumerable.Range(0, stages).SelectMany(i => new[] { $"s{i}:awake", $"s{i}:enable" });
        // The old recorder goes on writing per-frame entries between the stages, so these are
        // filtered out, as are the start entries. What is left must be all the building, then the
        // old scene's teardown, then awake and enable object by object in creation order.
        Assert.Equal([.. built, "r:disable", "r:destroy", .. woken], journal.Where(j => !j.Contains(":update") && !j.Contains(":late") && !j.Contains(":gui") && !j.Contains(":start")));
    }

    private static IEnumerable<float> Stages(Scene scene, int count, List<string> journal)
    {
        for (int i = 0; i < count; i++)
        {
            // Journal and Label are set after AddComponent, which is early enough because a held
            // object wakes only once its scene is shown.
            var recorder = scene.Create($"stage{i}").AddComponent<Recorder>();
            recorder.Journal = journal;
            recorder.Label = $"s{i}";
            journal.Add($"built {i}");
            // The last stage does not yield, so the iterator ends in the same advance that builds
            // the last object. For three stages the values are 1/3 and 2/3.
            if (i < count - 1) yield return (i + 1f) / count;
        }
    }

    [Theory]
    [InlineData(1)] // asked for before its last stage: the rest is built in the switch
    [InlineData(5)] // long built: the load only shows it
    public void APreparedSceneIsMadeWhileTheOldOnePlaysAndALoadOfItShowsIt(int framesBefore)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        int builds = 0;
        host.Runtime.Scenes.Register("a", s => s.Create("old").AddComponent<Recorder>().Journal = journal);
        host.Runtime.Scenes.RegisterStaged("b", s =>
        {
            builds++;
            return Stages(s, 3, journal);
        });
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.Prepare("b");
        for (int i = 0; i < framesBefore; i++) host.Step();
        Assert.Equal("a", host.Runtime.Scenes.Active.Name);
        Assert.DoesNotContain("s0:awake", journal);

        host.Runtime.Scenes.LoadScene("b");
        host.Step();

        Assert.Equal("b", host.Runtime.Scenes.Active.Name);
        // A single builder call shows that the load took over the prepared scene rather than
        // building a second one.
        Assert.Equal(1, builds);
        Assert.Equal(["built 0", "built 1", "built 2"], journal.Where(j => j.StartsWith("built")));
        Assert.NotNull(host.Runtime.Find("stage2"));
        Assert.Contains("s2:start", journal);
    }

    // An object that wakes while a held scene is being built, and makes another as it wakes, starts a
    // second round of waking inside the first: neither may lose the held objects still waiting.
    [Fact]
    public void AnObjectMadeWhileAHeldSceneWaitsLosesNoneOfItsObjects()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("a", _ => { });
        host.Runtime.Scenes.RegisterStaged("b", s => BuildBesideAMaker(s, journal));
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.AsyncLoadFrames = 2;
        var load = host.Runtime.Scenes.LoadSceneAsync("b");
        for (int i = 0; i < 10 && !load.IsDone; i++) host.Step();

        Assert.True(load.IsDone);
        Assert.NotNull(host.Runtime.Find("hub"));
        // A lost object would be missing here, and one woken twice would be repeated.
        Assert.Equal(["s0:awake", "s1:awake", "s2:awake"], journal.Where(j => j.EndsWith(":awake")));
    }

    private static IEnumerable<float> BuildBesideAMaker(Scene scene, List<string> journal)
    {
        Add(scene, "s0", journal);
        for (int i = 0; i < 4; i++) scene.Runtime.Scenes.Persistent.Create($"other{i}");
        // The maker is added between s0 and s1, so held objects are created on both sides of the
        // one that wakes and makes another.
        scene.Runtime.Scenes.Persistent.Create("maker").AddComponent<HubMaker>();
        Add(scene, "s1", journal);
        Add(scene, "s2", journal);
        // This yield keeps the scene held over a frame boundary after all its objects exist; the
        // next advance just ends the build.
        yield return 0.5f;
    }

    private static void Add(Scene scene, string label, List<string> journal)
    {
        var recorder = scene.Create(label).AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
    }

    [Fact]
    public void ALoadAtOnceDropsASceneHalfBuiltWithoutWakingIt()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("a", _ => { });
        host.Runtime.Scenes.RegisterStaged("b", s => Stages(s, 3, journal));
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        var load = host.Runtime.Scenes.LoadSceneAsync("b");
        host.Step();
        // Taken now because Find does not reach held objects and Preparing is null after the drop.
        var halfBuilt = host.Runtime.Scenes.Preparing!.Roots[0];

        host.Runtime.Scenes.LoadScene("a");
        host.Step();

        Assert.Equal("a", host.Runtime.Scenes.Active.Name);
        Assert.Null(host.Runtime.Scenes.Preparing);
        Assert.True(halfBuilt.IsDestroyed);
        // The half-built object is destroyed without a callback entry of its own, and no later
        // stage is built.
        Assert.Equal(["built 0"], journal);
        Assert.False(load.IsDone);
    }

    [Fact]
    public void KeptObjectsSurviveLoadsAndStayFindable()
    {
        var host = new HeadlessHost();
        GameObject kept = null!;
        host.Runtime.Scenes.Register("a", s =>
        {
            kept = s.Create("music");
            s.Create("child", kept.Transform);
            // Only the root is handed over; the child survives because it hangs below it.
            host.Runtime.Scenes.KeepAcrossLoads(kept);
        });
        host.Runtime.Scenes.Register("b", _ => { });
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.LoadScene("b");
        host.Step();
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, host.Runtime.Find("music"));
        Assert.NotNull(host.Runtime.Find("child"));
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingSwitches()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("a", _ => { });
        host.Runtime.Scenes.LoadScene("a");
        host.Step();
        host.Runtime.Scenes.LoadScene("nowhere");
        // Switches wait for the next frame, so without this step a wrongly accepted load would not
        // show.
        host.Step();
        Assert.Equal("a", host.Runtime.Scenes.Active.Name);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("'nowhere'"));
    }
}
