using System.Collections;
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

/// <summary>
/// The player animal's controller: eating through the eat bar, dodge rolls on a double tap, the
/// sprint, stamina and its recovery, the motor's walking and jump input, sleeping at home, and the
/// quest objectives reached by walking into named trigger volumes. Any movement or action input
/// gets the animal up at once when it lies down after idling.
/// </summary>
/// <remarks>
/// The motor is the animal's one mover; this controller only says how it should go. With a
/// <see cref="joystick"/> the joystick's push steers it (the direction keys are the joystick's, as
/// on a touch screen: a hidden joystick means no walking), else the standard axes walk it. A roll is
/// the motor's override for its half second, a freeze takes the motor's control away, and both let
/// go of the joystick meanwhile, so its walk and run animations stop with it.
/// </remarks>
public sealed partial class PlayerInputControllerC : Component
{
    /// <summary>Seconds a roll lasts, moving the animal at <see cref="DodgeSpeed"/>.</summary>
    public const float DodgeSeconds = 0.5f;
    public const float DodgeSpeed = 8f;
    /// <summary>A roll needs at least this much stamina, whatever it costs.</summary>
    public const float DodgeStaminaNeeded = 25f;
    /// <summary>After the first recovered point, each next one comes this much game time later.</summary>
    public const float RecoveryInterval = 0.02f;
    // Frame times summed in single precision fall a hair short of the wait they add up to.
    private const float RecoveryTolerance = 1e-4f;

    /// <summary>The model with the animations; the stats' model when empty at start.</summary>
    public GameObject? mainModel;
    /// <summary>The animal stands in the "HomeCollider" volume.</summary>
    public bool showHomePopUp;
    public bool recover;
    /// <summary>Seconds after a roll before stamina comes back.</summary>
    public float staminaRecover = 1.4f;
    /// <summary>Eating is allowed; set when the animal reaches food.</summary>
    public bool eats;
    public bool dodging;
    /// <summary>The food item a finished meal consumes (scene value only).</summary>
    public GameObject? chosenFood;
    public Image? HomePopUp;
    public QuestManager? questM;
    /// <summary>The level's plan, handed in by the wiring.</summary>
    public LevelPlan plan = null!;
    public FollowerAI? aifriend;
    public float maxStamina = 1f;
    /// <summary>The HUD draws it out of 100.</summary>
    public float stamina = 1f;
    /// <summary>Game time of the last directional tap that opened a double-tap window, or of the last roll.</summary>
    public double lastTime;
    public float recoverStamina;
    /// <summary>Direction of the running roll, in the animal's own frame.</summary>
    public Vector3 dir = Vector3.UnitZ;
    /// <summary>The HUD's eat bar, which counts the steps of a meal.</summary>
    public IEatBar guiFunc = null!;
    public DayNight daynight = null!;
    /// <summary>First-play tutorial wanted; cleared at start, read by the tutorial.</summary>
    public bool tutorial = true;
    public int tutorialprogress;
    /// <summary>Rolls play through the state machine (true) or the legacy clips; copied from the attack component at start.</summary>
    public bool useMecanim = true;
    public DodgeSetting dodgeRollSetting = new();
    public CharacterMotor motor = null!;
    public CharacterController controller = null!;
    /// <summary>The on-screen movement joystick that steers this animal; without one the standard axes walk it.</summary>
    public VirtualJoystick? joystick;

    /// <summary>
    /// The sprint: the run key (held, or switched on), the gamepad's left shoulder, or a stick pushed
    /// to its rim starts it while the animal goes forward; setting the flag runs it too.
    /// </summary>
    public bool sprint;
    public bool canSprint = true;
    public float walkSpeed = 6f;
    public float sprintSpeed = 12f;
    /// <summary>Seconds per stamina point a sprint costs.</summary>
    public float useStamina = 0.04f;

    /// <summary>The forward push below which a sprint ends, or does not start.</summary>
    public const float SprintForward = 0.02f;

    // Every input that moves the animal or starts one of its actions; any of them gets it up from lying.
    private static readonly string[] WakingInputs =
        [KitInput.Horizontal, KitInput.Vertical, KitInput.Jump, KitInput.Eat, KitInput.Attack, KitInput.Fire2, KitInput.Sprint];

