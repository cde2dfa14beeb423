using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Input;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Engine.Routines;
using Wildkin.Engine.UI;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

/// <summary>
/// The player's finishing move. While "Fire2" is held every enemy shows its "target" marker; a tap
/// on an enemy or a marker locks on: half speed, the action camera circles the animal, which
/// charges the prey, bites twice within striking distance and kills it through its stats; then the
/// follow camera returns and the bite picture flashes for a second. Without a pointer, the pad's
/// charge button locks on the marked creature nearest the middle of the view. The charge runs through the
/// animal's own family; anything else that holds it up for <see cref="BlockedSeconds"/> calls it off.
/// With reduced camera motion the action camera only keeps the animal in sight and the game keeps its pace.
/// </summary>
public sealed class FuriousAttack : Component
{
    public const float StrikeDistance = 3.5f;
    public const float ChargeSpeed = 14f;
    public const float CameraTurnSpeed = 70f;
    public const float ChargeTimeScale = 0.5f;
    public const float StrikeFieldOfView = 16f;
    public const float ActionFieldOfView = 31f;
    public const float FirstBite = 0.2f;
    public const float SecondBite = 0.4f;
    public const float BitePictureSeconds = 1f;
    public const float BlockedSeconds = 0.5f;
    /// <summary>How far off the middle of the view, in degrees, a creature may stand for the pad's charge to take it.</summary>
    public const float AimDegrees = 30f;
    public const string RunClip = AnimationNames.Run;
    public const string BiteClip = AnimationNames.RunBite;
    private const int ChargeLayer = 20;
    // Enough for the invisible volumes a pointer ray crosses before it meets what it points at.
    private const int RayHits = 16;
    // A charge step shorter than this share of the charge's stride was held up by something solid.
    private const float BlockedStride = 0.25f;
    private static readonly int FamilyMask = Layers.Mask(WorldLayers.Companions);

    public List<GameObject?> players = [null, null, null];
    public List<GameObject?> Cams = [null, null, null];
    public GameObject? player;
    public GameObject? MainCam;
    public GameObject? ActionCamera;
    public GameObject? mainModel;
    public Image? biteImage;
    /// <summary>The on-screen buttons, whose "Hunt" button is "Fire2"; the standard input alone when empty.</summary>
    public TouchButtons? CFPP;
    /// <summary>Played at each bite of the combo, when set.</summary>
    public AudioClip? biteSound;
    /// <summary>The player's camera choices; the level hands over the options' own.</summary>
    public LookSettings look = new();
    public List<GameObject> Enemies = new();
    public GameObject? PreyObject;
    public bool enableAttack;
    public bool run = true;
    public bool rotate;
    public bool startFollow = true;

    private readonly RaycastHit[] _hits = new RaycastHit[RayHits];
    private CharacterMotor? _motor;
    private CharacterController? _body;
    private Vector3 _chargedFrom;
    private float _blockedFor;
    private LegacyAnimation? _clips;
    private Camera? _lens;

    protected override void Awake() => PlayerActions.EnsureDefined(Input);

    protected override void Update()
    {
        if (startFollow) ChooseAnimal();
        if (Fire2Held()) ShowMarkers();
        if (enableAttack && ChosenPrey() is { } prey) LockOn(prey);
        if (rotate) Charge(Time.DeltaTime);
    }

    private GameObject? ChosenPrey() =>
        Input.GetPointerButtonDown(PointerButton.Left) ? PointedPrey()
        : Input.GetButtonDown(PlayerActions.Charge) ? AimedPrey()
        : null;

    /// <summary>The marked creature nearest the middle of the main camera's view, within <see cref="AimDegrees"/> of it.</summary>
    private GameObject? AimedPrey()
    {
        var camera = Runtime.Cameras.Main;
        if (camera is null) return null;
        var from = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        float best = MathF.Cos(AimDegrees * MathF.PI / 180f);
        GameObject? aimed = null;
        foreach (var enemy in Enemies)
        {
            if (enemy is not { IsDestroyed: false, ActiveInHierarchy: true }) continue;
            var to = enemy.Transform.Position - from;
            float length = to.Length();
            if (length < 1e-3f) continue;
            float facing = Vector3.Dot(to / length, forward);
            if (facing <= best) continue;
            best = facing;
            aimed = enemy;
        }
        return aimed;
    }

    private void ChooseAnimal()
    {
        for (int i = 0; i < players.Count; i++)
        {
            if (players[i] is not { ActiveInHierarchy: true } animal) continue;
            player = animal;
            MainCam = i < Cams.Count ? Cams[i] : null;
        }
        ActionCamera = player?.Transform.Find(MainSceneNames.ActionCamera, includeInactive: true)?.GameObject;
        mainModel = player?.Transform.Find(MainSceneNames.Model, includeInactive: true)?.GameObject;
        _lens = ActionCamera?.GetComponent<Camera>();
        _clips = mainModel?.GetComponent<LegacyAnimation>();
        _motor = GetComponent<CharacterMotor>();
        _body = GetComponent<CharacterController>();
        startFollow = false;
    }

    private bool Fire2Held() => CFPP is not null ? CFPP.GetButton(KitInput.Fire2) : Input.GetButton(KitInput.Fire2);

