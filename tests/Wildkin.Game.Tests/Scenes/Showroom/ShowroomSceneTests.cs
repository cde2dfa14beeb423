using Wildkin.Engine.Animation;
using Wildkin.Engine.Hosting;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.Showroom;

namespace Wildkin.Game.Tests.Scenes.Showroom;

public class ShowroomSceneTests
{
    [Fact]
    public void TheGalleryShowsEveryModelAndRigAndCyclesPoses()
    {
        var host = new HeadlessHost();
        ShowroomScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(ShowroomNames.Scene);
        host.Step();
        var rt = host.Runtime;

        var models = new List<ModelRenderer>();
        rt.FindObjectsOfType(models);
        var rigs = new List<RigRenderer>();
        rt.FindObjectsOfType(rigs);
        Assert.Equal(ModelNames.All.Order(), models.Select(m => m.Model).Order());
        Assert.Equal(RigNames.All.Order(), rigs.Select(r => r.Rig).Order());
        Assert.NotNull(rt.Cameras.Main);

        var wolf = rt.Find(RigNames.Wolf)!.GetComponent<Animator>()!;
        var seen = new HashSet<string>();
        for (int i = 0; i < 60 * 80; i++)
        {
            host.Step();
            seen.Add(wolf.CurrentState);
        }
        Assert.Superset(ShowroomNames.States.ToHashSet(), seen);
        Assert.DoesNotContain(rt.Log.Lines, l => l.StartsWith("Error") || l.StartsWith("Warning"));
    }

    [Fact]
    public void ItsButtonCountsClicksAndTheLockedOneDoesNot()
    {
        var host = new HeadlessHost();
        ShowroomScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadScene(ShowroomNames.Scene);
        host.Step();
        var rt = host.Runtime;
        Assert.True(rt.Ui.Click(rt.Find(ShowroomNames.PlayButton)!));
        Assert.False(rt.Ui.Click(rt.Find(ShowroomNames.LockedButton)!));
        host.Step();
        Assert.Equal("Buttons: pressed 1", rt.Find(ShowroomNames.Clicks)!.GetComponent<Text>()!.Content);
    }
}
