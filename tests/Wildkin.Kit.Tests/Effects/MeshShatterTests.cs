/*
 * Breaks a crate into fragments and follows them through flight, fade and removal. Start builds a
 * tinted, solid crate and adds the shatter component once the scene is loaded. The tests call
 * Shatter, then run the host to chosen points of the fragments' lifetime.
 */
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Kit.Effects;

namespace Wildkin.Kit.Tests.Effects;

public class MeshShatterTests
{
    private static (Engine.Hosting.HeadlessHost Host, GameObject Crate, MeshShatter Shatter) Start()
    {
        GameObject crate = null!;
        var host = KitWorld.Start(scene =>
        {
            crate = scene.Create("Crate");
            var model = crate.AddComponent<ModelRenderer>();
            model.Model = "Crate";
            model.Tint = new Color(0.6f, 0.4f, 0.2f);
            crate.AddComponent<BoxCollider>();
        });
        return (host, crate, crate.AddComponent<MeshShatter>());
    }

    [Fact]
    public void FragmentsFlyApartFadeAndGoWithTheObject()
    {
        var (host, crate, shatter) = Start();
        shatter.Shatter(destroyObject: true);
        // A repeated call must add nothing: the fragment count below still has to equal one burst.
        shatter.Shatter(destroyObject: true);

        Assert.False(crate.GetComponent<ModelRenderer>()!.Visible);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        var fragments = crate.Transform.Children.Select(c => c.GameObject.GetComponent<ModelRenderer>()!).ToList();
        Assert.Equal(shatter.FragmentCount, fragments.Count);
        Assert.All(fragments, f => Assert.Equal(shatter.FragmentModel, f.Model));
        Assert.All(fragments, f => Assert.Equal(0.6f, f.Tint.R));

        var start = fragments.Select(f => f.Transform.Position).ToList();
        // Stops halfway through the fade, where alpha should be near 0.5. The smallest distance
        // travelled is taken, so even the slowest fragment must have moved.
        host.RunSeconds(shatter.Lifetime - shatter.FadeTime / 2f);
        float spread = fragments.Select((f, i) => (f.Transform.Position - start[i]).Length()).Min();
        Assert.True(spread > 0.5f);
        Assert.All(fragments, f => Assert.InRange(f.Tint.A, 0.3f, 0.7f));

        // Carries the clock half a fade time past the lifetime, when the crate itself must be
        // gone.
        host.RunSeconds(shatter.FadeTime);
        Assert.True(crate.IsDestroyed);
    }

    [Fact]
    public void WithoutDestructionOnlyTheFragmentsGo()
    {
        var (host, crate, shatter) = Start();
        shatter.Shatter(destroyObject: false);
        host.RunSeconds(shatter.Lifetime + 0.1f);
        // The crate outlives its fragments but stays invisible, as the shatter does not restore
        // its model.
        Assert.False(crate.IsDestroyed);
        Assert.Empty(crate.Transform.Children);
        Assert.False(crate.GetComponent<ModelRenderer>()!.Visible);
    }
}
