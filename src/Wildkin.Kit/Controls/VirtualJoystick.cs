using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The on-screen movement joystick: a base and a knob on the 1280x720 reference screen, pushed by
/// dragging the knob with the pointer, by W/S/A/D and the arrow keys, or by a gamepad's left stick.
/// Its axis turns its <see cref="Body"/> (x, at <see cref="TurnSpeed"/>) and walks it forward or back
/// (y, at <see cref="MoveSpeed"/>) through the body's character controller, and is reported to
/// <see cref="JoystickEvents"/> under <see cref="JoystickName"/>. Keys ease the axis in up to a walk;
/// holding the sprint button pushes it on to the rim, where the animal runs. The component's enabled
/// switch is the joystick's: switched off it lets go, ends a move in progress and answers nothing.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>The names the player's model listens for.</summary>
    public const string MoveTurn1 = "Move_Turn_Joystick1";
    public const string MoveTurn2 = "Move_Turn_Joystick2";
    public const string MoveTurn3 = "Move_Turn_Joystick3";

    private static readonly Key[] Forward = [Key.W, Key.Up];
    private static readonly Key[] Back = [Key.S, Key.Down];
    private static readonly Key[] Left = [Key.A, Key.Left];
    private static readonly Key[] Right = [Key.D, Key.Right];

    public string JoystickName = MoveTurn1;
    public GameObject? Body;
    public float MoveSpeed = 6f;
    public float TurnSpeed = 120f;

    /// <summary>Centre and radii of the base and the knob, in reference pixels, y down.</summary>
    public Vector2 Centre = new(170f, 560f);
    public float BaseRadius = 110f;
    public float KnobRadius = 45f;
    public string BaseSprite = "joystick_base";
    public string KnobSprite = "joystick_knob";

    public bool UseKeyboard = true;
    public bool UseGamepad = true;
    /// <summary>Axis change per second while a key is held, and once it is let go.</summary>
    public float KeyRise = 2.5f;
    public float KeyFall = 6f;
    /// <summary>How far a forward or back key alone pushes the stick: a walk, short of a run.</summary>
    public float KeyWalkReach = 0.35f;
    public float GamepadDeadZone = 0.15f;

    private JoystickEvents? _events;
    private CharacterController? _controller;
    private GameObject? _boundBody;
    private Vector2 _keys;
    private Vector2 _axis;
    private bool _dragging;
    private bool _moving;

    /// <summary>The current axis: x right, y forward, within the unit circle.</summary>
    public Vector2 Axis => _axis;
    public bool IsDragged => _dragging;

    protected override void Awake() => KitInput.EnsureDefined(Input);

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _axis = ReadAxis(dt);
        if (_axis == Vector2.Zero)
        {
            EndMove();
            return;
        }
        _moving = true;
        var value = new Vector2(_axis.X * TurnSpeed, _axis.Y * MoveSpeed);
        Drive(value, Time.DeltaTime);
        Events().RaiseMove(new JoystickMove(JoystickName, _axis, value));
    }

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        if (!gui.IsRepaint) return;
        var saved = gui.Matrix;
        gui.Matrix = ReferenceScreen.ToScreen(Runtime);
        gui.DrawTexture(Square(Centre, BaseRadius), BaseSprite);
        var knob = Centre + new Vector2(_axis.X, -_axis.Y) * BaseRadius;
        gui.DrawTexture(Square(knob, KnobRadius), KnobSprite);
        gui.Matrix = saved;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _keys = Vector2.Zero;
        _axis = Vector2.Zero;
        EndMove();
    }

    private Vector2 ReadAxis(float dt)
    {
        var pointer = ReferenceScreen.FromScreen(Runtime, Input.PointerPosition);
        if (Input.GetPointerButtonDown(PointerButton.Left) && Vector2.Distance(pointer, Centre) <= BaseRadius) _dragging = true;
        if (!Input.GetPointerButton(PointerButton.Left)) _dragging = false;
        if (_dragging)
        {
            // The knob stays under the pointer; the axis is how far it sits off centre.
            _keys = Vector2.Zero;
            var off = (pointer - Centre) / BaseRadius;
            return ClampUnit(new Vector2(off.X, -off.Y));
        }

        float reach = Input.GetButton(KitInput.Sprint) ? 1f : KeyWalkReach;
        var held = UseKeyboard ? new Vector2(Held(Right) - Held(Left), (Held(Forward) - Held(Back)) * reach) : Vector2.Zero;
        _keys = new Vector2(Ease(_keys.X, held.X, dt), Ease(_keys.Y, held.Y, dt));
        var pad = UseGamepad ? new Vector2(DeadZone(Input.GetGamepadAxis(0)), DeadZone(Input.GetGamepadAxis(1))) : Vector2.Zero;
        return ClampUnit(_keys + pad);
    }

    private void Drive(Vector2 value, float dt)
    {
        if (Body is null || Body.IsDestroyed || dt <= 0f) return;
        if (Body != _boundBody)
        {
            _boundBody = Body;
            _controller = Body.GetComponent<CharacterController>();
        }
        var body = Body.Transform;
        body.Rotate(new Vector3(0f, value.X * dt, 0f), relativeToSelf: false);
        var step = body.Forward with { Y = 0f };
        step = step.LengthSquared() > 1e-8f ? Vector3.Normalize(step) * (value.Y * dt) : Vector3.Zero;
        if (_controller is not null) _controller.Move(step);
        else body.Position += step;
    }

    private void EndMove()
    {
        if (!_moving) return;
        _moving = false;
        Events().RaiseMoveEnd(new JoystickMove(JoystickName, Vector2.Zero, Vector2.Zero));
    }

    private JoystickEvents Events()
    {
        if (_events is null || _events.IsDestroyed) _events = JoystickEvents.In(Runtime);
        return _events;
    }

    private float Held(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKey(keys[i])) return 1f;
        return 0f;
    }

    private float Ease(float current, float target, float dt)
    {
        // Rising towards a held key is gradual; letting go or reversing snaps back faster.
        bool rising = target != 0f && (current == 0f || MathF.Sign(current) == MathF.Sign(target));
        return MathX.MoveTowards(current, target, (rising ? KeyRise : KeyFall) * dt);
    }

    private float DeadZone(float value) => MathF.Abs(value) < GamepadDeadZone ? 0f : value;

    private static Vector2 ClampUnit(Vector2 v)
    {
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    private static Rect Square(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
}
