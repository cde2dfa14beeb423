using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// A companion that walks after its <see cref="Master"/> while <see cref="Following"/> is on: it sets
/// off once the master is beyond <see cref="StartDistance"/>, runs when it falls behind past
/// <see cref="RunDistance"/>, eases to a stand at <see cref="StopDistance"/> and turns to face its way.
/// The gap between start and stop distance keeps it from dithering at the stop line. It moves
/// through its <see cref="CharacterMotor"/> when it has one (and then not while that motor is
/// disabled), else through its character controller. With following off it stays where it is.
/// </summary>
public sealed class FollowerAI : Component
{
    public bool Following = true;
    public GameObject? Master;

    /// <summary>The model whose walk and run animation follows the gait; the stats' model, else this object, when empty.</summary>
    public GameObject? MainModel;
    public bool UseStateMachine = true;
    /// <summary>State-machine flags for walking and running, in the game's names; empty sets none.</summary>
    public string WalkParameter = "";
    public string RunParameter = "";
    public AnimationClip? IdleAnimation;
    public AnimationClip? WalkAnimation;
    public AnimationClip? RunAnimation;

    public float StopDistance = 3f;
    public float StartDistance = 4.5f;
    public float RunDistance = 9f;
    /// <summary>Beyond this the companion has lost its master (a teleport, a respawn) and reappears behind it.</summary>
    public float CatchUpDistance = 60f;
    public float WalkSpeed = 3f;
    public float RunSpeed = 9f;
    public float Acceleration = 8f;
    public float TurnSpeed = 360f;

    private const float AnimationFade = 0.2f;
    private readonly ModelAnimation _animation = new();
    private CharacterMotor? _motor;
    private CharacterController? _controller;
    private float _speed;
    private bool _moving;
    private bool _running;
    private Gait _shown = Gait.Unknown;

    public float Speed => _speed;
    public bool IsMoving => _speed > 0f;

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        _controller = GetComponent<CharacterController>();
        _animation.Bind(MainModel ?? GetComponent<CharacterStats>()?.MainModel ?? GameObject, UseStateMachine);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (!CanWalk())
        {
            Halt();
            return;
        }
        var master = Master!.Transform;
        var offset = Locomotion.Flat(Transform.Position, master.Position);
        float distance = offset.Length();
        if (distance > CatchUpDistance)
        {
            Transform.Position = master.Position - master.Forward * StopDistance;
            Halt();
            return;
        }

        if (!_moving && distance > StartDistance) _moving = true;
        else if (_moving && distance <= StopDistance) _moving = false;
        // Shift gear with some slack too, so the gait does not flicker at the run distance.
        if (distance > RunDistance) _running = true;
        else if (distance < RunDistance - 2f) _running = false;

        float wanted = !_moving ? 0f : _running ? RunSpeed : WalkSpeed;
        // Never faster than it can still brake to a stand by the stop distance.
        if (_moving) wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, distance - StopDistance)));
        _speed = MathX.MoveTowards(_speed, wanted, Acceleration * dt);

        if (_speed > 0f) Locomotion.TurnTowards(Transform, offset, TurnSpeed, dt);
        Walk(Transform.Forward * _speed, dt);
        ShowGait(_speed <= 0.05f ? Gait.Idle : _running && _speed > WalkSpeed ? Gait.Run : Gait.Walk);
    }

    protected override void OnDisable() => Halt();

    private bool CanWalk() =>
        Following && Locomotion.IsAlive(Master) && Master != GameObject &&
        GetComponent<CharacterStats>() is not { IsDead: true } && (_motor is null || (_motor.Enabled && _motor.CanControl));

    private void Walk(Vector3 velocity, float dt)
    {
        if (_motor is null)
        {
            Locomotion.Walk(Transform, null, _controller, velocity, dt);
            return;
        }
        // The motor walks at its top speed times the input's length: give it this gait's top speed.
        float top = MathF.Max(RunSpeed, 0.01f);
        _motor.MaxForwardSpeed = top;
        _motor.InputMoveDirection = velocity / top;
    }

    private void Halt()
    {
        _speed = 0f;
        _moving = false;
        _running = false;
        if (_motor is not null) _motor.InputMoveDirection = Vector3.Zero;
        ShowGait(Gait.Idle);
    }

    private void ShowGait(Gait gait)
    {
        if (gait == _shown) return;
        _shown = gait;
        _animation.SetBool(WalkParameter, gait == Gait.Walk);
        _animation.SetBool(RunParameter, gait == Gait.Run);
        var clip = gait switch { Gait.Walk => WalkAnimation, Gait.Run => RunAnimation, _ => IdleAnimation };
        if (clip is not null) _animation.CrossFadeClip(clip.Name, AnimationFade);
    }

    private enum Gait { Unknown, Idle, Walk, Run }
}
