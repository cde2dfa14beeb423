/*
 * Runs SceneScan over small runtimes and checks what it gathers for drawing: models with their
 * static holders, rigs, markers and the lighting in force. RenderWorld.Start builds and steps a
 * scene, then Run collects from it. Two tests run the same scan again after switching an object
 * off, so a Run must replace the results of the one before. Another scans while a second scene is
 * still loading, whose objects land partly in the usual lists, partly in the upcoming ones and
 * otherwise nowhere.
 */
using Wildkin.Desktop.Render;
using Wildkin.Engine.Core;
using Wildkin.Engine.Rendering;
using Wildkin.Kit.Map;

namespace Wildkin.Desktop.Tests.Render;

public sealed class SceneScanTests
{
    [Fact]
    public void Collects_only_what_is_active_enabled_and_visible()
    {
        // One object of each kind should be collected; each of the others breaks a single
        // condition, so a wrong name in a list points to the condition that was missed.
        var runtime = RenderWorld.Start(s =>
        {
            s.Create("shown").AddComponent<ModelRenderer>();
            s.Create("invisible").AddComponent<ModelRenderer>().Visible = false;
            s.Create("disabled").AddComponent<ModelRenderer>().Enabled = false;
            var parent = s.Create("hidden parent");
            // This renderer is itself active and enabled; only the parent switched off next keeps
            // it out.
            s.Create("under hidden", parent.Transform).AddComponent<ModelRenderer>();
            parent.SetActive(false);
            s.Create("animal").AddComponent<RigRenderer>();
            s.Create("hidden animal").AddComponent<RigRenderer>().GameObject.SetActive(false);
            s.Create("marker").AddComponent<MinimapMarker>();
            s.Create("removed marker").AddComponent<MinimapMarker>().Remove();
        });
        var scan = new SceneScan();

        scan.Run(runtime);

        Assert.Equal(["shown"], scan.Models.Select(m => m.Renderer.Name));
        Assert.Equal(["animal"], scan.Rigs.Select(r => r.Name));
        Assert.Equal(["marker"], scan.Markers.Select(m => m.Name));
    }

    [Fact]
    public void A_scene_being_loaded_gives_its_models_and_holders_to_draw_later_and_its_rigs_and_terrain_only_to_model_ahead()
    {
        // The level's builder sets this, so it is null until the load has run and may be read only
        // after the step below.
        GameObject holder = null!;
        var runtime = RenderWorld.Start(s => s.Create("loading screen").AddComponent<ModelRenderer>());
        runtime.Scenes.Register("Level", s =>
        {
            holder = s.Create("Farm");
            holder.AddComponent<StaticProps>();
            s.Create("Barn", holder.Transform).AddComponent<ModelRenderer>();
            s.Create("Wolf").AddComponent<RigRenderer>();
            s.Create("Ground").AddComponent<TerrainRenderer>();
            // The lamp has real intensity and range, so an empty PointLights list below comes from
            // the scene still loading, not from a lamp without effect.
            var lamp = s.Create("Lamp").AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Intensity = 1f;
            lamp.Range = 5f;
            s.Create("Icon").AddComponent<MinimapMarker>();
        });
        runtime.Scenes.LoadSceneAsync("Level");
        // One step builds the level's objects but leaves the loading screen current. The test
        // depends on catching this stage in between.
        runtime.Step(1f / 60f);
        var scan = new SceneScan();

        scan.Run(runtime);

        // The current scene's model comes first and has no holder; Barn already carries Farm,
        // though its scene is not yet shown.
        Assert.Equal([("loading screen", null), ("Barn", holder)], scan.Models.Select(m => (m.Renderer.Name, m.Holder)));
        Assert.Contains(holder, scan.Holders);
        Assert.Equal(["Wolf"], scan.UpcomingRigs.Select(r => r.Name));
        Assert.Equal(["Ground"], scan.UpcomingTerrains.Select(t => t.Name));
        Assert.Empty(scan.Rigs);
        Assert.Empty(scan.Terrains);
        Assert.Empty(scan.PointLights);
        Assert.Empty(scan.Markers);
    }

    [Fact]
    public void Models_below_a_static_holder_carry_it_and_the_holder_is_listed_while_active()
    {
        GameObject holder = null!;
        var runtime = RenderWorld.Start(s =>
        {
            holder = s.Create("Forest");
            holder.AddComponent<StaticProps>();
            var group = s.Create("Grove", holder.Transform);
            // Tree sits two levels below the holder with the plain Grove between them, so looking
            // at the direct parent alone would miss Forest.
            s.Create("Tree", group.Transform).AddComponent<ModelRenderer>();
            s.Create("Loose").AddComponent<ModelRenderer>();
        });
        var scan = new SceneScan();

        scan.Run(runtime);
        Assert.Equal([("Tree", holder), ("Loose", null)], scan.Models.Select(m => (m.Renderer.Name, m.Holder)));
        Assert.Contains(holder, scan.Holders);

        // Switching the holder off hides Tree with it, while Loose stays because it stands
        // outside.
        holder.SetActive(false);
        scan.Run(runtime);
        Assert.Empty(scan.Holders);
        Assert.Equal(["Loose"], scan.Models.Select(m => m.Renderer.Name));
    }

    [Fact]
    public void The_first_active_lighting_set_wins_so_day_and_night_can_be_switched()
    {
        GameObject day = null!;
        var runtime = RenderWorld.Start(s =>
        {
            day = s.Create("Day");
            day.AddComponent<SceneLighting>();
            s.Create("Night").AddComponent<SceneLighting>();
        });
        var scan = new SceneScan();

        scan.Run(runtime);
        Assert.Equal("Day", scan.Lighting?.Name);

        // Both sets are active at first and Day, created first, wins; with Day off, Night is the
        // first active one left.
        day.SetActive(false);
        scan.Run(runtime);
        Assert.Equal("Night", scan.Lighting?.Name);
    }
}
