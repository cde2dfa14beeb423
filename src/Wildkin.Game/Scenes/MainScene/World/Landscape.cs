using Wildkin.Engine.Core;
using Wildkin.Game.Scenes.MainScene.Actors;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The level's landscape in the order its parts depend on one another: ground first, the areas
/// keeping their props off each other's paths, then what lies on top (food, quest places) and the
/// cut-scene shots that look at it. It is made in two halves, so that a load spreads it over two frames.
/// </summary>
internal static class Landscape
{
    /// <summary>What the first half made that the second one builds on.</summary>
    internal sealed record Ground(DayNightParts Sky, WorldClearance Clearance, GameObject Home, GameObject Town, GameObject DeepWater, RaceParts Race);

    public static Ground BuildGround(LevelSite site, float[,] heights, Wildlife wildlife)
    {
        TerrainSet.Build(site, heights);
        var sky = DayNightSets.Build(site);
        var clearance = new WorldClearance(site, wildlife.All);
        var home = FarmArea.Build(site, clearance);
        var town = TownArea.Build(site, clearance);
        var deepWater = WaterArea.Build(site, clearance);
        var race = RaceCourse.Build(site);
        return new Ground(sky, clearance, home, town, deepWater, race);
    }

    public static WorldParts BuildRest(LevelSite site, Ground ground)
    {
        JungleAreas.Build(site, ground.Clearance);
        HillArea.Build(site, ground.Clearance);
        ThornThicket.Build(site);

        var food = FoodAndPotions.Build(site);
        var zones = QuestMarkers.Build(site);
        var objectives = new ObjectiveParts(ground.Race, ground.DeepWater, QuestGiverPost.Build(site), TownRunner.Build(site, ground.Town), GoalMarkers.Build(site));
        return new WorldParts(ground.Sky, ground.Home, ground.Town, food, zones, CutSceneSet.Build(site), objectives);
    }
}