    private CharacterStats? _stats;
    private GaitController? _gait;

    /// <summary>What the HUD's health bar shows: the animal's health points.</summary>
    public int Health => (_stats ??= GetComponent<CharacterStats>())?.Health ?? 0;

    /// <summary>What the HUD's stamina bar shows, out of 100.</summary>
    public float Stamina => stamina;
    private TouchButtons? _touch;
    private Routine? _dasher;
    // A sprint that ran out of stamina or was cut by Fire1 starts again only once the run is asked afresh.
    private bool _sprintSpent;
    private bool _runHeld;
    // What this controller took away and must give back: the joystick it let go of, the motor's control.
    private bool _joystickHeld;
    private bool _motorFrozen;
    // A jump held since the level last kept the controls (a window up, paused, frozen) waits to be let go:
    // the pad's south button that pressed the window's OK is no jump as well.
    private bool _jumpWaits;
    private bool _controlledBefore;

    protected override void Start()
    {
        eats = false;
        tutorial = false;
        motor = GetComponent<CharacterMotor>()!;
        controller = GetComponent<CharacterController>()!;
        stamina = maxStamina;
        _stats = GetComponent<CharacterStats>();
        mainModel ??= _stats?.MainModel;
        _gait = mainModel?.GetComponent<GaitController>();
        var combat = GetComponent<CombatController>();
        if (combat is not null) useMecanim = combat.UseStateMachine;

        guiFunc = FindObjectOfType<IEatBar>()!;
        daynight = FindObjectOfType<DayNight>()!;
        questM = FindObjectOfType<QuestManager>();
        // A won quest freezes the animal; a stand-in takes its place.
        if (questM is not null) questM.events.Ended += Freeze;
        aifriend = FindObjectOfType<FollowerAI>();
        HomePopUp?.GameObject.SetActive(false);

        KitInput.EnsureDefined(Input);
        // The level's controls set, even while it is hidden: then it answers from the keys alone.
        _touch = questM?.CFPP.GetComponent<TouchButtons>() ?? FindObjectOfType<TouchButtons>();
    }

    private void Freeze(QuestOutcome outcome)
    {
        if (outcome == QuestOutcome.Won) Enabled = false;
    }

    protected override void Update()
    {
        if (_gait is { Sleep: true } && InputStirs()) _gait.Wake();
        EatStep();
        bool frozen = _stats is { Freeze: true };
        JumpStep(frozen);
        HoldJoystick(frozen || dodging);
        FreezeMotor(frozen);
        if (frozen)
        {
            motor.InputMoveDirection = Vector3.Zero;
            motor.Steering = Vector2.Zero;
            return;
        }
        // Paused, or rolling on the motor's override: the input waits.
        if (Time.TimeScale == 0f || dodging) return;

        // A sprint is checked from the frame after it starts: the click that pressed the on-screen Run is no Fire1 that ends it.
        bool runHeld = TouchHeld(KitInput.Sprint);
        bool runLetGo = _runHeld && !runHeld;
        _runHeld = runHeld;
        if (sprint) SprintStep(runLetGo);
        else
        {
            SprintStart(runHeld);
            if (recover) RecoveryStep();
        }
        if (dodgeRollSetting.canDodgeRoll) DetectDodge();

        motor.InputMoveDirection = joystick is null ? WalkDirection() : Vector3.Zero;
        // The joystick asks for walking speeds; a sprint raises the motor's speeds, and the forward push with them.
        motor.Steering = joystick is null ? Vector2.Zero : joystick.Value * new Vector2(1f, motor.MaxForwardSpeed / MathF.Max(walkSpeed, 0.01f));
        motor.InputJump = Input.GetButton(KitInput.Jump) && !_jumpWaits;
    }

    private void JumpStep(bool frozen)
    {
        bool controlled = !frozen && Time.TimeScale != 0f && joystick is not { IsActiveAndEnabled: false };
        if (!Input.GetButton(KitInput.Jump)) _jumpWaits = false;
        else if (!controlled || !_controlledBefore) _jumpWaits = true;
        _controlledBefore = controlled;
    }

    protected override void OnDisable()
    {
        HoldJoystick(false);
        FreezeMotor(false);
    }

