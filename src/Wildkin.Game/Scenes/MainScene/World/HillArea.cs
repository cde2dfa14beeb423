using System.Numerics;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The hill: rocks strewn over its slopes, pines on the lower ground and a flag on the summit.</summary>
internal static class HillArea
{
    public static void Build(LevelSite site, WorldClearance clearance)
    {
        var props = WorldObjects.PropHolder(site, "Hill Props");
        var random = new Random(61);
        foreach (var p in clearance.Scatter(WorldLayout.Hill, 45, 6f, 62, 1.2f))
        {
            float scale = 0.8f + (float)random.NextDouble() * 1.4f;
            var rock = WorldObjects.Prop(site, props, ModelNames.Rock, p.X, p.Y, random.Next(360), scale, new Color(0.62f, 0.6f, 0.58f));
            WorldObjects.Sphere(rock, 0.7f, new Vector3(0f, 0.45f, 0f));
        }
        foreach (var p in clearance.Scatter(WorldLayout.Hill with { Size = WorldLayout.Hill.Size + new Vector2(20f) }, 30, 7f, 63, 1f))
        {
            // Pines keep to the lower slopes; the top stays open so the summit shows from afar.
            if (Vector2.Distance(p, WorldLayout.HillSummit) < 30f) continue;
            var pine = WorldObjects.Prop(site, props, ModelNames.TreePine, p.X, p.Y, random.Next(360), 0.9f + (float)random.NextDouble() * 0.5f);
            WorldObjects.Trunk(pine, 0.35f, 3f);
        }
        var summit = WorldLayout.HillSummit;
        WorldObjects.Prop(site, props, ModelNames.Flag, summit.X + 2f, summit.Y, 0f, 1.6f, new Color(0.9f, 0.3f, 0.25f));
        AreaVolumes.Add(site, MainSceneNames.HillCollider, WorldLayout.Hill);
    }
}
