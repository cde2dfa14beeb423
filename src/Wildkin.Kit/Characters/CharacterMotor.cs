using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// The one mover of a character's body: every frame it makes the single move of its
/// <see cref="CharacterController"/>, with gravity, grounding and jumps, and whatever drives it says
/// where to go. Three drives, for three kinds of driver:
/// <list type="bullet">
/// <item><see cref="InputMoveDirection"/>, a walking direction in the world reached with acceleration at up to the
/// maximum speeds (forward, sideways and backward form an ellipse in the character's own frame): for AI and the standard axes;</item>
/// <item><see cref="Steering"/>, a turn rate and a forward speed taken as they are: for a movement joystick;</item>
/// <item><see cref="Override"/>, a velocity for a while in place of both: for rolls and scripted runs;</item>
/// <item><see cref="Drive"/>, a velocity for one step in place of all of them, asked again each frame: for AIs, knock-backs and charges.</item>
/// </list>
/// <see cref="Place"/> puts the body somewhere else at once.
/// The component's own enabled switch is the motor's: a disabled motor moves nothing. With
/// <see cref="CanControl"/> off only <see cref="Drive"/> moves the character (an override's time
/// still runs out); it slows to a stand but still falls.
/// </summary>
public sealed class CharacterMotor : Component
{
    public bool CanControl = true;
    public bool InputJump;

    public float MaxForwardSpeed = 6f;
    public float MaxSidewaysSpeed = 5f;
    public float MaxBackwardsSpeed = 4f;
    public float GroundAcceleration = 30f;
    public float AirAcceleration = 10f;
    public float Gravity = 20f;
    public float MaxFallSpeed = 30f;
    public float JumpHeight = 1.2f;

    // A small push into the ground keeps the controller touching it on the way down slopes.
    private const float StickToGround = 2f;
    // A frame-time sum can land a hair past a whole override; this keeps a 0.5 s override at 30 frames of 1/60 s.
    private const double OverrideEpsilon = 1e-6;

    private Vector3 _inputMoveDirection;
    private Vector3 _velocity;
    private Vector3 _overrideVelocity;
    private double _overrideFrom;
    private double _overrideUntil = double.NegativeInfinity;
    private Vector3 _drive;
    private bool _driven;
    private bool _wasDriven;
    private float _slowFactor = 1f;
    private float _slowLeft;
    private Vector3 _restingAt = new(float.NaN);
    private CharacterController? _controller;

    /// <summary>The wanted walking direction in the world; longer vectors are cut to length 1.</summary>
    public Vector3 InputMoveDirection
    {
        get => _inputMoveDirection;
        set
        {
            float length = value.Length();
            _inputMoveDirection = length > 1f ? value / length : value;
        }
    }

    /// <summary>
    /// x turns the character about the vertical at that many degrees per second (positive to the
    /// right), y walks it along its facing at that many metres per second (negative backs it up).
    /// Unlike the input direction it has no acceleration: the character goes as fast as it says at
    /// once, as a joystick's knob asks. It holds until it is set again.
    /// </summary>
    public Vector2 Steering { get; set; }

    /// <summary>The walk's velocity, from the input direction, gravity and jumps; steering and overrides come on top.</summary>
    public Vector3 Velocity => _velocity;

    public bool IsGrounded => _controller?.IsGrounded ?? false;

    /// <summary>An override is running: this frame lies within its time.</summary>
    public bool IsOverridden => Time.Time > _overrideFrom && Time.Time <= _overrideUntil + OverrideEpsilon;

    /// <summary>
    /// Moves the character at <paramref name="velocity"/> (metres per second in the world; gravity
    /// keeps the vertical) in the frames of the next <paramref name="seconds"/> of game time, the
    /// current frame excluded whatever the update order, in place of the input direction, steering
    /// and jumps. A new override replaces a running one.
    /// </summary>
    public void Override(Vector3 velocity, float seconds)
    {
        _overrideVelocity = velocity with { Y = 0f };
        _overrideFrom = Time.Time;
        _overrideUntil = Time.Time + seconds;
    }

    /// <summary>Walks at <paramref name="factor"/> of the motor's speeds for a while (a roar's daze); the latest slowing holds.</summary>
    public void Slow(float factor, float seconds)
    {
        _slowFactor = Math.Clamp(factor, 0f, 1f);
        _slowLeft = seconds;
    }

