using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.State;

namespace Wildkin.Game.Quests;

/// <summary>
/// The level controller of the gameplay scene. At level start it takes the quest from the level's
/// plan, has the scene arranged for it, plays its cut-scene and shows its targets; every frame it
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

    /// <summary>The animals and set pieces, and the HUD objects, that the wiring hands in.</summary>
    public LevelCast cast = null!;
    public LevelHud hud = null!;
    /// <summary>The food item or water source the player stands at, recorded by the player's triggers.</summary>
    public GameObject? FoodObject, WaterObject;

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
    /// <summary>Where the targets panel stacked its last icon, and that icon's place.</summary>
    public float pivotPoint => Board.PivotPoint;
    public Vector3 pivot => Board.Pivot;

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
    private TargetBoard? _board;
    private LevelArrangement? _arrangement;
    // The set-up number the level was arranged for; the target icons' pictures follow it.
    private int _setup;

    private Quests Catalogue => _quests ??= GetComponent<Quests>()!;
    private TargetBoard Board => _board ??= new TargetBoard(hud);
    private LevelArrangement Arrangement => _arrangement ??= new LevelArrangement(cast, hud);

    // Neighbours that wake while the scene comes up (the cut-scene camera's HUD clean-up) already
    // reach this level's manager, not the one of the scene before.
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => LevelStart();
}
