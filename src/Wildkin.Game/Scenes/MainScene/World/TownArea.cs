using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Ui;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The small town: houses round a square, and the crates of the smashing quests (the town props,
/// shown only in quests 2 and 8). Ten crates make the 1000 points; there are a few spare.
/// </summary>
internal static class TownArea
{
    private static readonly GroundPlace[] Houses =
    [
        new(70f, -87f, 180f), new(88f, -85f, 180f), new(107f, -87f, 180f), new(122f, -104f, 270f),
        new(72f, -124f, 0f), new(91f, -126f, 0f), new(110f, -123f, 0f),
    ];

    private static readonly Vector2[] Crates =
    [
        new(80f, -100f), new(82f, -103f), new(85f, -99f), new(90f, -97f), new(94f, -101f), new(97f, -98f),
        new(100f, -104f), new(96f, -108f), new(91f, -112f), new(86f, -110f), new(81f, -108f), new(103f, -111f),
    ];

    /// <summary>Builds the town and returns the holder of its crates.</summary>
    public static GameObject Build(LevelSite site, WorldClearance clearance)
    {
        var props = WorldObjects.PropHolder(site, "Town Props");
        var random = new Random(71);
        foreach (var house in Houses)
        {
            var building = WorldObjects.Prop(site, props, ModelNames.TownHouse, house.Position.X, house.Position.Y, house.Yaw);
            WorldObjects.Box(building, new Vector3(5f, 5f, 6f), new Vector3(0f, 2.5f, 0f));
            clearance.Keep(house.Position, 5f);
        }
        WorldObjects.Trough(site, props, 90f, -92f, 0f);
        WorldObjects.Trunk(WorldObjects.Prop(site, props, ModelNames.WayPost, 56f, -94f, 270f), 0.15f, 2.3f);
        foreach (var p in clearance.Scatter(WorldLayout.Town with { Size = WorldLayout.Town.Size + new Vector2(16f) }, 12, 6f, 72, 0.8f))
        {
            if (WorldLayout.Town.DistanceOutside(p.X, p.Y) <= 0f) continue;
            WorldObjects.Prop(site, props, ModelNames.Bush, p.X, p.Y, random.Next(360), 0.9f);
        }

        var townObjects = site.Scene.Create(MainSceneNames.TownObjects);
        foreach (var place in Crates) Crate(site, townObjects, place, random.Next(360));
        return townObjects;
    }

    /// <summary>A solid crate tagged "DestObj", for whatever strikes it to smash.</summary>
    public static GameObject Crate(LevelSite site, GameObject parent, Vector2 place, float yaw)
    {
        var crate = site.Scene.Create(ModelNames.Crate, parent.Transform);
        crate.Tag = WorldTags.DestObj;
        crate.Transform.Position = site.OnGround(place);
        crate.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        crate.AddComponent<ModelRenderer>().Model = ModelNames.Crate;
        WorldObjects.Box(crate, Vector3.One, new Vector3(0f, 0.5f, 0f));
        MapIcons.Add(crate, SpriteNames.IconCrate, MarkKind.Goal, 3f);
        return crate;
    }
}
