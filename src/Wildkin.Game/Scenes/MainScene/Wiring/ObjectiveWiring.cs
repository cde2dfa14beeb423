using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Player.Race;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.World;
using Wildkin.Game.Scenes.Shared;
using Wildkin.Game.World.Damage;
using Wildkin.Game.World.Guidance;
using Wildkin.Game.World.Motion;
using Wildkin.Game.World.Objectives;
using Wildkin.Game.World.Spawning;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// The world's objectives and the per-quest scene scripts, placed as a level designer places
/// them: the smash objective on each animal's hammer, the trap over the deep water, the home
/// pop-up, the area spawner riding with each animal, the quest giver's dialog, the race on each
/// animal and the child, the guide arrows with their goals, and the small scripts that stage a quest.
/// </summary>
internal static class ObjectiveWiring
{
    public static void Build(LevelSite site, GameObject level, WorldParts world, PlayerParts players, FamilyParts family,
        CreatureParts creatures, HudParts hud, MenuWindowParts menus)
    {
        var objectives = world.Objectives;
        var groups = AreaGroups(site);
        for (int i = 0; i < players.Players.Count; i++)
        {
            var body = players.Players[i];
            Smashing(body);
            Spawner(body.AddComponent<AreaSpawner>(), groups);
            body.AddComponent<QuestLog>();
            Race(body, players.Models[i], family, hud, objectives.Race);
            Arrows(site, players.Arrows[i], world, family, objectives);
        }
        Child(family, players, objectives.Race);
        RaceButtons(site, players, hud);
        Trap(objectives.DeepWater, players, hud, groups[4]);
        Home(hud, players, family);
        QuestGivers(objectives.QuestGivers, players);

        var free = level.AddComponent<FreeQuests>();
        free.sideNotifier = hud.SideNotifier;
        menus.InfoBoxOk.OnClick.AddListener(() => free.StartFreeQuest(QuestManager.instance?.questId ?? -1));

        Stage(world, players, family, hud, menus, objectives);
    }

    /// <summary>The named creature groups the area volumes wake, in the spawner's field order.</summary>
    private static GameObject[] AreaGroups(LevelSite site)
    {
        string[] names = [MainSceneNames.FarmAnimals, MainSceneNames.JungleAnimals, MainSceneNames.Jungle2Animals, MainSceneNames.HillAnimals, MainSceneNames.WaterAnimals];
        return [.. names.Select(name => site.Scene.Roots.First(root => root.Name == name))];
    }

    private static void Spawner(AreaSpawner spawner, GameObject[] groups)
    {
        spawner.farmAnimals = groups[0];
        spawner.jungleAnimals = groups[1];
        spawner.jungle2Animals = groups[2];
        spawner.hillAnimals = groups[3];
        spawner.waterAnimals = groups[4];
    }

    private static void Smashing(GameObject body)
    {
        var hammer = body.Transform.Find(MainSceneNames.Hammer, includeInactive: true)!.GameObject;
        hammer.AddComponent<AudioSource>().PlayOnAwake = false;
        hammer.AddComponent<DestroyObjects>().DestroySound = new AudioClip(SoundNames.Smash, 0.6f);
    }

    private static void Race(GameObject body, GameObject model, FamilyParts family, HudParts hud, RaceParts race)
    {
        var running = body.AddComponent<Running>();
        running.LeftButton = hud.RaceLeft.GameObject;
        running.RightButton = hud.RaceRight.GameObject;
        running.LeftKey = hud.RaceLeftKey;
        running.RightKey = hud.RaceRightKey;
        running.RunningTutorial = hud.RunningTutorial;
        running.Hero = body;
        running.Anim = model.GetComponent<Animator>();
        running.Speed = RaceCourse.PlayerSpeed;
        running.Kid1 = family.RaceKid;
        running.particle = race.Finish.Transform.Find(MainSceneNames.ArrivalFlag, includeInactive: true)!.GameObject;
        running.CountText = [.. hud.CountTexts];
        running.FoodObjects = [.. race.FinishFood];
    }

    private static void Child(FamilyParts family, PlayerParts players, RaceParts race)
    {
        var kid = family.RaceKid.AddComponent<KidRunning>();
        // Still until the countdown sends it off.
        kid.Enabled = false;
        kid.Speed = RaceCourse.ChildSpeed;
        kid.Target = kid.LookAtObject = race.WayPoints[0].Transform;
        kid.Anim = family.RaceKid.GetComponentInChildren<Animator>();
        kid.Hero = players.Player;
    }

