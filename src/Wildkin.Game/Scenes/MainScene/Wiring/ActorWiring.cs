using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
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
    public static void Build(MainSceneParts parts)
    {
        for (int i = 0; i < parts.Players.Length; i++)
        {
            var player = parts.Players[i];
            player.AddComponent<PlayerInputControllerC>();
            var progress = player.AddComponent<QuestProgress>();
            progress.questPrefab = parts.LevelController;
            progress.playerList = [player];
            progress.model = parts.Models[i];
            parts.Models[i].GetComponent<Animator>()!.AddStateBehaviour(AnimationNames.Idle, new BlendIdle());
            OnlyIn(player.Transform.Find(MainSceneNames.Hammer, includeInactive: true)!.GameObject, 2, 8);
        }
        OnlyIn(parts.RaceKid, 1);

        foreach (var companion in new[] { parts.Mate, parts.Child })
        {
            companion.GetComponent<FollowerAI>()!.Master = parts.Player;
            companion.GetComponentInChildren<Animator>(includeInactive: true)!.AddStateBehaviour(AnimationNames.Idle, new BlendIdle());
        }
        foreach (var hunter in parts.Hunters) hunter.GetComponent<EnemyAI>()!.FollowTarget = parts.Player;

        var cutScenes = parts.CutSceneCam.AddComponent<CutsceneManager>();
        cutScenes.speed = CutScenePoints.GlideSpeed;
        cutScenes.scene = parts.CutScenes.Select(c => new CutScene { initialPoint = c.Start, actor = c.Actor }).ToList();
        parts.CutSceneCam.AddComponent<PrepareCutScene>().mapCanvas = parts.MapCanvas;

        var dayNight = parts.DayNight.AddComponent<DayNight>();
        dayNight.Day = parts.Day;
        dayNight.Night = parts.Night;
        dayNight.Cams = [.. parts.Cameras];
        dayNight.MainCam = parts.Cameras[parts.Selected];
        dayNight.NightCam = parts.NightCam;
    }

    private static void OnlyIn(GameObject obj, params int[] quests) => obj.AddComponent<QuestOnly>().quests = [.. quests];
}
