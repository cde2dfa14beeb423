/*
 * Drives LightingBlend with clock times passed in by hand, so the order of the Next calls matters
 * and nothing has to wait. Each call names the lighting wanted and returns the one to show. One
 * test follows a switch from day to night to its end; the other destroys the lighting last shown
 * and expects the next without a blend.
 */
using Wildkin.Desktop.Render;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;

namespace Wildkin.Desktop.Tests.Render;

public sealed class LightingBlendTests
{
    private static readonly Color NightFog = new(0.06f, 0.08f, 0.16f);

    [Fact]
    public void Day_turns_to_night_over_the_blend_through_a_warm_dusk_and_holds_there()
    {
        var (day, night) = (new SceneLighting(), new SceneLighting { FogColor = NightFog, SunIntensity = 0.35f, FogEnd = 140f });
        var blend = new LightingBlend();
        // The first call has nothing to blend from, so day comes back unchanged; it is also what
        // the switch at 20.0 starts from.
        Assert.Equal(day.FogColor, blend.Next(day, 10.0).FogColor);

        var start = blend.Next(night, 20.0);
        Assert.Equal((day.FogColor, day.SunIntensity), (start.FogColor, start.SunIntensity));   // the switch starts from what was shown

        var middle = blend.Next(night, 20.0 + LightingBlend.Seconds / 2);
        // Both skies are blue at the horizon; half-way it glows red.
        Assert.True(day.FogColor.R < day.FogColor.B && NightFog.R < NightFog.B && middle.FogColor.R > middle.FogColor.B, "no warm dusk half-way");
        Assert.InRange(middle.SunIntensity, 0.35f, 1f);

        var end = blend.Next(night, 20.0 + LightingBlend.Seconds);
        Assert.Equal((NightFog, 0.35f, 140f), (end.FogColor, end.SunIntensity, end.FogEnd));
        Assert.Equal(NightFog, blend.Next(night, 99.0).FogColor);
    }

    [Fact]
    public void A_new_scenes_lighting_comes_at_once()
    {
        var runtime = RenderWorld.Start(s => s.Create("Lighting").AddComponent<SceneLighting>());
        var menu = runtime.FindObjectOfType<SceneLighting>()!;
        var blend = new LightingBlend();
        blend.Next(menu, 1.0);
        runtime.Destroy(menu.GameObject);
        runtime.Step(1f / 60f);

        var level = new SceneLighting { FogColor = NightFog };
        // A blend starting here would still return the menu's fog, as the switch at 20.0 does in
        // the test above.
        Assert.Equal(NightFog, blend.Next(level, 1.1).FogColor);
    }
}
