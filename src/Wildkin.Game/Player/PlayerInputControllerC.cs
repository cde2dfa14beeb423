using System.Collections;
using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Hud;
using Wildkin.Game.Level;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

/// <summary>
/// The player animal's controller: eating through the eat bar, dodge rolls on a double tap,
/// stamina and its recovery, the motor's walking and jump input, sleeping at home, and the
/// quest objectives reached by walking into named trigger volumes.
/// </summary>
/// <remarks>
/// On the desktop the direction keys belong to the on-screen movement joystick, which walks and
/// turns the animal itself. So that one key press moves the animal once, the motor gets no
/// walking direction from the standard axes while a joystick is bound to this body (shown or
/// hidden: a hidden joystick means no walking, as on a touch screen); and while the animal rolls
/// or is frozen the bound joystick is let go, so the roll alone moves it.
/// </remarks>
public sealed partial class PlayerInputControllerC : Component
{
    /// <summary>Seconds a roll lasts, moving the animal at <see cref="DodgeSpeed"/>.</summary>
    public const float DodgeSeconds = 0.5f;
    public const float DodgeSpeed = 8f;
    /// <summary>A roll needs at least this much stamina, whatever it costs.</summary>
    public const float DodgeStaminaNeeded = 25f;
    /// <summary>After the first recovered point, the next comes this much later.</summary>
    public const float RecoveryInterval = 0.02f;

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
    public FollowerAI? aifriend;
    public float maxStamina = 1f;
    /// <summary>The HUD draws it out of 100.</summary>
    public float stamina = 1f;
    /// <summary>Game time of the last directional tap that opened a double-tap window, or of the last roll.</summary>
    public double lastTime;
    public float recoverStamina;
    /// <summary>Direction of the running roll, in the animal's own frame.</summary>
    public Vector3 dir = Vector3.UnitZ;
    public GUIFunctions guiFunc = null!;
    public DayNight daynight = null!;
    /// <summary>First-play tutorial wanted; cleared at start, read by the tutorial.</summary>
    public bool tutorial = true;
    public int tutorialprogress;
    /// <summary>Rolls play through the state machine (true) or the legacy clips; copied from the attack component at start.</summary>
    public bool useMecanim = true;
    public DodgeSetting dodgeRollSetting = new();
    public CharacterMotor motor = null!;
    public CharacterController controller = null!;

    // The sprint is carried but nothing starts it: setting the flag runs it.
    public bool sprint;
    public bool canSprint = true;
    public float walkSpeed = 6f;
    public float sprintSpeed = 12f;
    /// <summary>Seconds per stamina point a sprint costs.</summary>
    public float useStamina = 0.04f;

    private readonly JoystickHold _joystick = new();
    private CharacterStats? _stats;
    private TouchButtons? _touch;
    private Routine? _dasher;

    protected override void Start()
    {
        eats = false;
        tutorial = false;
        motor = GetComponent<CharacterMotor>()!;
        controller = GetComponent<CharacterController>()!;
        stamina = maxStamina;
        _stats = GetComponent<CharacterStats>();
        mainModel ??= _stats?.MainModel;
        var combat = GetComponent<CombatController>();
        if (combat is not null) useMecanim = combat.UseStateMachine;

        guiFunc = FindObjectOfType<GUIFunctions>()!;
        daynight = FindObjectOfType<DayNight>()!;
        questM = FindObjectOfType<QuestManager>();
        aifriend = FindObjectOfType<FollowerAI>();
        HomePopUp?.GameObject.SetActive(false);

        KitInput.EnsureDefined(Input);
        // The level's controls set, even while it is hidden: then it answers from the keys alone.
        _touch = questM?.CFPP.GetComponent<TouchButtons>() ?? FindObjectOfType<TouchButtons>();
        _joystick.Bind(Runtime, GameObject);
    }

    protected override void Update()
    {
        EatStep();
        bool frozen = _stats is { Freeze: true };
        _joystick.Hold(frozen || dodging);
        if (frozen)
        {
            motor.InputMoveDirection = Vector3.Zero;
            return;
        }
        if (Time.TimeScale == 0f) return;
        if (dodging)
        {
            controller.Move(Transform.TransformDirection(dir) * (DodgeSpeed * Time.DeltaTime));
            return;
        }

        if (sprint) SprintStep();
        else if (recover) RecoveryStep();
        if (dodgeRollSetting.canDodgeRoll) DetectDodge();

        motor.InputMoveDirection = _joystick.Drives ? Vector3.Zero : WalkDirection();
        motor.InputJump = Input.GetButton(KitInput.Jump);
    }

    protected override void OnDisable() => _joystick.Hold(false);

    /// <summary>One stamina recovery step: a point back, until the ceiling ends the recovery.</summary>
    public void StaminaRecovery()
    {
        stamina += 1f;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            recoverStamina = 0f;
        }
        else recoverStamina = staminaRecover - RecoveryInterval;
    }

    private void RecoveryStep()
    {
        if (recoverStamina < staminaRecover) recoverStamina += Time.DeltaTime;
        else StaminaRecovery();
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

    private void SprintStep()
    {
        motor.MaxForwardSpeed = motor.MaxSidewaysSpeed = sprintSpeed;
        if (_dasher is null || _dasher.Finished) _dasher = StartRoutine(Dasher());
        bool over = Input.GetAxis(KitInput.Vertical) < 0.02f || stamina <= 0f
            || Input.GetButtonDown(DefaultBindings.Fire1) || Input.GetKeyUp(Key.LeftShift);
        if (!over) return;
        sprint = false;
        recover = true;
        motor.MaxForwardSpeed = motor.MaxSidewaysSpeed = walkSpeed;
        recoverStamina = 0f;
    }

    /// <summary>Drains a point of stamina every <see cref="useStamina"/> seconds while the sprint lasts.</summary>
    public IEnumerator Dasher()
    {
        while (sprint)
        {
            yield return new WaitForSeconds(useStamina);
            stamina = stamina > 0f ? stamina - 1f : 0f;
        }
    }

    private bool TouchHeld(string name) => _touch?.GetButton(name) ?? Input.GetButton(name);

    private bool TouchDown(string name) => _touch?.GetButtonDown(name) ?? Input.GetButtonDown(name);

    private float TouchAxis(string name) => _touch?.GetAxis(name) ?? Input.GetAxis(name);
}
