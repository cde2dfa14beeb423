using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The farm: the home barn, two fenced fields, the trough and the trees round the yard.</summary>
internal static class FarmArea
{
    /// <summary>The fields as centre and size; each has a gate in the side facing the yard.</summary>
    private static readonly (Vector2 Centre, Vector2 Size)[] Fields = [(new(0f, -55f), new(24f, 18f)), (new(-60f, -45f), new(22f, 24f))];
    private const float GateWidth = 4f;

    /// <summary>Builds the farm and returns the home marker the family gathers at.</summary>
    public static GameObject Build(LevelSite site, WorldClearance clearance)
    {
        var props = WorldObjects.PropHolder(site, "Farm Props");
        var home = BuildBarn(site, props);
        // The barn and its forecourt, where the family gathers, stay open.
        clearance.Keep(QuestPlaces.Barn.Position + new Vector2(0f, -8f), 12f);
        foreach (var (centre, size) in Fields)
        {
            BuildField(site, props, centre, size);
            clearance.Keep(centre, MathF.Max(size.X, size.Y) * 0.6f);
        }

        var trough = QuestPlaces.Trough;
        WorldObjects.Trough(site, props, trough.Position.X, trough.Position.Y, trough.Yaw);
        // Reaching past the trough's sides, so an animal standing beside it is offered a drink.
        WaterArea.Source(site, trough.Position, 2.6f).AddComponent<DrinkingPlace>().yaw = trough.Yaw;
        clearance.Keep(trough.Position, 3f);

        var random = new Random(11);
        // Trees ring the yard; only a few stand inside it, for shade.
        foreach (var p in clearance.Scatter(WorldLayout.Farm with { Size = WorldLayout.Farm.Size + new Vector2(30f) }, 26, 7f, 12, 1.2f))
        {
            if (WorldLayout.Farm.DistanceOutside(p.X, p.Y) <= 0f && random.NextDouble() < 0.6) continue;
            bool oak = random.NextDouble() < 0.7;
            var tree = WorldObjects.Prop(site, props, oak ? ModelNames.TreeOak : ModelNames.TreePine, p.X, p.Y, random.Next(360), 0.9f + (float)random.NextDouble() * 0.4f);
            WorldObjects.Trunk(tree, 0.4f, 3f);
        }
        foreach (var p in clearance.Scatter(WorldLayout.Farm, 14, 5f, 13, 0.8f))
            WorldObjects.Prop(site, props, ModelNames.Bush, p.X, p.Y, random.Next(360), 0.8f + (float)random.NextDouble() * 0.5f);

        WorldObjects.Trunk(WorldObjects.Prop(site, props, ModelNames.WayPost, 4f, -36f, 130f), 0.15f, 2.3f);
        WorldObjects.Trunk(WorldObjects.Prop(site, props, ModelNames.WayPost, -24f, 6f, 0f), 0.15f, 2.3f);

        AreaVolumes.Add(site, MainSceneNames.FarmCollider, WorldLayout.Farm);
        return home;
    }

    private static GameObject BuildBarn(LevelSite site, GameObject props)
    {
        var place = QuestPlaces.Barn;
        var barn = WorldObjects.Prop(site, props, ModelNames.Barn, place.Position.X, place.Position.Y, place.Yaw);
        // Walls on three sides; the door side stays open so the family can walk in to sleep.
        WorldObjects.Box(barn, new Vector3(8f, 5f, 0.4f), new Vector3(0f, 2.5f, -5f));
        WorldObjects.Box(barn, new Vector3(0.4f, 5f, 10f), new Vector3(-4f, 2.5f, 0f));
        WorldObjects.Box(barn, new Vector3(0.4f, 5f, 10f), new Vector3(4f, 2.5f, 0f));

        var door = Door(place);
        var homeVolume = WorldObjects.Volume(site, MainSceneNames.HomeCollider, door, new Vector3(8f, 5f, 7f));
        homeVolume.Transform.Rotation = Rotation.Euler(0f, place.Yaw, 0f);

        var home = WorldObjects.Marker(site, MainSceneNames.HomeObject, new GroundPlace(door, place.Yaw));
        var flag = home.AddComponent<ModelRenderer>();
        flag.Model = ModelNames.Flag;
        flag.Tint = new Color(1f, 0.85f, 0.35f);
        MapIcons.Add(home, SpriteNames.IconHome, MarkKind.Home, 8f);
        home.SetActive(false);
        return home;
    }

    /// <summary>Just inside the barn door: the barn faces away from its local +z.</summary>
    private static Vector2 Door(GroundPlace barn)
    {
        var forward = Rotation.Euler(0f, barn.Yaw, 0f).Rotate(Vector3.UnitZ);
        return barn.Position + new Vector2(forward.X, forward.Z) * 4f;
    }

    private static void BuildField(LevelSite site, GameObject props, Vector2 centre, Vector2 size)
    {
        var min = centre - size * 0.5f;
        var max = centre + size * 0.5f;
        // The side nearest the yard gets the gate.
        bool gateNorth = centre.Y < -50f;
        FenceRun(site, props, new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), gate: !gateNorth);
        FenceRun(site, props, new Vector2(min.X, max.Y), new Vector2(max.X, max.Y), gate: gateNorth);
        FenceRun(site, props, new Vector2(min.X, min.Y), new Vector2(min.X, max.Y), gate: false);
        FenceRun(site, props, new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), gate: false);
    }

    /// <summary>Fence sections chained from <paramref name="a"/> to <paramref name="b"/>, one collider per stretch between gaps.</summary>
    private static void FenceRun(LevelSite site, GameObject props, Vector2 a, Vector2 b, bool gate)
    {
        const float section = 2f;
        float length = Vector2.Distance(a, b);
        var along = (b - a) / length;
        float yaw = Rotation.Yaw(new Vector3(along.X, 0f, along.Y)) - 90f;
        int count = (int)MathF.Round(length / section);
        float gapFrom = gate ? length * 0.5f - GateWidth * 0.5f : float.PositiveInfinity;
        float gapTo = gapFrom + GateWidth;
        for (int i = 0; i < count; i++)
        {
            float s = (i + 0.5f) * section;
            if (s > gapFrom && s < gapTo) continue;
            var p = a + along * s;
            WorldObjects.Prop(site, props, ModelNames.Fence, p.X, p.Y, yaw);
        }
        if (gate)
        {
            FenceCollider(site, props, a, along, 0f, gapFrom, yaw);
            FenceCollider(site, props, a, along, gapTo, length, yaw);
        }
        else FenceCollider(site, props, a, along, 0f, length, yaw);
    }

    private static void FenceCollider(LevelSite site, GameObject props, Vector2 a, Vector2 along, float from, float to, float yaw)
    {
        var mid = a + along * ((from + to) * 0.5f);
        var stretch = site.Scene.Create("Fence Collider", props.Transform);
        stretch.Transform.Position = site.OnGround(mid);
        stretch.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        WorldObjects.Box(stretch, new Vector3(to - from, 1.4f, 0.3f), new Vector3(0f, 0.7f, 0f));
    }
}