    private void ShowMarkers()
    {
        Enemies.Clear();
        Runtime.FindAllWithTag(WorldTags.Enemy, Enemies);
        Application.PointerLocked = false;
        SetMarkers(true);
        enableAttack = true;
    }

    private void SetMarkers(bool shown)
    {
        foreach (var enemy in Enemies)
            if (!enemy.IsDestroyed) enemy.Transform.Find(MainSceneNames.TargetMarker, includeInactive: true)?.GameObject.SetActive(shown);
    }

    /// <summary>
    /// The enemy under the pointer, seen from the main camera: the nearest enemy or marker along
    /// the ray, unless something solid stands in front of it. Invisible trigger volumes (areas,
    /// objectives) and the animal's own body, which the camera looks past, are looked through. A
    /// marker stands for the creature it marks.
    /// </summary>
    private GameObject? PointedPrey()
    {
        var camera = Runtime.Cameras.Main;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        int count = Runtime.Physics.RaycastAll(ray.Origin, ray.Direction, _hits, hitTriggers: true);
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i].Collider;
            if (hit.Transform.IsChildOf(Transform)) continue;
            if (hit.GameObject.CompareTag(WorldTags.Enemy)) return hit.GameObject;
            if (hit.GameObject.CompareTag(WorldTags.Target)) return hit.GetComponentInParent<CharacterStats>()?.GameObject ?? hit.GameObject;
            if (!hit.IsTrigger) return null;
        }
        return null;
    }

    private void LockOn(GameObject prey)
    {
        PreyObject = prey;
        rotate = true;
        run = true;
        ActionCamera?.SetActive(true);
        MainCam?.SetActive(false);
        SetMarkers(false);
        Application.PointerLocked = true;
        if (!look.ReduceMotion) Time.TimeScale = ChargeTimeScale;
        _chargedFrom = Transform.Position;
        _blockedFor = 0f;
        if (_body is not null) _body.ExcludeLayers |= FamilyMask;
        if (_clips?[RunClip] is { } running)
        {
            running.Layer = ChargeLayer;
            _clips.Play(RunClip);
        }
        enableAttack = false;
    }

    private void Charge(float dt)
    {
        if (mainModel is not null && ActionCamera is not null) CameraOrbit.Frame(ActionCamera.Transform, mainModel.Transform.Position, CameraTurnSpeed * dt, look);
        // A prey that died or went some other way leaves nothing to charge at, and a charge that
        // cannot get on would otherwise hold the game in slow motion for ever.
        if (PreyObject is not { IsDestroyed: false, ActiveInHierarchy: true } || Blocked(dt))
        {
            EndCharge();
            ShowFollowCamera();
            return;
        }
        var toPrey = PreyObject.Transform.Position - Transform.Position;
        float distance = toPrey.Length();
        if (distance > StrikeDistance)
        {
            var heading = toPrey / distance;
            Transform.EulerAngles = Transform.EulerAngles with { Y = Rotation.Yaw(heading) };
            _motor?.Drive(heading * ChargeSpeed);
        }
        else if (run)
        {
            Strike();
            run = false;
        }
    }

    /// <summary>Whether the charge has been held up long enough to give up; each call measures the body's last step.</summary>
    private bool Blocked(float dt)
    {
        var at = Transform.Position;
        var step = (at - _chargedFrom) with { Y = 0f };
        _chargedFrom = at;
        if (!run) return false;
        _blockedFor = step.Length() < ChargeSpeed * dt * BlockedStride ? _blockedFor + dt : 0f;
        return _blockedFor >= BlockedSeconds;
    }

    private void Strike()
    {
        if (_lens is not null) _lens.FieldOfView = StrikeFieldOfView;
        StopRun();
        StartRoutine(BiteCombo());
    }

    private IEnumerator BiteCombo()
    {
        Bite();
        yield return new WaitForSeconds(FirstBite);
        Bite();
        yield return new WaitForSeconds(SecondBite);
        EndCharge();
        if (PreyObject is { IsDestroyed: false } prey) prey.GetComponent<CharacterStats>()?.Die();
        StartRoutine(BitePicture());
    }

    private void Bite()
    {
        _clips?.Play(BiteClip);
        if (biteSound is not null) GetComponent<AudioSource>()?.PlayOneShot(biteSound);
    }

    private void EndCharge()
    {
        rotate = false;
        if (_body is not null) _body.ExcludeLayers &= ~FamilyMask;
        ActionCamera?.SetActive(false);
        StopRun();
        if (_lens is not null) _lens.FieldOfView = ActionFieldOfView;
        Time.TimeScale = 1f;
    }

    private IEnumerator BitePicture()
    {
        ShowFollowCamera();
        biteImage?.GameObject.SetActive(true);
        yield return new WaitForSeconds(BitePictureSeconds);
        biteImage?.GameObject.SetActive(false);
    }

    private void ShowFollowCamera()
    {
        ActionCamera?.SetActive(false);
        MainCam?.SetActive(true);
    }

    private void StopRun()
    {
        if (_clips?[RunClip] is not { } running) return;
        _clips.Stop(RunClip);
        running.Layer = 0;
    }
}
