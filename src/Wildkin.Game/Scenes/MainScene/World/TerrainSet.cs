using System.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>The ground of the gameplay world and the walls round its edge.</summary>
internal static class TerrainSet
{
    public static void Build(LevelSite site, float[,] heights)
    {
        var terrain = site.Scene.Create(MainSceneNames.Terrain);
        var look = terrain.AddComponent<TerrainRenderer>();
        look.Heights = heights;
        look.CellSize = WorldLayout.CellSize;
        look.Origin = WorldLayout.Origin;
        look.WaterLevel = WorldLayout.WaterLevel;
        look.PathMask = WorldLayout.PathMask();
        var ground = terrain.AddComponent<TerrainCollider>();
        ground.HeightField = site.Ground;
        ground.IsStatic = true;

        // The rim is already too steep to climb; the walls also stop anything thrown or knocked over it.
        float half = WorldLayout.Extent / 2f;
        var walls = site.Scene.Create("Walls");
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0f, 30f, half), new Vector3(WorldLayout.Extent, 80f, 2f)),
            (new Vector3(0f, 30f, -half), new Vector3(WorldLayout.Extent, 80f, 2f)),
            (new Vector3(half, 30f, 0f), new Vector3(2f, 80f, WorldLayout.Extent)),
            (new Vector3(-half, 30f, 0f), new Vector3(2f, 80f, WorldLayout.Extent)),
        })
        {
            var wall = site.Scene.Create("Wall", walls.Transform);
            wall.Tag = WorldTags.Wall;
            wall.Transform.Position = centre;
            WorldObjects.Box(wall, size);
        }
    }

    /// <summary>The physics ground made from the same samples the renderer draws.</summary>
    public static HeightField Field(float[,] heights) => new(heights, WorldLayout.CellSize, WorldLayout.Origin);
}
