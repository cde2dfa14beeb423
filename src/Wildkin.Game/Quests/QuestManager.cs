using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.UI;
using Wildkin.Game.State;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Quests;

/// <summary>
/// The level controller of the gameplay scene. At level start it picks the quest from the saved
/// keys, arranges the scene for it, plays its cut-scene and shows its targets; every frame it
/// counts met targets and drains the quest time; it ends the quest in success, time-up, game over
/// or, where no definition exists, the game-complete sequence. It shares its object with
/// <see cref="Quests"/>, the menus, the switchboard and the sounds; what they do in answer to the
/// level, they do on its <see cref="events"/>.
/// </summary>
public sealed partial class QuestManager : Component
{
    /// <summary>The manager of the running gameplay scene, shared with the whole game.</summary>
    public static QuestManager? instance
    {
        get => Session.Level as QuestManager;
        set => Session.Level = value;
    }

    // ---- scene references ----
    public GameObject mate = null!;
    public GameObject childHorse = null!;
    /// <summary>The child that waits caged in quest 9.</summary>
    public GameObject ChildHorse = null!;
    public GameObject ChildHorse_Point = null!;
    public GameObject Cage = null!;
    public GameObject TargetPoint = null!;
    /// <summary>Way points; the first is the meeting point of quest 3.</summary>
    public List<GameObject> points = [];
    /// <summary>Start place and facing of the player for each set-up number.</summary>
    public List<GameObject> zonePositions = [];
    /// <summary>Enemy group of each set-up number.</summary>
    public List<GameObject> ZoneEnemies = [];
    /// <summary>The player animal of each selectable character.</summary>
    public List<GameObject> players = [];
    public List<GameObject> arrow = [];
    public List<GameObject> mycam = [];
    public GameObject CutSceneCam = null!;
    public GameObject TownObjects = null!;
    public GameObject Objectpoints = null!;
    public Text ObjectScore = null!;
    public GameObject HomeObject = null!;
    public GameObject FoodButton = null!;
    public GameObject DrinkButton = null!;
    /// <summary>The food item or water source the player stands at, recorded by the player's triggers.</summary>
    public GameObject? FoodObject, WaterObject;
    public GameObject ChildPanel = null!;
    public Canvas canvas = null!;
    public GameObject CFPP = null!;
    public Canvas mapCan = null!;
    public GameObject myInfo = null!, myPause = null!, myStatus = null!;
    public VirtualJoystick myJoystick = null!;
    public Animator myZarkle = null!;
    public Image panel = null!;
    /// <summary>Target icons, each named exactly like its target and holding a child text for the count.</summary>
    public List<GameObject> animals = [];
    public Image gameOverPanel = null!;
    public Text timerLabel = null!, timerText = null!;
    public Text PlayerName = null!;
    public Text myScore = null!;
    public AudioSource music = null!;
    public Template dummyPlayer = null!;
    public GameObject playermesh = null!;

    /// <summary>The level's plan, computed by <see cref="PlanLevel"/> as the scene is built.</summary>
    public LevelPlan plan = null!;

    // ---- quest state ----
    public int questId;
    public int analyticQuest;
    public List<string> target = ["", "", "", "", "", "", "", "", ""];
    public List<int> Amount = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
    public bool startQuest;
    public int counter;
    public double time = 100;
    public bool decreaseTime = true;
    public bool pause;
    public int timerCount = 104;
    public bool allowTimer;
    public bool celebrate;
    public bool death;
    public bool startok = true;
    public float pivotPoint = DefaultPivotPoint;
    public Vector3 pivot;

    // ---- found in the scene at start ----
    public QuestProgress? questProgress, qp;
    /// <summary>The selected character's animal.</summary>
    public GameObject? player;

    /// <summary>The level start has run: the quest is set up (or the game-complete sequence began).</summary>
    public bool LevelStarted { get; private set; }

    /// <summary>The level's events, raised here and listened to from above.</summary>
    public readonly QuestEvents events = new();

    public const float DefaultPivotPoint = 190.13f;
    public const float IconSpacing = 87.36f;

    private Quests? _quests;
    // The set-up number the level was arranged for; the target icons' pictures follow it.
    private int _setup;

    private Quests Catalogue => _quests ??= GetComponent<Quests>()!;

    // Neighbours that wake while the scene comes up (the cut-scene camera's HUD clean-up) already
    // reach this level's manager, not the one of the scene before.
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => LevelStart();
}
