using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Kit.Controls;

namespace Wildkin.Kit.Characters;

/// <summary>
/// The player animal's own attack: on <see cref="AttackButton"/> (through the scene's
/// <see cref="TouchButtons"/> when there is one) it bites, at most once per <see cref="Cooldown"/>,
/// every character within <see cref="Reach"/> in front of it (a cone of <see cref="HalfAngle"/>):
/// their stats take <see cref="Damage"/> and they get the <c>Flinch</c> message with the blow's
/// direction. Its own side, its pet and companions are spared. Nothing happens while frozen or dead.
/// </summary>
public sealed class CombatController : Component
{
    public bool UseStateMachine = true;
    public GameObject? MainCamera;
    public GameObject? Pet;
    /// <summary>The model that plays the bite; the stats' model, else this object, when empty.</summary>
    public GameObject? MainModel;

    public string AttackButton = KitInput.Attack;
    /// <summary>The game's state or clip of the bite; empty plays none.</summary>
    public string AttackAnimation = "";
    public int Damage = 25;
    public int Element;
    public Template? HitEffect;
    public float Reach = 2.5f;
    public float HalfAngle = 70f;
    public float Cooldown = 0.5f;

    private readonly Collider[] _touching = new Collider[32];
    private readonly List<CharacterStats> _struck = new(8);
    private readonly ModelAnimation _animation = new();
    private TouchButtons? _buttons;
    private CharacterStats? _stats;
    private HitPayload? _payload;
    private double _ready;

    protected override void Start()
    {
        KitInput.EnsureDefined(Input);
        _buttons = FindObjectOfType<TouchButtons>();
        _stats = GetComponent<CharacterStats>();
        _animation.Bind(MainModel ?? _stats?.MainModel ?? GameObject, UseStateMachine);
        _payload = GameObject.AddComponent<HitPayload>();
        _payload.StrikeOnTouch = false;
        _payload.Shooter = GameObject;
    }

    protected override void Update()
    {
        if (_stats is { Freeze: true } or { IsDead: true }) return;
        bool pressed = _buttons is not null ? _buttons.GetButtonDown(AttackButton) : Input.GetButtonDown(AttackButton);
        if (pressed && Time.Time >= _ready) Attack();
    }

    /// <summary>Bites now, cooldown or not; returns how many characters the bite struck.</summary>
    public int Attack()
    {
        _ready = Time.Time + Cooldown;
        _animation.PlayOver(AttackAnimation);
        var payload = _payload!;
        payload.Damage = Damage;
        payload.Element = Element;
        payload.HitEffect = HitEffect;

        var origin = Transform.Position;
        var forward = Locomotion.DirectionOr(Transform.Forward with { Y = 0f }, Vector3.UnitZ);
        float cosHalf = MathF.Cos(HalfAngle * MathF.PI / 180f);
        int count = Runtime.Physics.OverlapSphere(origin + forward * (Reach * 0.5f), Reach, _touching);
        _struck.Clear();
        for (int i = 0; i < count; i++)
        {
            var target = _touching[i].GetComponentInParent<CharacterStats>();
            _touching[i] = null!;
            if (target is null || target == _stats || target.IsDead || _struck.Contains(target) || !IsPrey(payload, target)) continue;
            var offset = Locomotion.Flat(origin, target.Transform.Position);
            float distance = offset.Length();
            if (distance > Reach + 0.5f) continue;
            var direction = Locomotion.DirectionOr(offset, forward);
            // Something pressed against the animal counts as in front whatever the angle.
            if (distance > 0.75f && Vector3.Dot(direction, forward) < cosHalf) continue;
            _struck.Add(target);
            payload.Strike(target, direction);
        }
        return _struck.Count;
    }

    private bool IsPrey(HitPayload payload, CharacterStats target) =>
        target.GameObject != Pet && target.GetComponent<FollowerAI>() is null && payload.IsFoe(target.GameObject);
}
