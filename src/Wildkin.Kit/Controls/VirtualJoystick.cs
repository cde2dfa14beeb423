using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;

namespace Wildkin.Kit.Controls;

/// <summary>
/// The on-screen movement joystick: a base and a knob on the 1280x720 reference screen, pushed by
/// dragging the knob with the pointer or by the standard input's Horizontal and Vertical axes (their
/// keys, and the gamepad's left stick). It moves nothing: it works out its <see cref="Axis"/> and the
/// <see cref="Value"/> that asks for, a turn rate and a forward speed for a character motor's
/// steering, and reports both to <see cref="JoystickEvents"/> under <see cref="JoystickName"/>. Keys
/// ease the axis in up to a walk; holding the sprint button pushes it on to the rim, where the
/// animal runs. The component's enabled switch is the joystick's: switched off it lets go, ends a
/// move in progress and answers nothing. <see cref="Display"/> says when it is drawn; its logic runs
/// either way, so a drag works where it is not drawn.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>The name its reports carry, for listeners that tell joysticks apart; the game's to give.</summary>
    public string JoystickName = "";
    public float MoveSpeed = 6f;
    public float TurnSpeed = 120f;

    /// <summary>Centre and radii of the base and the knob, in reference pixels, y down.</summary>
    public Vector2 Centre = new(170f, 560f);
    public float BaseRadius = 110f;
    public float KnobRadius = 45f;
    /// <summary>The game's sprites for the base and the knob.</summary>
    public string BaseSprite = "";
    public string KnobSprite = "";

    /// <summary>When it is drawn; automatic draws it while a touch or the mouse is on it, and fades it out after keys or the pad.</summary>
    public OnScreenControls Display = OnScreenControls.Always;
    /// <summary>Around the base, how far off (in base radii) the mouse counts as on the joystick.</summary>
    public float HoverReach = 1.3f;

    public bool UseKeyboard = true;
    public bool UseGamepad = true;
    /// <summary>Axis change per second while a key is held, and once it is let go.</summary>
    public float KeyRise = 2.5f;
    public float KeyFall = 6f;
    /// <summary>How far a forward or back key alone pushes the stick: a walk, short of a run.</summary>
    public float KeyWalkReach = 0.35f;
    /// <summary>How far a drag or the gamepad's stick pushes to be at the rim, where a character sprints.</summary>
    public float RimReach = 0.99f;

    private JoystickEvents? _events;
    private long _readFrame = -1;
    private Vector2 _keys;
    private Vector2 _axis;
    private bool _dragging;
    private bool _moving;
    private bool _atRim;
    private ControlPresence _presence = new();

    /// <summary>
    /// The axis of this frame: x right, y forward, within the unit circle. It is worked out once per
    /// frame by whoever asks first, so a reader that updates before the joystick still gets this
    /// frame's push.
    /// </summary>
    public Vector2 Axis
    {
        get
        {
            Read();
            return _axis;
        }
    }

    /// <summary>What the axis asks of a body: x degrees per second of turn, y metres per second forward.</summary>
    public Vector2 Value => Asked(Axis);

    public bool IsDragged => _dragging;

    /// <summary>How fully it is drawn now: 0 not at all, 1 in full.</summary>
    public float Presence => _presence.Value;

    /// <summary>
    /// The pointer or the gamepad's stick holds the knob at the rim this frame. Keys never do: they
    /// reach the rim only with the sprint button held, which asks for the sprint itself.
    /// </summary>
    public bool AtRim
    {
        get
        {
            Read();
            return _atRim;
        }
    }

    protected override void Awake() => KitInput.EnsureDefined(Input);

    // Reports go out even in frames nobody reads the axis.
    protected override void Update()
    {
        Read();
        var pointer = ReferenceScreen.FromScreen(Runtime, Input.PointerPosition);
        bool used = _dragging || Vector2.Distance(pointer, Centre) <= BaseRadius * HoverReach;
        _presence.Step(Display, Input, used, Time.UnscaledDeltaTime);
    }

    protected override void OnGUI()
    {
        var gui = Runtime.Gui;
        if (!gui.IsRepaint || _presence.Value <= 0f) return;
        var saved = gui.Matrix;
        gui.Matrix = ReferenceScreen.ToScreen(Runtime);
        gui.Color = new Color(1f, 1f, 1f, _presence.Value);
        gui.DrawTexture(Square(Centre, BaseRadius), BaseSprite);
        var knob = Centre + new Vector2(_axis.X, -_axis.Y) * BaseRadius;
        gui.DrawTexture(Square(knob, KnobRadius), KnobSprite);
        gui.Color = Color.White;
        gui.Matrix = saved;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _atRim = false;
        _keys = Vector2.Zero;
        _axis = Vector2.Zero;
        EndMove();
    }

    private void Read()
    {
        // Switched off or hidden it holds the zero axis its disabling left.
        if (!IsActiveAndEnabled || _readFrame == Time.FrameCount) return;
        _readFrame = Time.FrameCount;
        _axis = ReadAxis(Time.UnscaledDeltaTime);
        if (_axis == Vector2.Zero)
        {
            EndMove();
            return;
        }
        _moving = true;
        Events().RaiseMove(new JoystickMove(JoystickName, _axis, Asked(_axis)));
    }

    private Vector2 Asked(Vector2 axis) => axis * new Vector2(TurnSpeed, MoveSpeed);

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
            _atRim = off.LengthSquared() >= RimReach * RimReach;
            return ClampUnit(new Vector2(off.X, -off.Y));
        }

        float reach = Input.GetButton(KitInput.Sprint) ? 1f : KeyWalkReach;
        var held = new Vector2(KeyPush(KitInput.Horizontal), KeyPush(KitInput.Vertical) * reach);
        _keys = new Vector2(Ease(_keys.X, held.X, dt), Ease(_keys.Y, held.Y, dt));
        var stick = new Vector2(StickPush(KitInput.Horizontal), StickPush(KitInput.Vertical));
        _atRim = stick.LengthSquared() >= RimReach * RimReach;
        return ClampUnit(_keys + stick);
    }

    // An axis reads as its button while one of its keys is held, and its value then shows which way.
    private float KeyPush(string axis) => UseKeyboard && Input.GetButton(axis) ? MathF.Sign(Input.GetAxis(axis)) : 0f;

    // With none of its keys held what the axis reads is the gamepad's stick, past the host's dead zone.
    private float StickPush(string axis) => UseGamepad && !Input.GetButton(axis) ? Input.GetAxis(axis) : 0f;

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

    private float Ease(float current, float target, float dt)
    {
        // Rising towards a held key is gradual; letting go or reversing snaps back faster.
        bool rising = target != 0f && (current == 0f || MathF.Sign(current) == MathF.Sign(target));
        return MathX.MoveTowards(current, target, (rising ? KeyRise : KeyFall) * dt);
    }

    private static Vector2 ClampUnit(Vector2 v)
    {
        float length = v.Length();
        return length > 1f ? v / length : v;
    }

    private static Rect Square(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
}
