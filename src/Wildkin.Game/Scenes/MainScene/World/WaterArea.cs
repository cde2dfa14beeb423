using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Ui;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The lake and the river: their surfaces, the drinking places on the shore (tagged "Water"), the
/// deep middle of the lake where the water trap springs, and the reeds and rocks of the banks.
/// </summary>
internal static class WaterArea
{
    private static readonly Color LakeColour = new(0.18f, 0.42f, 0.58f, 0.65f);

    /// <summary>Builds the lake and the river and returns the deep water's volume.</summary>
    public static GameObject Build(LevelSite site, WorldClearance clearance)
    {
        var water = site.Scene.Create("Lake And River");
        var lake = site.Scene.Create("Lake", water.Transform);
        lake.Layer = Layers.Water;
        lake.Transform.Position = new Vector3(WorldLayout.LakeCentre.X, WorldLayout.WaterLevel, WorldLayout.LakeCentre.Y);
        var surface = lake.AddComponent<WaterSurface>();
        surface.Size = new Vector2(WorldLayout.LakeRadius * 2.1f);
        surface.Color = LakeColour;

        var points = WorldLayout.River.Points;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var mid = (a + b) * 0.5f;
            var river = site.Scene.Create("River", water.Transform);
            river.Layer = Layers.Water;
            river.Transform.Position = new Vector3(mid.X, WorldLayout.WaterLevel, mid.Y);
            river.Transform.Rotation = Rotation.Euler(0f, Rotation.Yaw(new Vector3(b.X - a.X, 0f, b.Y - a.Y)), 0f);
            var flow = river.AddComponent<WaterSurface>();
            // Overlapping ends hide the joints at the bends.
            flow.Size = new Vector2(WorldLayout.RiverHalfWidth * 3.2f, Vector2.Distance(a, b) + 8f);
            flow.Color = LakeColour;
        }

        foreach (var spot in QuestPlaces.WaterSpots) Source(site, spot, 2.5f, water.Transform);

        // Only the middle of the lake: the shallows and the river stay safe to wade.
        var deep = WorldObjects.Volume(site, MainSceneNames.DeepWater, WorldLayout.LakeCentre, new Vector3(34f, 5f, 34f), water.Transform);
        deep.Transform.Position = new Vector3(WorldLayout.LakeCentre.X, -2.5f, WorldLayout.LakeCentre.Y);

        var props = WorldObjects.PropHolder(site, "Lake Props");
        var random = new Random(31);
        var shore = WorldLayout.Water;
        foreach (var p in clearance.Scatter(shore, 30, 6f, 32, 0.8f))
        {
            bool rock = random.NextDouble() < 0.35;
            var prop = WorldObjects.Prop(site, props, rock ? ModelNames.Rock : ModelNames.Bush, p.X, p.Y, random.Next(360), 0.6f + (float)random.NextDouble() * 0.6f);
            if (rock) WorldObjects.Sphere(prop, 0.6f, new Vector3(0f, 0.4f, 0f));
        }

        AreaVolumes.Add(site, MainSceneNames.WaterCollider, WorldLayout.Water);
        return deep;
    }

    /// <summary>A drinking place: a trigger tagged "Water" that the drink button offers and drinking hides.</summary>
    public static GameObject Source(LevelSite site, Vector2 place, float radius, Transform? parent = null)
    {
        var source = site.Scene.Create(MainSceneNames.WaterSource, parent);
        source.Tag = WorldTags.Water;
        source.Layer = Layers.IgnoreRaycast;
        source.Transform.Position = site.OnGround(place);
        WorldObjects.Sphere(source, radius, new Vector3(0f, 0.5f, 0f), trigger: true);
        MapIcons.Add(source, TargetIcons.SpriteFor(TargetNames.Water), MarkKind.Supply, 5f);
        return source;
    }
}
