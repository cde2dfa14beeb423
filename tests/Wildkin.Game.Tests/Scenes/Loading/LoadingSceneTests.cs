/*
 * Drives the loading scene in a headless host, once with a main scene to go to and once without.
 * The first test samples the bar's fill frame by frame until the active scene changes, then judges
 * the whole series. The second checks that a failed load is logged as complete and its loading
 * object is gone.
 */
using Wildkin.Engine.Hosting;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.Loading;

namespace Wildkin.Game.Tests.Scenes.Loading;

public sealed class LoadingSceneTests
{
    [Fact]
    public void TheBarFollowsTheLoadAndShowsFullPastEightyPercent()
    {
        var host = new HeadlessHost();
        LoadingSceneBuilder.Register(host.Runtime);
        host.Runtime.Scenes.Register(SceneNames.MainScene, s => s.Create("level"));
        host.Runtime.Scenes.AsyncLoadFrames = 20;
        host.Runtime.Scenes.LoadScene(SceneNames.Loading);
        host.Step();
        var bar = host.Runtime.Find(FrontendNames.LoadingBarFiller)!.GetComponent<Image>()!;

        var fills = new List<float>();
        // The fill is read before each step, so the last entry is what the final loading frame
        // showed. The cap of 30 passes exceeds the 20 load frames and ends the loop if the scene
        // never changes.
        while (host.Runtime.Scenes.Active.Name == SceneNames.Loading && fills.Count < 30)
        {
            fills.Add(bar.FillAmount);
            host.Step();
        }

        Assert.Equal(SceneNames.MainScene, host.Runtime.Scenes.Active.Name);
        Assert.Equal(0f, fills[0]);
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Contains(fills, f => f > 0.5f && f <= loadingscene.FullFrom);
        Assert.Equal(1f, fills[^1]); // progress 0.855 in the last loading frame
    }

    [Fact]
    public void ALevelThatCannotLoadEndsTheLoadingAtOnce()
    {
        var host = new HeadlessHost();
        LoadingSceneBuilder.Register(host.Runtime);
        // SceneNames.MainScene is left unregistered in this test, so the load has nothing to open.
        host.Runtime.Scenes.LoadScene(SceneNames.Loading);
        host.Step();

        Assert.True(host.Runtime.Log.Contains(loadingscene.LoadingComplete));
        Assert.Null(host.Runtime.Find(FrontendNames.LoadObj));
    }
}
