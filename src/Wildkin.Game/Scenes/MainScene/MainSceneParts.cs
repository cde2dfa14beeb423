using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Scenes;
using Wildkin.Engine.UI;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Scenes.MainScene;

/// <summary>
/// What the area builders made and the level wiring hands to the components' fields, as a designer
/// would drag objects into an inspector. Filled area by area while the scene builds.
/// </summary>
internal sealed class MainSceneParts
{
    public MainSceneParts(Scene scene, HeightField ground, int selected)
    {
        Scene = scene;
        Ground = ground;
        Selected = selected;
    }

    public Scene Scene { get; }
    public HeightField Ground { get; }
    /// <summary>The selected character, 0 to 2, whose joystick and camera are the switchboard's first.</summary>
    public int Selected { get; }

    public GameObject LevelController = null!;
    public AudioSource Music = null!;

    public readonly GameObject[] Players = new GameObject[3];
    public readonly GameObject[] Models = new GameObject[3];
    public readonly GameObject[] Cameras = new GameObject[3];
    public readonly GameObject[] Arrows = new GameObject[3];
    public readonly GameObject[] Joysticks = new GameObject[3];
    public GameObject Player => Players[Selected];
    public GameObject Model => Models[Selected];

    public GameObject Mate = null!;
    public GameObject Child = null!;
    public GameObject RaceKid = null!;
    public GameObject Cage = null!;
    public GameObject ChildPoint = null!;
    public GameObject TargetPoint = null!;
    public readonly List<GameObject> Points = new();
    public readonly List<GameObject> ZonePositions = new();
    public readonly List<GameObject> ZoneEnemies = new();
    public readonly List<GameObject> Hunters = new();
    public GameObject HomeObject = null!;
    public GameObject TownObjects = null!;
    public GameObject FoodPoints = null!;
    public readonly Template[] Mushrooms = new Template[2];

    public GameObject CutSceneCam = null!;
    public readonly List<(GameObject Start, GameObject Actor)> CutScenes = new();
    public GameObject Day = null!;
    public GameObject Night = null!;
    public GameObject NightCam = null!;
    public GameObject DayNight = null!;

    /// <summary>The HUD's outer canvas, never hidden; <see cref="Canvas"/> inside it is the HUD that cut-scenes hide.</summary>
    public Canvas HudRoot = null!;
    public Canvas Canvas = null!;
    public Canvas MapCanvas = null!;
    public GameObject TouchControls = null!;
    public Image TargetsPanel = null!;
    public readonly List<GameObject> TargetIcons = new();
    public Image GameOverPanel = null!;
    public Button FailRestart = null!, Exit = null!;
    public Text TimerLabel = null!;
    public Text TimerText = null!;
    public Text PlayerName = null!;
    public Text Score = null!;
    public GameObject ChildPanel = null!;
    public GameObject ObjectPoints = null!;
    public Text ObjectScore = null!;
    public GameObject Status = null!;
    /// <summary>The status panel's fills: health, stamina, quest time.</summary>
    public readonly Image[] StatusBars = new Image[3];
    public Image HomePopUp = null!;
    public Button SleepButton = null!;
    public Image Eat = null!;
    public Image EatBar = null!;
    public GameObject TutorialPanel = null!;
    public Button TutorialSkip = null!;
    public Button InfoButton = null!;
    public Button PauseButton = null!;
    public Button FoodButton = null!;
    public Button DrinkButton = null!;

    public VirtualJoystick Joystick => Joysticks[0].GetComponent<VirtualJoystick>()!;

    /// <summary>Ground height under a point.</summary>
    public float HeightAt(float x, float z) => Ground.SampleHeight(x, z);

    public Vector3 OnGround(Vector2 place, float lift = 0f) => new(place.X, HeightAt(place.X, place.Y) + lift, place.Y);

    public Vector3 OnGround(float x, float z, float lift = 0f) => new(x, HeightAt(x, z) + lift, z);
}
