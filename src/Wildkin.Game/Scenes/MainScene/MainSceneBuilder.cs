using Wildkin.Engine.Core;
using Wildkin.Engine.Scenes;
using Wildkin.Game.Content;
using Wildkin.Game.State;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.Wiring;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Game.Scenes.Shared;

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
    /// <summary>How many creatures the level holds as designed: every quest's group and every area's herds.</summary>
    public static int DesignedCreatures => EnemyGroups.Groups.Sum(g => g.Length) + AreaAnimals.Designed;

    /// <summary>Registers the level; with <paramref name="creatures"/> set, the areas' herds grow or shrink to make about that many in all.</summary>
    public static void Register(Runtime runtime, int? creatures = null)
    {
        int quests = EnemyGroups.Groups.Sum(g => g.Length);
        float scale = creatures is int wanted ? MathF.Max(0f, (wanted - quests) / (float)AreaAnimals.Designed) : 1f;
        runtime.Scenes.RegisterStaged(MainSceneNames.Scene, scene => Build(scene, scale));
    }

    // In stages of a few milliseconds each, so that the loading screen keeps drawing while the level is made.
    private static IEnumerable<float> Build(Scene scene, float herdScale)
    {
        var heights = WorldLayout.Heights();
        var plan = QuestManager.PlanLevel(scene.Runtime.Store, scene.Runtime.Log);
        var site = new LevelSite(scene, TerrainSet.Field(heights), Math.Clamp(Session.Character, 0, 2), plan);
        var animals = AnimalAnimation.CreateController();
        var wildlife = Wildlife.Place(site, herdScale);
        yield return 0.15f;

        var ground = Landscape.BuildGround(site, heights, wildlife);
        yield return 0.3f;

        var world = Landscape.BuildRest(site, ground);
        yield return 0.45f;

        var players = PlayerCharacters.Build(site, animals);
        var family = Family.Build(site, animals);
        yield return 0.5f;

        var creatures = CreatureHerds.Build(site, animals, wildlife);
        yield return 0.7f;

        var hud = HudCanvas.Build(scene, QuestCatalogue.TargetNames());
        var menus = MenuWindows.Build(scene);
        MapView.Build(site, players, hud);
        yield return 0.85f;

        var level = LevelWiring.Build(site, world, players, family, creatures, hud, menus, animals);
        ActorWiring.Build(level, plan, world, players, family, creatures, hud);
        PlayerWiring.Build(level, players, hud, animals);
        ObjectiveWiring.Build(site, level, world, players, family, creatures, hud, menus);
    }
}
