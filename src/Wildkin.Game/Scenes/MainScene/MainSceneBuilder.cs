using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.Frontend;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.Wiring;
using Wildkin.Game.Scenes.MainScene.World;

namespace Wildkin.Game.Scenes.MainScene;

/// <summary>
/// The gameplay scene: a 400 x 400 m world of farm, two jungles, a hill, a lake and river, a small
/// town and a race course, the three selectable characters and their family, the creatures of every
/// quest, the HUD and the in-level menus, the cut-scene camera and the day and night sets, wired
/// together as a designer would fill an editor scene. It reads the selected character when it
/// builds, so that the switchboard's first joystick and camera serve that character.
/// </summary>
public static class MainSceneBuilder
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(MainSceneNames.Scene, Build);

    public static void Build(Scene scene)
    {
        var heights = WorldLayout.Heights();
        var parts = new MainSceneParts(scene, TerrainSet.Field(heights), Math.Clamp(gameplay.count, 0, 2));
        var animals = AnimalAnimation.CreateController();

        TerrainSet.Build(parts, heights);
        DayNightSets.Build(parts);
        var clearance = new WorldClearance(parts);
        FarmArea.Build(parts, clearance);
        TownArea.Build(parts, clearance);
        WaterArea.Build(parts, clearance);
        RaceCourse.Build(parts);
        JungleAreas.Build(parts, clearance);
        HillArea.Build(parts, clearance);
        ThornThicket.Build(parts);

        FoodAndPotions.Build(parts);
        QuestMarkers.Build(parts);
        PlayerCharacters.Build(parts, animals);
        Family.Build(parts, animals);
        CreatureHerds.Build(parts, animals);
        CutSceneSet.Build(parts);
        HudCanvas.Build(parts, QuestCatalogue.TargetNames());
        var menus = MenuWindows.Build(parts);

        LevelWiring.Build(parts, menus, animals);
        ActorWiring.Build(parts);
        PlayerWiring.Build(parts, animals);
    }
}
