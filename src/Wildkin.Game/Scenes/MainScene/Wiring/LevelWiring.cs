using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Player;
using Wildkin.Game.Quests;
using Wildkin.Game.Scenes.MainScene.Actors;
using Wildkin.Game.Scenes.MainScene.Ui;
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
    public static void Build(MainSceneParts parts, MenuWindowParts menus, AnimatorController controller)
    {
        var level = parts.LevelController = parts.Scene.Create(MainSceneNames.LevelController);
        var source = level.AddComponent<AudioSource>();
        source.PlayOnAwake = false;

        var music = parts.Scene.Create(MainSceneNames.Music, level.Transform).AddComponent<AudioSource>();
        music.Clip = new AudioClip(SoundNames.LevelMusic, 60f);
        music.Loop = true;
        // The level start switches it on when the stored setting allows music.
        music.Enabled = false;
        parts.Music = music;

        level.AddComponent<QuestBook>().allQuests = QuestCatalogue.Career();

        var board = level.AddComponent<dogsactive>();
        board.germanshepherds = [.. parts.Players];
        board.joysticks = [.. parts.Joysticks];
        board.cams = [.. Slots(parts.Cameras, parts.Selected)];
        board.Cfpp = parts.TouchControls;
        board.Anim = parts.Model.GetComponent<Animator>()!;

        var sounds = level.AddComponent<SoundContainer>();
        sounds.runSound = new AudioClip(SoundNames.HoovesRun, 2.3f);
        sounds.successSound = new AudioClip(SoundNames.Success, 2f);

        // Before the quest manager: the menus take the stored quest before the level start re-orders it.
        var gui = level.AddComponent<GUIFunctions>();
        var qm = level.AddComponent<QuestManager>();
        WireManager(parts, qm, controller);
        MenuWiring.Build(parts, menus, gui, qm);

        var food = level.AddComponent<StarterSettings>();
        food.Mushrooms = [.. parts.Mushrooms];
        food.FoodPoints = parts.FoodPoints;
    }

    private static void WireManager(MainSceneParts parts, QuestManager qm, AnimatorController controller)
    {
        qm.mate = parts.Mate;
        qm.childHorse = parts.Child;
        // One child: the family's own child is the one that waits caged in quest 9.
        qm.ChildHorse = parts.Child;
        qm.ChildHorse_Point = parts.ChildPoint;
        qm.Cage = parts.Cage;
        qm.TargetPoint = parts.TargetPoint;
        qm.points = [.. parts.Points];
        qm.zonePositions = [.. parts.ZonePositions];
        qm.ZoneEnemies = [.. parts.ZoneEnemies];
        qm.players = [.. parts.Players];
        qm.arrow = [.. parts.Arrows];
        qm.mycam = [.. parts.Cameras];
        qm.CutSceneCam = parts.CutSceneCam;
        qm.TownObjects = parts.TownObjects;
        qm.Objectpoints = parts.ObjectPoints;
        qm.ObjectScore = parts.ObjectScore;
        qm.HomeObject = parts.HomeObject;
        qm.FoodButton = parts.FoodButton.GameObject;
        qm.DrinkButton = parts.DrinkButton.GameObject;
        qm.ChildPanel = parts.ChildPanel;
        qm.canvas = parts.Canvas;
        qm.CFPP = parts.TouchControls;
        qm.mapCan = parts.MapCanvas;
        qm.myInfo = parts.InfoButton.GameObject;
        qm.myPause = parts.PauseButton.GameObject;
        qm.myStatus = parts.Status;
        qm.myJoystick = parts.Joystick;
        qm.myZarkle = parts.Model.GetComponent<Animator>()!;
        qm.panel = parts.TargetsPanel;
        qm.animals = [.. parts.TargetIcons];
        qm.gameOverPanel = parts.GameOverPanel;
        qm.timerLabel = parts.TimerLabel;
        qm.timerText = parts.TimerText;
        qm.PlayerName = parts.PlayerName;
        qm.myScore = parts.Score;
        // The HUD clock counts down from the quest's start; quests 8 to 10 switch it off.
        qm.allowTimer = true;
        qm.music = parts.Music;
        qm.dummyPlayer = Celebration.DummyPlayer(RigNames.Characters[parts.Selected], controller);
        qm.playermesh = parts.Model;

        parts.FoodButton.OnClick.AddListener(qm.EatFood);
        parts.DrinkButton.OnClick.AddListener(qm.DrinkWater);
    }

    /// <summary>The per-character objects in switchboard order: the selected character's first, then the others.</summary>
    public static IEnumerable<GameObject> Slots(GameObject[] perCharacter, int selected)
    {
        for (int slot = 0; slot < perCharacter.Length; slot++)
            yield return perCharacter[PlayerCharacters.CharacterInSlot(selected, slot)];
    }
}
