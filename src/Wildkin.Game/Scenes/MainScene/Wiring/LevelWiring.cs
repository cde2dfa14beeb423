using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Options;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
using Wildkin.Game.Scenes.MainScene.World;
using QuestBook = Wildkin.Game.Quests.Quests;

namespace Wildkin.Game.Scenes.MainScene.Wiring;

/// <summary>
/// The level controller's object and what its components hold: the catalogue, the quest manager,
/// the menus, the switchboard, the sounds and the food placement, each field filled with the
/// scene's objects as a designer fills an inspector. The switchboard's first joystick and first
/// camera serve the selected character; the per-character lists keep selection order.
/// </summary>
internal static class LevelWiring
{
    /// <summary>Builds the level controller and returns its object.</summary>
    public static GameObject Build(LevelSite site, WorldParts world, PlayerParts players, FamilyParts family,
        CreatureParts creatures, HudParts hud, MenuWindowParts menus, AnimatorController controller)
    {
        var level = site.Scene.Create(MainSceneNames.LevelController);
        var source = level.AddComponent<AudioSource>();
        source.PlayOnAwake = false;

        var music = site.Scene.Create(MainSceneNames.Music, level.Transform).AddComponent<AudioSource>();
        music.Clip = new AudioClip(SoundNames.LevelMusic, 60f);
        music.Loop = true;
        music.Mix = AudioMix.Music;
        // The level start switches it on when the stored setting allows music.
        music.Enabled = false;

        level.AddComponent<QuestBook>().allQuests = QuestCatalogue.Career();
        var board = level.AddComponent<dogsactive>();
        WireSwitchboard(board, players, hud.TouchControls);
        board.plan = site.Plan;

        var sounds = level.AddComponent<SoundContainer>();
        sounds.runSound = new AudioClip(SoundNames.HoovesRun, 2.3f);
        sounds.successSound = new AudioClip(SoundNames.Success, 2f);

        var gui = level.AddComponent<GUIFunctions>();
        gui.plan = site.Plan;
        var qm = level.AddComponent<QuestManager>();
        qm.plan = site.Plan;
        qm.timeStepFactor = GameOptions.In(site.Scene.Runtime).Tuning.QuestTimeStep;
        var dummy = Celebration.DummyPlayer(RigNames.Characters[players.Selected], controller);
        WireManager(qm, world, players, family, creatures, hud, music, dummy);
        MenuWiring.Build(site.Scene, level, players, hud, menus, gui, qm);

        var food = level.AddComponent<StarterSettings>();
        food.Mushrooms = [.. world.Food.Mushrooms];
        food.FoodPoints = world.Food.FoodPoints;
        return level;
    }

    public static void WireSwitchboard(dogsactive board, PlayerParts players, GameObject touchControls)
    {
        board.germanshepherds = [.. players.Players];
        board.joysticks = [.. players.Joysticks];
        board.cams = [.. Slots(players.Cameras, players.Selected)];
        board.Cfpp = touchControls;
        board.Anim = players.Model.GetComponent<Animator>()!;
    }

    public static void WireManager(QuestManager qm, WorldParts world, PlayerParts players, FamilyParts family,
        CreatureParts creatures, HudParts hud, AudioSource music, Template dummyPlayer)
    {
        qm.cast = new LevelCast(
            Mate: family.Mate,
            Child: family.Child,
            // One child: the family's own child is the one that waits caged in quest 9.
            CagedChild: family.Child,
            CagedChildPoint: family.ChildPoint,
            Cage: family.Cage,
            TargetPoint: family.TargetPoint,
            Points: [.. family.Points],
            ZonePositions: [.. world.ZonePositions],
            ZoneEnemies: [.. creatures.ZoneEnemies],
            Players: [.. players.Players],
            Arrows: [.. players.Arrows],
            Cameras: [.. players.Cameras],
            CutSceneCamera: world.CutScenes.Camera,
            TownObjects: world.TownObjects,
            Home: world.Home,
            DummyPlayer: dummyPlayer,
            PlayerModel: players.Model,
            PlayerAnimator: players.Model.GetComponent<Animator>()!,
            Music: music);
        qm.hud = new LevelHud(
            Canvas: hud.Canvas,
            MapCanvas: hud.MapCanvas,
            TouchControls: hud.TouchControls,
            InfoButton: hud.Corner.InfoButton.GameObject,
            PauseButton: hud.Corner.PauseButton.GameObject,
            Status: hud.Status.Panel,
            Joystick: players.Joystick,
            TargetsPanel: hud.Targets.Panel,
            TargetIcons: hud.Targets.Icons,
            ObjectPoints: hud.ObjectPoints,
            ObjectScore: hud.ObjectScore,
            FoodButton: hud.Meal.FoodButton.GameObject,
            DrinkButton: hud.Meal.DrinkButton.GameObject,
            ChildPanel: hud.ChildPanel,
            GameOverPanel: hud.Message.GameOverPanel,
            TimerLabel: hud.Corner.TimerLabel,
            TimerText: hud.Corner.TimerText,
            PlayerName: hud.Status.PlayerName,
            Score: hud.Corner.Score);
        // The numeric countdown ends nothing, so this level keeps it off; the quest-time bar shows the time left.
        qm.allowTimer = false;

        hud.Meal.FoodButton.OnClick.AddListener(qm.EatFood);
        hud.Meal.DrinkButton.OnClick.AddListener(qm.DrinkWater);
    }

    /// <summary>The per-character objects in switchboard order: the selected character's first, then the others.</summary>
    public static IEnumerable<GameObject> Slots(IReadOnlyList<GameObject> perCharacter, int selected)
    {
        for (int slot = 0; slot < perCharacter.Count; slot++)
            yield return perCharacter[PlayerCharacters.CharacterInSlot(selected, slot)];
    }
}
