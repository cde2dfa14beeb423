using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Rendering;
using Wildkin.Game.Cameras;
using Wildkin.Game.Content;
using Wildkin.Game.Quests;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Damage;

/// <summary>
/// The water trap over deep water. The first time the player's animal swims in, it is caught: the
/// HUD goes, the gameplay camera circles it, and the animal, its child and its mate are left with
/// little health so the water's creatures finish them quickly; once the player's health is gone the
/// camera is handed back and the quest is lost. The trap springs once per level.
/// </summary>
/// <remarks>
/// The trap deals no damage of its own while its hunters can reach the victim: <see cref="lurkers"/>
/// scent the caught animal from anywhere in the water. Should none of them get there, the animal
/// drowns after <see cref="drownSeconds"/>, so a caught player never circles on for ever with the HUD gone.
/// </remarks>
public sealed class PlayerTriggerShark : Component
{
    public const int CaughtHealth = 10;
    public const float OrbitDegreesPerSecond = 70f;

    public List<GameObject> guii = [];
    public Camera? camToMove;
    /// <summary>The player's camera choices; the level hands over the options' own.</summary>
    public LookSettings look = new();
    public bool doMove;
    public Transform? ourPlayer;
    public QuestManager? QuestM;
    public bool isfail = true;
    /// <summary>The water's hunters, sent after the caught animal.</summary>
    public List<EnemyAI> lurkers = [];
    public float drownSeconds = 12f;

    private CharacterStats? _victim;
    private float _caughtFor;

    protected override void Start() => QuestM = FindObjectOfType<QuestManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (!isfail || !body.CompareTag(WorldTags.Player)) return;
        isfail = false;
        ourPlayer = body.Transform;
        _victim = body.GetComponent<CharacterStats>();
        var model = _victim?.MainModel?.GetComponent<Animator>();
        if (model is not null)
        {
            model.SetBool(AnimationNames.Walk, false);
            model.SetBool(AnimationNames.Gallop, false);
            model.Play(AnimationNames.Idle);
        }
        foreach (var part in guii) part.SetActive(false);
        SetFollowCamera(false);
        doMove = true;

        if (_victim is not null) _victim.Health = CaughtHealth;
        foreach (var relative in new[] { QuestM?.childHorse, QuestM?.mate })
            if (relative is { ActiveSelf: true } && relative.GetComponent<CharacterStats>() is { } stats) stats.Health = CaughtHealth;
        foreach (var hunter in lurkers)
        {
            if (hunter.IsDestroyed) continue;
            float reach = Vector3.Distance(hunter.Transform.Position, ourPlayer.Position) + 10f;
            hunter.FollowTarget = body;
            hunter.DetectRange = MathF.Max(hunter.DetectRange, reach);
            hunter.LostSight = MathF.Max(hunter.LostSight, reach);
        }
    }

    protected override void Update()
    {
        if (!doMove) return;
        if (ourPlayer is null || ourPlayer.GameObject.IsDestroyed || _victim is null || _victim.Health <= 0)
        {
            FailedCutScene();
            return;
        }
        if (camToMove is not null) CameraOrbit.Frame(camToMove.Transform, ourPlayer.Position, OrbitDegreesPerSecond * Time.DeltaTime, look);
        _caughtFor += Time.DeltaTime;
        if (_caughtFor < drownSeconds) return;
        // Said before the death, which would otherwise end the level as a defeat.
        QuestM?.GameOver(LevelEndLines.Drowned);
        _victim.Die();
    }

    /// <summary>Gives the camera back and loses the quest, unless the player's death already did.</summary>
    public void FailedCutScene()
    {
        doMove = false;
        SetFollowCamera(true);
        if (QuestM is { death: false }) QuestM.GameOver(LevelEndLines.Drowned);
    }

    private void SetFollowCamera(bool on)
    {
        var follow = camToMove?.GetComponent<VehicleCamera>();
        if (follow is not null) follow.Enabled = on;
    }
}
