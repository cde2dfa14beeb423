using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// What a blow or a shot carries: who dealt it, how hard, its element and the effect shown where
/// it lands. On a shot it strikes every character whose trigger it enters, once each, except its
/// shooter and the shooter's own side (same tag).
/// </summary>
public sealed class HitPayload : Component
{
    public const string FlinchMessage = "Flinch";
    /// <summary>Sent with the payload itself after <see cref="FlinchMessage"/>, for whoever needs to know who dealt the blow.</summary>
    public const string StruckMessage = "Struck";

    public GameObject? Shooter;
    public int Damage = 10;
    public int Element;
    public Template? HitEffect;
    /// <summary>A roar's slowing: the struck character's motor walks at this share of its speeds for <see cref="SlowSeconds"/>.</summary>
    public float SlowFactor = 1f;
    public float SlowSeconds;
    /// <summary>Strike what the object's trigger touches; off for payloads that are dealt by hand (bites).</summary>
    public bool StrikeOnTouch = true;

    private readonly List<CharacterStats> _struck = new();

    /// <summary>
    /// Deals the payload to the target and, unless it was evaded, shows the hit effect on it and
    /// sends it <see cref="FlinchMessage"/> with the blow's direction, then <see cref="StruckMessage"/>
    /// with this payload. Answers the target's result.
    /// </summary>
    public string Strike(CharacterStats target, Vector3 direction)
    {
        string result = target.TakeHit(Damage, Element);
        if (result == CharacterStats.Evaded) return result;
        if (HitEffect is not null) Instantiate(HitEffect, target.Transform.Position, Quaternion.Identity);
        if (SlowSeconds > 0f) target.GetComponent<CharacterMotor>()?.Slow(SlowFactor, SlowSeconds);
        target.GameObject.SendMessage(FlinchMessage, direction);
        target.GameObject.SendMessage(StruckMessage, this);
        return result;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!StrikeOnTouch) return;
        var target = other.GetComponentInParent<CharacterStats>();
        if (target is null || target.IsDead || _struck.Contains(target) || !IsFoe(target.GameObject)) return;
        _struck.Add(target);
        var direction = target.Transform.Position - Transform.Position;
        direction.Y = 0f;
        Strike(target, direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Transform.Forward);
    }

    /// <summary>Whether the payload may strike the target: anyone but its shooter, the shooter's parts and its side.</summary>
    internal bool IsFoe(GameObject target)
    {
        if (Shooter is null) return true;
        if (target == Shooter || target.Transform.IsChildOf(Shooter.Transform)) return false;
        return target.Tag != Shooter.Tag;
    }
}
