using Wildkin.Game.Scenes.MainScene.Actors;

namespace Wildkin.Game.Scenes.MainScene.World;

/// <summary>
/// The level's landscape in the order its parts depend on one another: ground first, the areas
/// keeping their props off each other's paths, then what lies on top (food, quest places) and the
/// cut-scene shots that look at it.
/// </summary>
internal static class Landscape
{
    public static WorldParts Build(LevelSite site, float[,] heights, Wildlife wildlife)
    {
        TerrainSet.Build(site, heights);
        var sky = DayNightSets.Build(site);
        var clearance = new WorldClearance(site, wildlife.All);
        var home = FarmArea.Build(site, clearance);
        var town = TownArea.Build(site, clearance);
        var deepWater = WaterArea.Build(site, clearance);
        var race = RaceCourse.Build(site);
        JungleAreas.Build(site, clearance);
        HillArea.Build(site, clearance);
        ThornThicket.Build(site);

        var food = FoodAndPotions.Build(site);
        var zones = QuestMarkers.Build(site);
        var objectives = new ObjectiveParts(race, deepWater, QuestGiverPost.Build(site), TownRunner.Build(site, town), GoalMarkers.Build(site));
        return new WorldParts(sky, home, town, food, zones, CutSceneSet.Build(site), objectives);
    }
}
