using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;

namespace Wildkin.Kit.Characters;

/// <summary>
/// A creature that hunts its <see cref="FollowTarget"/>: idle until the target comes within
/// <see cref="DetectRange"/>, then it chases (<see cref="AIState.Moving"/>), stops to bite within
/// <see cref="AttackRange"/> (<see cref="AIState.Pausing"/>; one bite per <see cref="AttackCooldown"/>,
/// landing <see cref="BiteDelay"/> after the lunge starts) and goes back to idle once the target is
/// beyond <see cref="LostSight"/>, gone or dead. Bites deal the <see cref="Bite"/> payload through
/// the target's <see cref="CharacterStats"/>. A blow (the <c>Flinch</c> message) knocks it back and
/// sets it on its target. A skill can be activated at any time: while the creature hunts it
/// interrupts, plays its animation, and after its cast time launches the skill object at the
/// target (a skill object with <see cref="SkillRush"/> carries the creature along instead); a
/// creature with nobody to hunt lets the skill pass, since it has nothing to aim at.
/// </summary>
public sealed class EnemyAI : Component
{
    public AIState FollowState = AIState.Idle;
    public GameObject? FollowTarget;

    /// <summary>The model that carries the animations; this object when empty at start.</summary>
    public GameObject? MainModel;
    public bool UseStateMachine;
    /// <summary>The model's state machine; the model's own when empty at start.</summary>
    public Animator? Animator;
    public AnimationClip? MovingAnimation;
    public AnimationClip? IdleAnimation;
    public AnimationClip? AttackAnimation;
    public AnimationClip? HurtAnimation;
    /// <summary>State-machine names, the game's: the running flag (shared with the patroller), the bite state and the hurt flag; empty uses none.</summary>
    public string RunParameter = "";
    public string AttackState = "";
    public string HurtParameter = "";

    public float DetectRange = 12f;
    public float LostSight = 25f;
    public float AttackRange = 2.2f;
    public float ChaseSpeed = 5f;
    public float TurnSpeed = 300f;
    public float AttackCooldown = 1.2f;
    public float BiteDelay = 0.3f;
    public float KnockbackSpeed = 6f;
    public float KnockbackSeconds = 0.2f;
    /// <summary>Height above the creature's feet at which skill objects appear.</summary>
    public float SkillHeight = 1f;

    /// <summary>What a bite deals; made (10 damage) at start when the scene gave none.</summary>
    public HitPayload? Bite;

    private const float AnimationFade = 0.2f;
    // Once biting, the target may step this much further out before the chase resumes.
    private const float AttackSlack = 1.3f;
    private readonly ModelAnimation _animation = new();
    private readonly List<HitPayload> _payloads = new();
    private CharacterStats? _stats;
    private CharacterController? _controller;
    private CharacterMotor? _motor;
    private GameObject? _skillHolder;
    private Routine? _skill;
    private double _nextBite;
    private double _biteLands = double.NaN;
    private float _knockLeft;
    private Vector3 _knock;
    private float _rushLeft;
    private float _rushSpeed;
    private GameObject? _rider;

    public bool IsCastingSkill => _skill is { Finished: false };

    protected override void Start()
    {
        MainModel ??= GameObject;
        _stats = GetComponent<CharacterStats>();
        if (_stats is not null)
        {
            _stats.MainModel = MainModel;
            _stats.UseStateMachine = UseStateMachine;
        }
        _controller = GetComponent<CharacterController>();
        _motor = GetComponent<CharacterMotor>();
        if (Bite is null)
        {
            Bite = GameObject.AddComponent<HitPayload>();
            Bite.StrikeOnTouch = false;
        }
        Bite.Shooter ??= GameObject;
        _animation.Bind(MainModel, UseStateMachine, Animator);
        Animator ??= _animation.Animator;
        ShowIdle();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (_stats is { IsDead: true })
        {
            // Busy for good, so that no patroller walks the body about.
            FollowState = AIState.Pausing;
            return;
        }
        if (_knockLeft > 0f)
        {
            // The last step is cut short, so a knock-back always covers speed times duration.
            float step = MathF.Min(dt, _knockLeft);
            _knockLeft -= step;
            Locomotion.Walk(Transform, _motor, _controller, _knock * (KnockbackSpeed * step / dt), dt);
            return;
        }
        _animation.SetBool(HurtParameter, false);
        if (_rushLeft > 0f)
        {
            _rushLeft -= dt;
            Locomotion.Walk(Transform, _motor, _controller, Transform.Forward * _rushSpeed, dt);
            if (_rushLeft <= 0f) Dismount();
            return;
        }
        if (IsCastingSkill)
        {
            if (Locomotion.IsAlive(FollowTarget)) Locomotion.TurnTowards(Transform, ToTarget(), TurnSpeed, dt);
            return;
        }

        bool alive = Locomotion.IsAlive(FollowTarget);
        float distance = alive ? ToTarget().Length() : float.PositiveInfinity;
        switch (FollowState)
        {
            case AIState.Moving:
                if (!alive || distance > LostSight) ShowIdle();
                else if (distance <= AttackRange) FollowState = AIState.Pausing;
                else Chase(dt);
                break;
            case AIState.Pausing:
                if (!alive || distance > LostSight) ShowIdle();
                else if (distance > AttackRange * AttackSlack) StartChase();
                else Attack(distance, dt);
                break;
            default:
                if (alive && distance <= DetectRange) StartChase();
                break;
        }
    }