    /// <summary>The race buttons run the selected animal; on the desktop the arrow keys and A and D press them too.</summary>
    private static void RaceButtons(LevelSite site, PlayerParts players, HudParts hud)
    {
        var running = players.Player.GetComponent<Running>()!;
        hud.RaceLeft.OnClick.AddListener(running.Left);
        hud.RaceRight.OnClick.AddListener(running.Right);
        var keys = site.Scene.Create("RaceKeys");
        foreach (var (key, button) in new[] { (Key.Left, hud.RaceLeft), (Key.A, hud.RaceLeft), (Key.Right, hud.RaceRight), (Key.D, hud.RaceRight) })
        {
            var shortcut = keys.AddComponent<ButtonKey>();
            shortcut.key = key;
            shortcut.buttons = [button];
        }
        var tutorial = hud.RunningTutorial.AddComponent<jugar>();
        tutorial.secPan = hud.RunningTutorial;
        hud.RunningTutorialClose.OnClick.AddListener(tutorial.DestroyPanel);
    }

    private static void Trap(GameObject deepWater, PlayerParts players, HudParts hud, GameObject waterAnimals)
    {
        var trap = deepWater.AddComponent<PlayerTriggerShark>();
        trap.guii = [hud.Status, hud.TargetsPanel.GameObject, hud.TimerLabel.GameObject, hud.TouchControls, players.Joysticks[0]];
        trap.camToMove = players.Cameras[players.Selected].GetComponent<Camera>();
        waterAnimals.GetComponentsInChildren(trap.lurkers, includeInactive: true);
    }

    private static void Home(HudParts hud, PlayerParts players, FamilyParts family)
    {
        var home = hud.HomePopUp.GameObject.AddComponent<HomePopUp>();
        home.playerList = [players.Player];
        home.Mate = family.Mate;
        home.Child = family.Child;
        home.leaveCallButton = hud.LeaveCallButton;
        hud.SleepButton.OnClick.AddListener(home.SleepWakeUp);
        hud.LeaveCallButton.OnClick.AddListener(home.LeaveCallMate);
    }

    private static void QuestGivers(QuestGiverParts givers, PlayerParts players)
    {
        var trigger = givers.Trigger.AddComponent<QuestTriggerNewC>();
        trigger.questClients = [.. givers.Givers];
        trigger.button = SpriteNames.Button;
        trigger.textWindow = SpriteNames.Panel;
        trigger.textStyle = GuiStyle.Label with { FontSize = 22, TextColor = UiBuilder.Ink, Bold = true };
        givers.Sign.AddComponent<Target>().player = players.Player;
    }

    /// <summary>
    /// The guide arrows: the level's own arrow for quests 3 to 5, one per other quest's goal, and in
    /// the first quest one that leads to whatever of food and water is still owed.
    /// </summary>
    private static void Arrows(LevelSite site, GameObject holder, WorldParts world, FamilyParts family, ObjectiveParts objectives)
    {
        var guide = holder.Transform.Find(MainSceneNames.GuideArrow, includeInactive: true)!.GameObject.AddComponent<ArrowForLevel4>();
        guide.level3Dest = family.TargetPoint.Transform;
        guide.level4Dest = world.Home.Transform;
        guide.level5Dest = objectives.Goals.Hunt.Transform;

        (GameObject Goal, int[] Quests)[] goals =
        [
            (objectives.Race.Finish, [1]),
            (objectives.Goals.Crates, [2, 8]),
            (site.Scene.Roots.First(r => r.Name == MainSceneNames.Destination), [7]),
            (family.Cage, [9]),
        ];
        foreach (var (goal, quests) in goals)
        {
            var pointer = PlayerCharacters.GuideArrow(site, holder, new Color(1f, 0.8f, 0.2f));
            pointer.AddComponent<arrow>().destination = goal;
            pointer.AddComponent<QuestOnly>().quests = [.. quests];
        }
        var meal = PlayerCharacters.GuideArrow(site, holder, new Color(1f, 0.8f, 0.2f));
        meal.AddComponent<arrow>().destination = objectives.Goals.Trough;
        meal.AddComponent<OpenTargetGuide>().places = [new(TargetNames.Food, WorldTags.Food), new(TargetNames.Water, WorldTags.Water)];
        meal.AddComponent<QuestOnly>().quests = [0];
    }

    /// <summary>The small scripts that adapt the scene to the quest being played.</summary>
    private static void Stage(WorldParts world, PlayerParts players, FamilyParts family, HudParts hud, MenuWindowParts menus, ObjectiveParts objectives)
    {
        objectives.Goals.Hunt.AddComponent<childPosition>();
        family.Mate.AddComponent<level6>();
        world.Home.AddComponent<a>();
        hud.Canvas.GameObject.AddComponent<aaa>().score = hud.ObjectPoints;
        hud.TouchControls.AddComponent<b>();
        hud.PlayerName.GameObject.AddComponent<playerOn>().HorseTextures = [.. hud.CharacterLooks];
        // The child's birth ends the quest that the arrow led home for.
        hud.ChildPanel.AddComponent<DestroyArrow>().myArrow = players.Arrows[players.Selected];
        menus.SuccessBox.GameObject.AddComponent<RewardCanvusSetUP>();
        menus.SuccessBox.Transform.Find(MainSceneNames.RewardCoin, includeInactive: true)!.GameObject.AddComponent<RewardScript>().speed = 90f;
    }
}
