using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Game.Content;

namespace Wildkin.Game.Cameras;

/// <summary>
/// The gameplay camera. In follow mode it rides behind and above the player's animal at a fixed
/// pitch, turning after the animal's heading on a critically damped spring and pulling in when a
/// blocking layer stands between the animal and the camera. <see cref="Switch"/> k ≥ 1 holds it at
/// the animal's fixed view k instead; the "c" key and <see cref="CamSwitch"/> step through them.
/// The camera must not be parented to the animal: it reads its own last heading back every frame,
/// and a parent's turn would carry it along before the spring could act.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>How fast a fixed view's rotation is approached: this fraction per second.</summary>
    public const float ViewTurnRate = 5f;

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
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, view.Rotation, MathX.Clamp01(ViewTurnRate * Time.DeltaTime));
    }

    private void Follow(Transform followed)
    {
        float yaw = MathX.SmoothDampAngle(Transform.EulerAngles.Y, followed.EulerAngles.Y, ref yVelocity, smooth, Time.DeltaTime);
        var rotation = Rotation.Euler(Angle, yaw, 0f);
        Transform.Rotation = rotation;
        var back = rotation.Rotate(-Rotation.Forward);
        var lookPoint = followed.Position + new Vector3(0f, height, 0f);
        Transform.Position = lookPoint + back * AdjustLineOfSight(lookPoint, back);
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
