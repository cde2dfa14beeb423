/*
 * Attaches quest scripts to objects that have already been created and fills in their references;
 * the quest logic itself runs later, inside those scripts. Build is the entry point: it first
 * equips each animal in a loop, then wires the parts that exist once, such as the child, the deep
 * water, the home pop-up and the quest givers. RaceButtons depends on that loop, because it looks
 * up the Running component that Race added. The helpers keep no state here; what they share are
 * the creature groups, matched by array position, and the part records passed in.
 */
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Gui;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.UI;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Game.Options;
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
    /// <summary>
    /// Players, Models and Arrows are read with the same index, so the three lists must keep the
    /// same character order, and Models and Arrows need at least as many entries as Players.
    /// </summary>
    public static void Build(LevelSite site, GameObject level, WorldParts world, PlayerParts players, FamilyParts family,
        CreatureParts creatures, HudParts hud, MenuWindowParts menus)
    {
        var objectives = world.Objectives;
        var groups = AreaGroups(site);
        var tuning = GameOptions.In(site.Scene.Runtime).Tuning;
        for (int i = 0; i < players.Players.Count; i++)
        {
            var body = players.Players[i];
            Smashing(body);
            Spawner(body.AddComponent<AreaSpawner>(), groups);
            body.AddComponent<QuestLog>();
            Race(body, players.Models[i], family, hud, objectives.Race, tuning);
            Arrows(site, players.Arrows[i], world, family, objectives);
        }
        Child(family, players, objectives.Race, tuning);
        // Has to follow the loop above, since it fetches the Running component from the selected
        // animal.
        RaceButtons(site, players, hud);
        // Index 4 is the water group in the order AreaGroups returns, the same object Spawner
        // stores as waterAnimals.
        Trap(objectives.DeepWater, players, hud, groups[4]);
        Home(hud, players, family);
        QuestGivers(objectives.QuestGivers, players);

        var free = level.AddComponent<FreeQuests>();
        free.sideNotifier = hud.SideNotifier;
        // The quest id is read when the button is clicked, not during wiring, so the quest current
        // at that moment is the one started. With no QuestManager instance, -1 is passed.
        menus.InfoBoxOk.OnClick.AddListener(() => free.StartFreeQuest(QuestManager.instance?.questId ?? -1));

        Stage(site.Plan, world, players, family, hud, menus, objectives);
    }

    /// <summary>The named creature groups the area volumes wake, in the spawner's field order.</summary>
    private static GameObject[] AreaGroups(LevelSite site)
    {
        // Position carries the meaning here: Spawner reads entries 0 to 4 and Build hands entry 4
        // to the trap. Reordering the names still compiles but wakes the wrong animals.
        string[] names = [MainSceneNames.FarmAnimals, MainSceneNames.JungleAnimals, MainSceneNames.Jungle2Animals, MainSceneNames.HillAnimals, MainSceneNames.WaterAnimals];
        // Only scene roots are searched, and First throws when a name is absent, so the groups
        // must exist at root level before Build runs. If two roots share a name, the earlier one
        // is taken.
        return [.. names.Select(name => site.Scene.Roots.First(root => root.Name == name))];
    }

    /// <summary>
    /// Every animal's spawner receives the same five group objects, so a group switched on through
    /// one is on for them all.
    /// </summary>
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
        // The hammer is found even while it is inactive. The null-forgiving mark checks nothing,
        // so an animal without this child would stop the wiring here with a null reference.
        var hammer = body.Transform.Find(MainSceneNames.Hammer, includeInactive: true)!.GameObject;
        hammer.AddComponent<AudioSource>().PlayOnAwake = false;
        hammer.AddComponent<DestroyObjects>().DestroySound = new AudioClip(SoundNames.Smash, 0.6f);
    }

    /// <summary>
    /// Each animal gets its own Running, but they share the buttons, the child, the finish and the
    /// tutorial panel. Hero is the body, while the Animator comes from the separate model object.
    /// </summary>
    private static void Race(GameObject body, GameObject model, FamilyParts family, HudParts hud, RaceParts race, DifficultyTuning tuning)
    {
        var running = body.AddComponent<Running>();
        running.LeftButton = hud.Race.RaceLeft.GameObject;
        running.RightButton = hud.Race.RaceRight.GameObject;
        running.LeftKey = hud.Race.RaceLeftKey;
        running.RightKey = hud.Race.RaceRightKey;
        running.RunningTutorial = hud.Race.RunningTutorial;
        running.Hero = body;
        running.Anim = model.GetComponent<Animator>();
        running.Speed = RaceCourse.PlayerSpeed;
        running.HeldRunPressSeconds = tuning.HeldRunPressSeconds;
        running.Kid1 = family.RaceKid;
        running.particle = race.Finish.Transform.Find(MainSceneNames.ArrivalFlag, includeInactive: true)!.GameObject;
        // The spread copies the entries into a new collection, so labels added to the HUD's list
        // afterwards would not reach this script.
        running.CountText = [.. hud.Race.CountTexts];
        // The countdown voice gets a child object of its own, which keeps its caption apart from
        // the animal's other sounds.
        var voice = body.Scene.Create(MainSceneNames.CountVoice, body.Transform);
        running.CountCaption = voice.AddComponent<SoundCaption>();
        running.CountCaption.directional = false;
        running.CountVoice = voice.AddComponent<AudioSource>();
        running.CountVoice.PlayOnAwake = false;
        running.CountBeep = new AudioClip(SoundNames.Beep, 0.24f);
        running.FoodObjects = [.. race.FinishFood];
    }

    private static void Child(FamilyParts family, PlayerParts players, RaceParts race, DifficultyTuning tuning)
    {
        var kid = family.RaceKid.AddComponent<KidRunning>();
        // Still until the countdown sends it off.
        kid.Enabled = false;
        // The difficulty scales the course speed, and the product is fixed at wiring: a factor of
        // 0.5 gives a child running at half of RaceCourse.ChildSpeed.
        kid.Speed = RaceCourse.ChildSpeed * tuning.ChildSpeed;
        // The child starts out both heading for and facing the first way point, so the course
        // needs at least one.
        kid.Target = kid.LookAtObject = race.WayPoints[0].Transform;
        kid.Anim = family.RaceKid.GetComponentInChildren<Animator>();
        kid.Hero = players.Player;
    }

    /// <summary>The race buttons run the selected animal; on the desktop the arrow keys and A and D press them too.</summary>
    private static void RaceButtons(LevelSite site, PlayerParts players, HudParts hud)
    {
        var running = players.Player.GetComponent<Running>()!;
        hud.Race.RaceLeft.OnClick.AddListener(running.Left);
        hud.Race.RaceRight.OnClick.AddListener(running.Right);
        var keys = site.Scene.Create("RaceKeys");
        // Four ButtonKey components share one object, one per key, so each race button answers to
        // two keys.
        foreach (var (key, button) in new[] { (Key.Left, hud.Race.RaceLeft), (Key.A, hud.Race.RaceLeft), (Key.Right, hud.Race.RaceRight), (Key.D, hud.Race.RaceRight) })
        {
            var shortcut = keys.AddComponent<ButtonKey>();
            shortcut.key = key;
            shortcut.buttons = [button];
        }
        var tutorial = hud.Race.RunningTutorial.AddComponent<jugar>();
        tutorial.secPan = hud.Race.RunningTutorial;
        hud.Race.RunningTutorialClose.OnClick.AddListener(tutorial.DestroyPanel);
    }

    private static void Trap(GameObject deepWater, PlayerParts players, HudParts hud, GameObject waterAnimals)
    {
        var trap = deepWater.AddComponent<PlayerTriggerShark>();
        // Joysticks are listed by screen slot, not by character, so 0 here is the first slot,
        // whereas the camera below is indexed by the selected character.
        trap.guii = [hud.Status.Panel, hud.Targets.Panel.GameObject, hud.Corner.TimerLabel.GameObject, hud.TouchControls, players.Joysticks[0]];
        trap.camToMove = players.Cameras[players.Selected].GetComponent<Camera>();
        trap.look = GameOptions.In(deepWater.Runtime).Look;
        // Fills the trap's existing lurkers list in place. The search runs once, so inactive
        // animals are included but any added to the group later are not.
        waterAnimals.GetComponentsInChildren(trap.lurkers, includeInactive: true);
    }

    private static void Home(HudParts hud, PlayerParts players, FamilyParts family)
    {
        var home = hud.Home.PopUp.GameObject.AddComponent<HomePopUp>();
        // Only the selected animal is listed, unlike the race and the arrows, which are wired for
        // every character.
        home.playerList = [players.Player];
        home.Mate = family.Mate;
        home.Child = family.Child;
        home.leaveCallButton = hud.Home.LeaveCallButton;
        hud.Home.SleepButton.OnClick.AddListener(home.SleepWakeUp);
        hud.Home.LeaveCallButton.OnClick.AddListener(home.LeaveCallMate);
    }

    private static void QuestGivers(QuestGiverParts givers, PlayerParts players)
    {
        var trigger = givers.Trigger.AddComponent<QuestTriggerNewC>();
        trigger.questClients = [.. givers.Givers];
        trigger.button = SpriteNames.Button;
        trigger.textWindow = SpriteNames.Panel;
        // The with expression yields a changed copy, leaving the shared label style as it was.
        trigger.textStyle = GuiStyle.Label with { FontSize = 22, TextColor = UiBuilder.Ink, Bold = true };
        trigger.buttonStyle = GuiStyle.Button with { FontSize = 22, Bold = true };
        givers.Sign.AddComponent<Target>().player = players.Player;
    }

    /// <summary>
    /// The guide arrows: the level's own arrow for quests 3 to 5, one per other quest's goal, and in
    /// the first quest one that leads to whatever of food and water is still owed.
    /// </summary>
    private static void Arrows(LevelSite site, GameObject holder, WorldParts world, FamilyParts family, ObjectiveParts objectives)
    {
        var guide = holder.Transform.Find(MainSceneNames.GuideArrow, includeInactive: true)!.GameObject.AddComponent<ArrowForLevel4>();
        guide.plan = site.Plan;
        guide.level3Dest = family.TargetPoint.Transform;
        guide.level4Dest = world.Home.Transform;
        // GoalMarkers first places this marker off the hunting ground by childPosition.Shift.
        // Handing over the Transform instead of a position lets the arrow follow when the marker
        // is moved.
        guide.level5Dest = objectives.Goals.Hunt.Transform;

        (GameObject Goal, int[] Quests)[] goals =
        [
            (objectives.Race.Finish, [CareerQuests.Race]),
            (objectives.Goals.Crates, [CareerQuests.Crates, CareerQuests.CratesAgain]),
            (site.Scene.Roots.First(r => r.Name == MainSceneNames.Destination), [CareerQuests.FamilyTrip]),
            (family.Cage, [CareerQuests.FreeYourChild]),
        ];
        // One arrow is made per goal, not per quest: the crates arrow serves two quests. With the
        // meal arrow below, that makes five new arrows for each holder, beside the level's own.
        foreach (var (goal, quests) in goals)
        {
            var pointer = PlayerCharacters.GuideArrow(site, holder, new Color(1f, 0.8f, 0.2f));
            pointer.AddComponent<arrow>().destination = goal;
            ActorWiring.OnlyIn(site.Plan, pointer, quests);
        }
        var meal = PlayerCharacters.GuideArrow(site, holder, new Color(1f, 0.8f, 0.2f));
        // The trough is the initial destination; the OpenTargetGuide on the same object is given
        // the food and water targets, each paired with the world tag to look for.
        meal.AddComponent<arrow>().destination = objectives.Goals.Trough;
        meal.AddComponent<OpenTargetGuide>().places = [new(TargetNames.Food, WorldTags.Food), new(TargetNames.Water, WorldTags.Water)];
        ActorWiring.OnlyIn(site.Plan, meal, CareerQuests.EatAndDrink);
    }

    /// <summary>The small scripts that adapt the scene to the quest being played.</summary>
    private static void Stage(LevelPlan plan, WorldParts world, PlayerParts players, FamilyParts family, HudParts hud, MenuWindowParts menus, ObjectiveParts objectives)
    {
        // The script sits on the hunt marker itself, the object it shifts during quest 5.
        objectives.Goals.Hunt.AddComponent<childPosition>().plan = plan;
        family.Mate.AddComponent<level6>().plan = plan;
        world.Home.AddComponent<a>().plan = plan;
        hud.Canvas.GameObject.AddComponent<aaa>().score = hud.ObjectPoints;
        hud.TouchControls.AddComponent<b>().plan = plan;
        hud.Status.PlayerName.GameObject.AddComponent<playerOn>().HorseTextures = [.. hud.Status.CharacterLooks];
        // The child's birth ends the quest that the arrow led home for.
        hud.ChildPanel.AddComponent<DestroyArrow>().myArrow = players.Arrows[players.Selected];
        menus.SuccessBox.GameObject.AddComponent<RewardCanvusSetUP>();
        menus.SuccessBox.Transform.Find(MainSceneNames.RewardCoin, includeInactive: true)!.GameObject.AddComponent<RewardScript>().speed = 90f;
    }
}
