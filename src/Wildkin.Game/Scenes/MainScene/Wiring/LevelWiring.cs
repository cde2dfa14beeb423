using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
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
        WireSwitchboard(level.AddComponent<dogsactive>(), players, hud.TouchControls);

        var sounds = level.AddComponent<SoundContainer>();
        sounds.runSound = new AudioClip(SoundNames.HoovesRun, 2.3f);
        sounds.successSound = new AudioClip(SoundNames.Success, 2f);

        // Before the quest manager: the menus take the stored quest before the level start re-orders it.
        var gui = level.AddComponent<GUIFunctions>();
        var qm = level.AddComponent<QuestManager>();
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
        qm.mate = family.Mate;
        qm.childHorse = family.Child;
        // One child: the family's own child is the one that waits caged in quest 9.
        qm.ChildHorse = family.Child;
        qm.ChildHorse_Point = family.ChildPoint;
        qm.Cage = family.Cage;
        qm.TargetPoint = family.TargetPoint;
        qm.points = [.. family.Points];
        qm.zonePositions = [.. world.ZonePositions];
        qm.ZoneEnemies = [.. creatures.ZoneEnemies];
        qm.players = [.. players.Players];
        qm.arrow = [.. players.Arrows];
        qm.mycam = [.. players.Cameras];
        qm.CutSceneCam = world.CutScenes.Camera;
        qm.TownObjects = world.TownObjects;
        qm.HomeObject = world.Home;
        qm.Objectpoints = hud.ObjectPoints;
        qm.ObjectScore = hud.ObjectScore;
        qm.FoodButton = hud.FoodButton.GameObject;
        qm.DrinkButton = hud.DrinkButton.GameObject;
        qm.ChildPanel = hud.ChildPanel;
        qm.canvas = hud.Canvas;
        qm.CFPP = hud.TouchControls;
        qm.mapCan = hud.MapCanvas;
        qm.myInfo = hud.InfoButton.GameObject;
        qm.myPause = hud.PauseButton.GameObject;
        qm.myStatus = hud.Status;
        qm.myJoystick = players.Joystick;
        qm.myZarkle = players.Model.GetComponent<Animator>()!;
        qm.panel = hud.TargetsPanel;
        qm.animals = [.. hud.TargetIcons];
        qm.gameOverPanel = hud.GameOverPanel;
        qm.timerLabel = hud.TimerLabel;
        qm.timerText = hud.TimerText;
        qm.PlayerName = hud.PlayerName;
        qm.myScore = hud.Score;
        // The numeric countdown ends nothing, so this level keeps it off; the quest-time bar shows the time left.
        qm.allowTimer = false;
        qm.music = music;
        qm.dummyPlayer = dummyPlayer;
        qm.playermesh = players.Model;

        hud.FoodButton.OnClick.AddListener(qm.EatFood);
        hud.DrinkButton.OnClick.AddListener(qm.DrinkWater);
    }

    /// <summary>The per-character objects in switchboard order: the selected character's first, then the others.</summary>
    public static IEnumerable<GameObject> Slots(IReadOnlyList<GameObject> perCharacter, int selected)
    {
        for (int slot = 0; slot < perCharacter.Count; slot++)
            yield return perCharacter[PlayerCharacters.CharacterInSlot(selected, slot)];
    }
}
