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
/// <item><see cref="Override"/>, a velocity for a while in place of both: for rolls and scripted runs.</item>
/// </list>
/// The component's own enabled switch is the motor's: a disabled motor moves nothing. With
/// <see cref="CanControl"/> off no drive moves the character (an override's time still runs out);
/// it slows to a stand but still falls.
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
    // A move on the ground that changes the character's height less than this leaves it resting on level ground.
    private const float RestTolerance = 1e-4f;
    // A frame-time sum can land a hair past a whole override; this keeps a 0.5 s override at 30 frames of 1/60 s.
    private const double OverrideEpsilon = 1e-6;

    private Vector3 _inputMoveDirection;
    private Vector3 _velocity;
    private Vector3 _overrideVelocity;
    private double _overrideFrom;
    private double _overrideUntil = double.NegativeInfinity;
    private CharacterController? _controller;
    private bool _resting;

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

    protected override void Awake() => _controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_controller is null || dt <= 0f) return;
        bool grounded = _controller.IsGrounded;
        bool overridden = IsOverridden;
        bool driven = CanControl && !overridden;

        Vector3 want = driven ? DesiredVelocity() : Vector3.Zero;
        var horizontal = new Vector3(_velocity.X, 0f, _velocity.Z);
        horizontal = MoveTowards(horizontal, want, (grounded ? GroundAcceleration : AirAcceleration) * dt);

        float vertical = _velocity.Y;
        if (grounded && vertical <= 0f) vertical = -StickToGround;
        else vertical = MathF.Max(vertical - Gravity * dt, -MaxFallSpeed);
        if (grounded && driven && InputJump) vertical = MathF.Sqrt(2f * Gravity * JumpHeight);

        _velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
        var direct = !CanControl ? Vector3.Zero : overridden ? _overrideVelocity * dt : SteerStep(dt);
        var motion = _velocity * dt + direct;
        // Once the ground holds a character up, pressing on while it stands only rounds the capsule
        // up and down by a hair every frame: at a stand it keeps exactly still.
        if (_resting && grounded && motion.X == 0f && motion.Z == 0f && motion.Y < 0f) motion = Vector3.Zero;
        float height = Transform.Position.Y;
        var flags = _controller.Move(motion);
        _resting = motion.Y <= 0f && _controller.IsGrounded && MathF.Abs(Transform.Position.Y - height) < RestTolerance;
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
        return facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) * (steering.Y * dt) : Vector3.Zero;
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
        return input * speed;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxDelta || distance < 1e-6f ? target : current + delta / distance * maxDelta;
    }
}
