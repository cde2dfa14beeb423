using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// Walks a character through its <see cref="CharacterController"/>: towards the input direction at
/// up to the maximum speeds (forward, sideways and backward form an ellipse in the character's own
/// frame), with acceleration, gravity, grounding and jumps. The component's own enabled switch is
/// the motor's: a disabled motor moves nothing. With control off the character slows to a stand
/// but still falls. An AI or a scripted move steers the body with <see cref="Drive"/> instead, so
/// that the motor stays the body's one mover.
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

    private Vector3 _inputMoveDirection;
    private Vector3 _velocity;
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

    public Vector3 Velocity => _velocity;

    public bool IsGrounded => _controller?.IsGrounded ?? false;

    /// <summary>Walks at <paramref name="factor"/> of the motor's speeds for a while (a roar's daze); the latest slowing holds.</summary>
    public void Slow(float factor, float seconds)
    {
        _slowFactor = Math.Clamp(factor, 0f, 1f);
        _slowLeft = seconds;
    }

    /// <summary>The share of its speeds the character walks at now: below 1 while slowed.</summary>
    public float SpeedFactor => _slowLeft > 0f ? _slowFactor : 1f;

    /// <summary>
    /// Moves the body at this horizontal velocity in the motor's next step, in place of the input
    /// direction, its speeds and its easing, whether control is on or not: what AIs, knock-backs
    /// and charges ask for. It lasts one step, so a driver asks again every frame; the frame after
    /// the last one the body stands still, since the driver did its own easing.
    /// </summary>
    public void Drive(Vector3 velocity)
    {
        _drive = velocity with { Y = 0f };
        _driven = true;
    }

    protected override void Awake() => _controller = GetComponent<CharacterController>();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_controller is null || dt <= 0f) return;
        if (_slowLeft > 0f) _slowLeft -= dt;
        bool grounded = _controller.IsGrounded;

        var horizontal = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (_driven) horizontal = _drive;
        else if (_wasDriven) horizontal = Vector3.Zero;
        else horizontal = MoveTowards(horizontal, CanControl ? DesiredVelocity() : Vector3.Zero, (grounded ? GroundAcceleration : AirAcceleration) * dt);
        _wasDriven = _driven;
        _driven = false;

        float vertical = _velocity.Y;
        if (grounded && vertical <= 0f) vertical = -StickToGround;
        else vertical = MathF.Max(vertical - Gravity * dt, -MaxFallSpeed);
        if (grounded && CanControl && InputJump) vertical = MathF.Sqrt(2f * Gravity * JumpHeight);

        _velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
        // A body standing on the ground with nowhere to go stays put without asking the physics, as
        // most animals of a level do most of the time; one put somewhere else meanwhile moves again.
        if (grounded && vertical <= 0f && horizontal == Vector3.Zero && !InputJump && Transform.Position == _restingAt) return;
        var flags = _controller.Move(_velocity * dt);
        _restingAt = Transform.Position;
        // Whatever stopped the move stops the speed, so the character does not push into walls.
        var actual = _controller.Velocity;
        if ((flags & CollisionFlags.Sides) != 0) _velocity = new Vector3(actual.X, _velocity.Y, actual.Z);
        if ((flags & CollisionFlags.Above) != 0 && _velocity.Y > 0f) _velocity.Y = 0f;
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