    /// <summary>
    /// Performs a skill now, whatever the creature is doing (a running skill is cut off): faces the
    /// target, plays the animation, waits the cast time, launches the skill object (when there is
    /// one), then holds still for the delay time.
    /// </summary>
    public void ActivateSkill(Template? skill, float castTime, float delayTime, string animationName, float distance)
    {
        if (_stats is { IsDead: true } || FollowState is not (AIState.Moving or AIState.Pausing) || !Locomotion.IsAlive(FollowTarget)) return;
        StopRoutine(_skill);
        Dismount();
        _skill = StartRoutine(CastSkill(skill, castTime, delayTime, animationName, distance));
    }

    /// <summary>The message a blow sends: a short knock-back along the blow, and the creature turns on its target.</summary>
    public void Flinch(Vector3 direction)
    {
        if (_stats is { IsDead: true }) return;
        _knock = Locomotion.DirectionOr(direction with { Y = 0f }, -Transform.Forward);
        _knockLeft = KnockbackSeconds;
        _biteLands = double.NaN;
        _animation.SetBool(HurtParameter, true);
        if (HurtAnimation is not null) _animation.PlayOver(HurtAnimation.Name);
        if (FollowState is AIState.Idle or AIState.Patrol && Locomotion.IsAlive(FollowTarget)) StartChase();
    }

    private IEnumerator CastSkill(Template? skill, float castTime, float delayTime, string animationName, float distance)
    {
        FollowState = AIState.Pausing;
        _biteLands = double.NaN;
        _animation.SetBool(RunParameter, false);
        _animation.PlayOver(animationName);
        if (castTime > 0f) yield return new WaitForSeconds(castTime);
        if (skill is not null) Launch(skill, distance);
        if (delayTime > 0f) yield return new WaitForSeconds(delayTime);
        if (Locomotion.IsAlive(FollowTarget)) StartChase();
        else ShowIdle();
    }

    private void Launch(Template skill, float distance)
    {
        var origin = Transform.Position + new Vector3(0f, SkillHeight, 0f);
        var direction = Locomotion.DirectionOr(Transform.Forward with { Y = 0f }, Vector3.UnitZ);
        float reach = distance;
        if (Locomotion.IsAlive(FollowTarget))
        {
            // An area skill within reach lands on the target; from further off a shot starts at the edge of reach.
            var toTarget = ToTarget();
            direction = Locomotion.DirectionOr(toTarget, direction);
            reach = MathF.Min(distance, toTarget.Length());
        }
        // Made under an inactive holder so the shooter is known before the skill's own components wake.
        _skillHolder ??= CreateHolder();
        var shot = Instantiate(skill, origin + direction * reach, Rotation.LookRotation(direction), _skillHolder.Transform);
        _payloads.Clear();
        shot.GetComponentsInChildren(_payloads, includeInactive: true);
        foreach (var payload in _payloads) payload.Shooter = GameObject;
        if (shot.GetComponent<SkillRush>() is { } rush)
        {
            // The object rides in front of the rushing creature, aimed where the creature faces.
            Transform.Rotation = Rotation.LookRotation(direction);
            shot.Transform.SetParent(Transform);
            shot.Transform.LocalPosition = new Vector3(0f, SkillHeight, rush.Ahead);
            shot.Transform.LocalRotation = Quaternion.Identity;
            _rider = shot;
            _rushSpeed = rush.Speed;
            _rushLeft = rush.Seconds;
            return;
        }
        shot.Transform.SetParent(null);
    }

    // A rush that ends, or is cut off by another skill, leaves its object where it got to.
    private void Dismount()
    {
        _rushLeft = 0f;
        if (_rider is { IsDestroyed: false }) _rider.Transform.SetParent(null);
        _rider = null;
    }

    private GameObject CreateHolder()
    {
        var holder = GameObject.Scene.Create("SkillLaunch", Transform);
        holder.SetActive(false);
        return holder;
    }

    private void Attack(float distance, float dt)
    {
        Locomotion.TurnTowards(Transform, ToTarget(), TurnSpeed, dt);
        Locomotion.Walk(Transform, _motor, _controller, Vector3.Zero, dt);
        double now = Time.Time;
        if (!double.IsNaN(_biteLands))
        {
            if (now < _biteLands) return;
            _biteLands = double.NaN;
            var target = FollowTarget!.GetComponent<CharacterStats>();
            if (target is not null && distance <= AttackRange * AttackSlack)
                Bite!.Strike(target, Locomotion.DirectionOr(ToTarget(), Transform.Forward));
            return;
        }
        if (now < _nextBite) return;
        _nextBite = now + AttackCooldown;
        _biteLands = now + BiteDelay;
        _animation.PlayOver(AttackAnimation?.Name ?? AttackState);
    }

    private void Chase(float dt)
    {
        var toTarget = ToTarget();
        Locomotion.TurnTowards(Transform, toTarget, TurnSpeed, dt);
        // Run where it faces, slowed while it still has a sharp turn to make.
        float facing = MathX.Clamp01(Vector3.Dot(Transform.Forward, Vector3.Normalize(toTarget)));
        Locomotion.Walk(Transform, _motor, _controller, Transform.Forward * (ChaseSpeed * (0.3f + 0.7f * facing)), dt);
    }

    private void StartChase()
    {
        FollowState = AIState.Moving;
        _animation.SetBool(RunParameter, true);
        if (MovingAnimation is not null) _animation.CrossFadeClip(MovingAnimation.Name, AnimationFade);
    }

    private void ShowIdle()
    {
        FollowState = AIState.Idle;
        _biteLands = double.NaN;
        _animation.SetBool(RunParameter, false);
        if (IdleAnimation is not null) _animation.CrossFadeClip(IdleAnimation.Name, AnimationFade);
    }

    private Vector3 ToTarget() => Locomotion.Flat(Transform.Position, FollowTarget!.Transform.Position);
}
