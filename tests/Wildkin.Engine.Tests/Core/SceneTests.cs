using Wildkin.Engine.Core;
using Wildkin.Engine.Hosting;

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
        Assert.Equal([0.225f, 0.45f, 0.675f, 1f], seen, (x, y) => MathF.Abs(x - y) < 1e-5f);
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
        host.Step();
        Assert.Equal("a", host.Runtime.Scenes.Active.Name);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("'nowhere'"));
    }
}
