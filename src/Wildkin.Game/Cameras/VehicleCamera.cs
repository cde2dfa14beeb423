using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Content;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The gameplay camera. In follow mode it rides behind and above the player's animal at a fixed
/// pitch, turning after the animal's heading on a critically damped spring and pulling in when a
/// blocking layer stands between the animal and the camera. The mouse (while the pointer is locked)
/// and the right stick orbit it around the animal instead, between <see cref="minPitch"/> and
/// <see cref="maxPitch"/> and never below the ground; a few seconds after the last look, once the
/// animal walks, it eases back behind, where the player lets it. <see cref="Switch"/> k ≥ 1 holds it
/// at the animal's fixed view k instead; the "c" key and <see cref="CamSwitch"/> step through them.
/// The camera must not be parented to the animal: it reads its own last heading back every frame,
/// and a parent's turn would carry it along before the spring could act.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>How fast a fixed view's rotation is approached: this fraction per second.</summary>
    public const float ViewTurnRate = 5f;
    /// <summary>Below this ground speed, metres per second, the animal stands, and the camera stays where the player looked.</summary>
    public const float WalkingSpeed = 0.5f;

    /// <summary>What the camera follows.</summary>
    public Transform? target;
    /// <summary>Smoothing time of the heading, seconds.</summary>
    public float smooth = 0.3f;
    /// <summary>Distance behind the look point.</summary>
    public float distance = 5f;
    /// <summary>Height of the look point above <see cref="target"/>.</summary>
    public float height = 1f;
    /// <summary>Fixed downward pitch, degrees.</summary>
    public float Angle = 20f;
    /// <summary>Layers that block the line of sight; none by default.</summary>
    public int lineOfSightMask;
    /// <summary>Rate of change of the heading, carried between frames by the spring.</summary>
    public float yVelocity;
    /// <summary>0 follows the target; k ≥ 1 holds fixed view k of <see cref="Hero"/>'s <see cref="CameraScript"/>.</summary>
    public int Switch;
    /// <summary>The player's animal, whose <see cref="CameraScript"/> holds the fixed views.</summary>
    public GameObject? Hero;
    /// <summary>The player's look speeds and choices; the level hands every camera the options' own.</summary>
    public LookSettings look = new();
    /// <summary>The pitch the player can look at, degrees below the horizon: from a little under the look point to high above the animal.</summary>
    public float minPitch = -5f;
    public float maxPitch = 70f;
    /// <summary>Seconds without look input, the animal walking, before the camera eases back behind it.</summary>
    public float returnDelay = 3f;
    /// <summary>How far above the ground the camera keeps, so its near plane never cuts the terrain.</summary>
    public float groundClearance = 0.4f;
    /// <summary>The pull-in stops this far from the look point, outside the animal's body.</summary>
    public float nearest;
    /// <summary>The on-screen stick: pointer motion that drags it steers the animal and does not look.</summary>
    public VirtualJoystick? stick;
    /// <summary>Whether a window of the level waits on the player: the look waits too, so reaching its buttons does not swing the view.</summary>
    public Func<bool>? heldByWindow;

    private bool _looking;
    private float _pitch = float.NaN;
    private float _pitchVelocity;
    private float _still;
    private Vector3 _followedAt;
    private TerrainCollider? _ground;
    private Camera? _lens;

    /// <summary>Whether the player's own look holds the camera (it has not eased back behind yet).</summary>
    public bool Looking => _looking;

    /// <summary>Steps to the next view: follow, view 1 … view N, follow again.</summary>
    public void CamSwitch()
    {
        Switch++;
        if (Switch > ViewCount) Switch = 0;
    }

    /// <summary>How far behind <paramref name="origin"/> along <paramref name="direction"/> the camera may sit with a clear view.</summary>
    public float AdjustLineOfSight(Vector3 origin, Vector3 direction) =>
        Runtime.Physics.Raycast(origin, direction, out var hit, distance, lineOfSightMask) ? hit.Distance : distance;

    protected override void Awake() => PlayerActions.EnsureDefined(Input);

    protected override void Start()
    {
        _ground = Runtime.FindObjectOfType<TerrainCollider>();
        _lens = GetComponent<Camera>();
    }

    // After every frame update, so the animal has made this frame's move and turn.
    protected override void LateUpdate()
    {
        if (Input.GetButtonDown(PlayerActions.CameraView)) CamSwitch();
        var view = FixedView();
        if (view is not null) HoldView(view);
        else if (target is not null) Follow(target);
    }

    private void HoldView(Transform view)
    {
        Transform.Position = view.Position;
        // With reduced camera motion a new view is a cut, not a swing round to it.
        Transform.Rotation = look.ReduceMotion ? view.Rotation
            : Quaternion.Lerp(Transform.Rotation, view.Rotation, MathX.Clamp01(ViewTurnRate * Time.DeltaTime));
    }

    private void Follow(Transform followed)
    {
        float dt = Time.DeltaTime;
        if (float.IsNaN(_pitch)) _pitch = Angle;
        bool walking = Walking(followed, dt);
        float yaw = Transform.EulerAngles.Y;
        var turn = LookInput();
        if (turn != Vector2.Zero)
        {
            _looking = true;
            _still = 0f;
            yVelocity = _pitchVelocity = 0f;
            yaw += turn.X;
            _pitch = MathX.Clamp(_pitch + turn.Y, minPitch, maxPitch);
        }
        else
        {
            _still += dt;
            if (_looking && look.ReturnsBehind && walking && _still >= returnDelay) _looking = false;
        }
        if (!_looking)
        {
            yaw = MathX.SmoothDampAngle(yaw, followed.EulerAngles.Y, ref yVelocity, smooth, dt);
            _pitch = MathX.SmoothDamp(_pitch, Angle, ref _pitchVelocity, smooth, dt);
        }
        Place(followed.Position + new Vector3(0f, height, 0f), yaw);
    }

    /// <summary>
    /// Behind the look point along the camera's heading and pitch, pulled in where the view is
    /// blocked, and lifted over the ground where a slope rises behind the animal: then it looks down
    /// at the animal from there, and a look further down than the ground allows is not kept.
    /// </summary>
    private void Place(Vector3 lookPoint, float yaw)
    {
        var rotation = Rotation.Euler(_pitch, yaw, 0f);
        var back = rotation.Rotate(-Rotation.Forward);
        var at = lookPoint + back * MathF.Max(AdjustLineOfSight(lookPoint, back), MathF.Min(nearest, distance));
        if (_ground is not null)
        {
            float floor = _ground.SampleHeight(at.X, at.Z) + groundClearance;
            if (at.Y < floor)
            {
                at.Y = floor;
                var view = Vector3.Normalize(lookPoint - at);
                rotation = Rotation.LookRotation(view);
                if (_looking) _pitch = MathF.Max(_pitch, MathF.Asin(MathX.Clamp(-view.Y, -1f, 1f)) * MathX.Rad2Deg);
            }
        }
        Transform.SetPositionAndRotation(at, rotation);
    }

    /// <summary>
    /// This frame's look, degrees of yaw (right) and pitch (down): the mouse's own motion while the
    /// pointer is locked and not dragging the on-screen stick, and the right stick. A paused game
    /// does not look around, nor does it under a window, nor does this camera while another one is
    /// shown (the celebration's, the night's).
    /// </summary>
    private Vector2 LookInput()
    {
        if (Time.TimeScale == 0f || heldByWindow?.Invoke() == true || (_lens is not null && Runtime.Cameras.Main != _lens)) return Vector2.Zero;
        var turn = Vector2.Zero;
        if (Application.PointerLocked && stick is not { IsDragged: true }) turn = Input.PointerMotion * look.MouseScale;
        // The stick's y is up; pushing it forward looks up, as moving the mouse away does.
        turn += new Vector2(Input.GetAxis(DefaultBindings.LookHorizontal), -Input.GetAxis(DefaultBindings.LookVertical)) * (look.StickScale * Time.UnscaledDeltaTime);
        turn.Y *= look.VerticalSense;
        return turn;
    }

    private bool Walking(Transform followed, float dt)
    {
        var step = (followed.Position - _followedAt) with { Y = 0f };
        _followedAt = followed.Position;
        return dt > 0f && step.Length() > WalkingSpeed * dt;
    }

    // A view number past the list (a hero without views, a list shortened in play) leaves the
    // camera following rather than frozen where it last was.
    private Transform? FixedView()
    {
        if (Switch < 1) return null;
        var views = Views;
        return views is not null && Switch <= views.cameraSwitchView.Count ? views.cameraSwitchView[Switch - 1] : null;
    }

    private int ViewCount => Views?.cameraSwitchView.Count ?? 0;

    private CameraScript? Views => Hero?.GetComponent<CameraScript>();
}
