using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Creatures;

/// <summary>
/// A timid creature: calm until the player comes within <see cref="detectRange"/> (much further
/// once it is hurt), then it runs for <see cref="turnDelay"/> seconds backward, left or right of its
/// body's heading with its model turned that way, and calms again. A blow knocks it back for 0.2 s.
/// Health and death are its <see cref="CharacterStats"/>'; it moves only through its motor.
/// </summary>
/// <remarks>
/// The run and the knock-back end by the game clock, checked frame by frame, rather than in timed
/// routines: a creature whose area is hidden mid-run then finishes its run when it is shown again
/// instead of running on for ever, and a steady frame of a herd allocates nothing.
/// </remarks>
public sealed class WeakAI : Component
{
    public const string DirectionLog = "direction : ";
    private static readonly string[] DirectionLines = [DirectionLog + 0, DirectionLog + 1, DirectionLog + 2];
    /// <summary>How long, and how fast, a blow pushes the creature back.</summary>
    public const float KnockSeconds = 0.2f;
    public const float KnockSpeed = 6f;
    private const float Fade = 0.2f;
    private const int HurtLayer = 10;
    // A hurt creature's search reaches a little past its sight, so a player at the edge still counts.
    private const float LostSightSlack = 3f;

    public GameObject? mainModel;
    public Vector3 runDirection;
    public int angle = 180;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public int turnDelay = 4;
    public bool allowTurn;
    public bool useMecanim;
    public Animator? animator;
    public AnimationClip? movingAnimation;
    public AnimationClip? idleAnimation;
    public AnimationClip? hurtAnimation;
    public bool flinch;
    public bool stability;
    public bool RunningInRange;
    public AIState followState;
    public Vector3 knock;
    public AudioClip? hurtVoice;
    /// <summary>The layers the search looks at; the level narrows it to the player's, which keeps hundreds of searches cheap.</summary>
    public int searchMask = Layers.Everything;
    /// <summary>
    /// Frames from one search to the next; each creature keeps its own phase. The level searches
    /// every few frames, a few hundredths of a second that nobody sees, so that hundreds of
    /// creatures cost what a few dozen would.
    /// </summary>
    public int searchInterval = 1;

    // Sized up front, so that a creature's first sight of the player allocates nothing mid-frame.
    private readonly List<Collider> _found = new(4);
    private CharacterStats _stats = null!;
    private CharacterMotor? _motor;
    private LegacyAnimation? _legacy;
    private int _searchPhase;
    private double _runEnds;
    private double _knockEnds;

    protected override void Start()
    {
        mainModel ??= GameObject;
        _stats = GetComponent<CharacterStats>()!;
        _stats.UseStateMachine = useMecanim;
        _stats.MainModel = mainModel;
        _motor = GetComponent<CharacterMotor>();
        followState = AIState.Idle;
        _searchPhase = searchInterval > 1 ? Random.Range(0, searchInterval) : 0;
        if (useMecanim)
        {
            animator ??= mainModel.GetComponentInChildren<Animator>(includeInactive: true);
            return;
        }
        _legacy = mainModel.GetComponentInChildren<LegacyAnimation>(includeInactive: true);
        if (idleAnimation is not null) _legacy?.Play(idleAnimation.Name);
        if (hurtAnimation is not null && _legacy?[hurtAnimation.Name] is { } hurt) hurt.Layer = HurtLayer;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A hair of slack, so that a wait that summed frame times should reach does end on that frame.
        double now = Time.Time + 1e-6;
        if (flinch && now >= _knockEnds) flinch = false;
        if (RunningInRange)
        {
            _motor?.Drive(Transform.TransformDirection(runDirection) * speed);
            if (now >= _runEnds) EndRun();
            return;
        }
        if (dt > 0f && (searchInterval <= 1 || (Time.FrameCount + _searchPhase) % searchInterval == 0)) SearchForPlayer();
        if (useMecanim) animator?.SetBool(AnimationNames.Hurt, flinch);
        if (flinch) _motor?.Drive(knock * KnockSpeed);
    }

    /// <summary>The message the kit's hit handling sends when a blow lands; the blow's direction does not matter.</summary>
    public void Flinch(Vector3 dir)
    {
        if (stability) return;
        if (hurtVoice is not null && _stats.Health > 0) GetComponent<AudioSource>()?.PlayOneShot(hurtVoice);
        knock = -Transform.Forward;
        flinch = true;
        _knockEnds = Time.Time + KnockSeconds;
        if (!useMecanim && _legacy is not null)
        {
            if (hurtAnimation is not null) _legacy.PlayQueued(hurtAnimation.Name, QueueMode.PlayNow);
            CrossFade(movingAnimation);
        }
        followState = AIState.Moving;
    }

    private void SearchForPlayer()
    {
        float radius = detectRange;
        if (_stats.Health < _stats.MaxHealth) radius += lostSight + LostSightSlack;
        Runtime.Physics.OverlapSphere(Transform.Position, radius, _found, searchMask);
        for (int i = 0; i < _found.Count; i++)
        {
            if (!_found[i].GameObject.CompareTag(WorldTags.Player)) continue;
            StartRun();
            return;
        }
    }

    private void StartRun()
    {
        if (allowTurn)
        {
            int direction = Random.Range(0, 3);
            Log.Debug(DirectionLines[direction]);
            (runDirection, angle) = direction switch
            {
                0 => (-Vector3.UnitZ, 180),
                1 => (-Vector3.UnitX, -90),
                _ => (Vector3.UnitX, 90),
            };
        }
        else runDirection = -Vector3.UnitZ;
        RunningInRange = true;
        followState = AIState.Moving;
        TurnModel(angle);
        CrossFade(movingAnimation);
        _runEnds = Time.Time + turnDelay;
    }

    private void EndRun()
    {
        TurnModel(-angle);
        CrossFade(idleAnimation);
        followState = AIState.Idle;
        RunningInRange = false;
    }

    private void TurnModel(float degrees)
    {
        var model = mainModel!.Transform;
        var euler = model.EulerAngles;
        model.EulerAngles = euler with { Y = euler.Y + degrees };
    }

    private void CrossFade(AnimationClip? clip)
    {
        if (!useMecanim && clip is not null) _legacy?.CrossFade(clip.Name, Fade);
    }
}
