/*
 * Attaches and fills the components that tie the animals, hunters, cameras and sky to the level's
 * shared state. Build runs once over objects that already exist and mostly hands out references:
 * the plan to whatever depends on the quest, and the selected player to its followers, hunters and
 * rate controls. The level object must already carry its QuestManager, because the cut-scene
 * camera subscribes to that manager's event.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Options;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Kit.Characters;
using CutScene = Wildkin.Game.Cameras.Scenes;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// The components on the animals and cameras that point at the rest of the level: each player's
/// controller and quest mirror, the family following the selected player, the hunters hunting it,
/// the cut-scene camera's shots, the day and night switch, and the quest-only objects.
/// </summary>
internal static class ActorWiring
{
    public static void Build(GameObject level, LevelPlan plan, WorldParts world, PlayerParts players, FamilyParts family, CreatureParts creatures, HudParts hud)
    {
        for (int i = 0; i < players.Players.Count; i++)
        {
            var player = players.Players[i];
            player.AddComponent<PlayerInputControllerC>().plan = plan;
            player.AddComponent<DrinkingStance>();
            var progress = player.AddComponent<QuestProgress>();
            progress.questPrefab = level;
            progress.playerList = [player];
            // Players and Models are parallel lists, so index i must mean the same character in
            // both.
            progress.model = players.Models[i];
            players.Models[i].GetComponent<Animator>()!.AddStateBehaviour(AnimationNames.Idle, new BlendIdle());
            // The search includes inactive children, so a hammer that starts hidden is still
            // found; a player without one fails here.
            OnlyIn(plan, player.Transform.Find(MainSceneNames.Hammer, includeInactive: true)!.GameObject, CareerQuests.Crates, CareerQuests.CratesAgain);
        }
        OnlyIn(plan, family.RaceKid, CareerQuests.Race);

        foreach (var companion in new[] { family.Mate, family.Child })
        {
            companion.GetComponent<FollowerAI>()!.Master = players.Player;
            companion.GetComponentInChildren<Animator>(includeInactive: true)!.AddStateBehaviour(AnimationNames.Idle, new BlendIdle());
        }
        foreach (var hunter in creatures.Hunters) hunter.GetComponent<EnemyAI>()!.FollowTarget = players.Player;
        // Creatures near the player think at full rate wherever the cameras look.
        var rates = new List<DistanceRate>();
        // Searches the whole scene from its roots, inactive objects included, so a DistanceRate
        // added after this point gets no focus from here.
        foreach (var root in players.Player.Scene.Roots) root.GetComponentsInChildren(rates, includeInactive: true);
        foreach (var rate in rates) rate.Focus = players.Player;

        var cutScenes = world.CutScenes.Camera.AddComponent<CutsceneManager>();
        cutScenes.speed = CutScenePoints.GlideSpeed;
        cutScenes.look = GameOptions.In(level.Runtime).Look;
        // The quest manager never refers to the camera; raising its event is what starts a shot,
        // so this needs the manager in place first.
        level.GetComponent<QuestManager>()!.events.CutSceneStarted += cutScenes.StartCutscene;
        cutScenes.scene = world.CutScenes.Shots.Select(c => new CutScene { initialPoint = c.Start, actor = c.Actor }).ToList();
        world.CutScenes.Camera.AddComponent<PrepareCutScene>().mapCanvas = hud.MapCanvas;

        var dayNight = world.Sky.Switch.AddComponent<DayNight>();
        dayNight.Day = world.Sky.Day;
        dayNight.Night = world.Sky.Night;
        dayNight.Cams = [.. players.Cameras];
        // Selected indexes the cameras in selection order, unlike the switchboard's list, which
        // puts the selected character's camera first.
        dayNight.MainCam = players.Cameras[players.Selected];
        dayNight.NightCam = world.Sky.NightCam;
    }

    /// <summary>
    /// Ties an object to one or more quest numbers through a QuestOnly that reads the shared plan;
    /// the hammer gets two, the race kid one.
    /// </summary>
    public static void OnlyIn(LevelPlan plan, GameObject obj, params int[] quests)
    {
        var only = obj.AddComponent<QuestOnly>();
        only.quests = [.. quests];
        only.plan = plan;
    }
}