    /// <summary>The share of its speeds the character walks and steers at now: below 1 while slowed.</summary>
    public float SpeedFactor => _slowLeft > 0f ? _slowFactor : 1f;

    /// <summary>
    /// Moves the body at this horizontal velocity in the motor's next step, in place of every other
    /// drive and their easing, whether control is on or not. It lasts one step, so a driver asks
    /// again every frame; the frame after the last one the body stands still, since the driver did
    /// its own easing.
    /// </summary>
    public void Drive(Vector3 velocity)
    {
        _drive = velocity with { Y = 0f };
        _driven = true;
    }

    /// <summary>
    /// Puts the body at <paramref name="position"/> at once, standing, for a scripted return to a
    /// start; the motor stays its one mover, so nothing else writes a moving body's position.
    /// </summary>
    public void Place(Vector3 position)
    {
        Transform.Position = position;
        _velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the body by <paramref name="offset"/> at once through its controller, so what stands in
    /// the way stops it: a scripted step (up to a trough's edge, say).
    /// </summary>
    public void Step(Vector3 offset) => _controller?.Move(offset);

    protected override void Awake() => _controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_controller is null || dt <= 0f) return;
        if (_slowLeft > 0f) _slowLeft -= dt;
        bool grounded = _controller.IsGrounded;
        bool driven = _driven;
        bool overridden = IsOverridden;
        bool controlled = CanControl && !overridden && !driven;

        var horizontal = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (driven) horizontal = _drive;
        else if (_wasDriven) horizontal = Vector3.Zero;
        else horizontal = MoveTowards(horizontal, controlled ? DesiredVelocity() : Vector3.Zero, (grounded ? GroundAcceleration : AirAcceleration) * dt);
        _wasDriven = driven;
        _driven = false;

        float vertical = _velocity.Y;
        if (grounded && vertical <= 0f) vertical = -StickToGround;
        else vertical = MathF.Max(vertical - Gravity * dt, -MaxFallSpeed);
        if (grounded && controlled && InputJump) vertical = MathF.Sqrt(2f * Gravity * JumpHeight);

        _velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
        var direct = driven || !CanControl ? Vector3.Zero : overridden ? _overrideVelocity * dt : SteerStep(dt);
        // A body standing on the ground with nowhere to go stays exactly where it is without asking
        // the physics, as most animals of a level do most of the time; one put elsewhere moves again.
        if (grounded && vertical <= 0f && horizontal == Vector3.Zero && direct == Vector3.Zero && Transform.Position == _restingAt) return;
        var flags = _controller.Move(_velocity * dt + direct);
        _restingAt = Transform.Position;
        // Whatever stopped the walk stops its speed, so the character does not push into walls. A
        // steered or overriding step asks its speed afresh each frame, so a wall has nothing to stop.
        var actual = _controller.Velocity;
        if ((flags & CollisionFlags.Sides) != 0 && direct == Vector3.Zero) _velocity = new Vector3(actual.X, _velocity.Y, actual.Z);
        if ((flags & CollisionFlags.Above) != 0 && _velocity.Y > 0f) _velocity.Y = 0f;
    }

    /// <summary>Turns the character by this frame's share of the steering and answers its step along the new facing.</summary>
    private Vector3 SteerStep(float dt)
    {
        var steering = Steering;
        if (steering == Vector2.Zero) return Vector3.Zero;
        Transform.Rotate(new Vector3(0f, steering.X * dt, 0f), relativeToSelf: false);
        var facing = Transform.Forward with { Y = 0f };
        return facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) * (steering.Y * SpeedFactor * dt) : Vector3.Zero;
    }

    private Vector3 DesiredVelocity()
    {
        var input = _inputMoveDirection with { Y = 0f };
        float amount = input.Length();
        if (amount < 1e-4f) return Vector3.Zero;
        var local = Transform.InverseTransformDirection(input / amount);
        // The radius of the speed ellipse in this direction.
        float front = local.Z >= 0f ? MaxForwardSpeed : MaxBackwardsSpeed;
        float x = local.X / MathF.Max(MaxSidewaysSpeed, 1e-4f);
        float z = local.Z / MathF.Max(front, 1e-4f);
        float speed = 1f / MathF.Sqrt(x * x + z * z);
        return input * (speed * SpeedFactor);
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxDelta || distance < 1e-6f ? target : current + delta / distance * maxDelta;
    }
}