    /// <summary>
    /// One stamina recovery step: a point back, and the next one <see cref="RecoveryInterval"/> of
    /// game time later, until the ceiling ends the recovery.
    /// </summary>
    public void StaminaRecovery()
    {
        stamina += 1f;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            recoverStamina = 0f;
        }
        else recoverStamina = MathF.Max(recoverStamina, staminaRecover) - RecoveryInterval;
    }

    /// <summary>Lets go of the joystick, or takes it back; one that something else switched off stays off.</summary>
    private void HoldJoystick(bool hold)
    {
        if (joystick is null || joystick.IsDestroyed || hold == _joystickHeld || (hold && !joystick.Enabled)) return;
        _joystickHeld = hold;
        joystick.Enabled = !hold;
    }

    /// <summary>A freeze switches the motor's control off while it lasts, and gives back only control it took.</summary>
    private void FreezeMotor(bool frozen)
    {
        if (frozen == _motorFrozen || (frozen && !motor.CanControl)) return;
        _motorFrozen = frozen;
        motor.CanControl = !frozen;
    }

    // The timer keeps the game time left over from each step, so points come every interval of
    // game time whatever the frame rate: two in one frame when a frame is longer than an interval.
    private void RecoveryStep()
    {
        recoverStamina += Time.DeltaTime;
        while (recover && recoverStamina + RecoveryTolerance >= staminaRecover) StaminaRecovery();
    }

    private bool InputStirs()
    {
        if (joystick is { IsActiveAndEnabled: true } && joystick.Axis != Vector2.Zero) return true;
        foreach (string input in WakingInputs)
            if (Input.GetButton(input)) return true;
        return false;
    }

    /// <summary>The standard axes as a direction in the world, eased so that small pushes walk slowly.</summary>
    private Vector3 WalkDirection()
    {
        var input = new Vector3(Input.GetAxis(KitInput.Horizontal), 0f, Input.GetAxis(KitInput.Vertical));
        float length = input.Length();
        if (length == 0f) return Vector3.Zero;
        float scale = MathF.Min(1f, length);
        return Transform.TransformDirection(input / length * (scale * scale));
    }

    private void SprintStart(bool runHeld)
    {
        bool asked = runHeld || StickAtRim();
        if (!asked) _sprintSpent = false;
        if (!asked || _sprintSpent || stamina <= 0f || ForwardAxis() < SprintForward) return;
        sprint = true;
    }

    private void SprintStep(bool runLetGo)
    {
        motor.MaxForwardSpeed = motor.MaxSidewaysSpeed = sprintSpeed;
        if (_dasher is null || _dasher.Finished) _dasher = StartRoutine(Dasher());
        bool spent = stamina <= 0f || Input.GetButtonDown(DefaultBindings.Fire1);
        bool over = spent || ForwardAxis() < SprintForward || runLetGo;
        if (!over) return;
        _sprintSpent = spent;
        sprint = false;
        recover = true;
        motor.MaxForwardSpeed = motor.MaxSidewaysSpeed = walkSpeed;
        recoverStamina = 0f;
    }

    /// <summary>How far forward the animal is asked to go: its joystick's push, else the standard axis.</summary>
    private float ForwardAxis() => joystick is null ? Input.GetAxis(KitInput.Vertical) : joystick.Axis.Y;

    // The gamepad's stick feeds the joystick, so without one only the run button sprints.
    private bool StickAtRim() => joystick is { AtRim: true };

    /// <summary>
    /// Drains a point of stamina for every <see cref="useStamina"/> seconds of game time while the
    /// sprint lasts, the time left over carried from frame to frame, so it costs the same at any frame rate.
    /// </summary>
    public IEnumerator Dasher()
    {
        float owed = 0f;
        while (sprint)
        {
            yield return null;
            owed += Time.DeltaTime;
            while (sprint && owed + RecoveryTolerance >= useStamina)
            {
                owed -= useStamina;
                stamina = stamina > 0f ? stamina - 1f : 0f;
            }
        }
    }

    private bool TouchHeld(string name) => _touch?.GetButton(name) ?? Input.GetButton(name);

    private bool TouchDown(string name) => _touch?.GetButtonDown(name) ?? Input.GetButtonDown(name);

    private float TouchAxis(string name) => _touch?.GetAxis(name) ?? Input.GetAxis(name);
}
