using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Damage;

/// <summary>
/// A shot that flies straight for a while and ends on a wall. It passes through everything else:
/// whom it hurts on the way is its <see cref="HitPayload"/>'s business.
/// </summary>
public sealed class BulletShotC : Component
{
    /// <summary>Units per second.</summary>
    public float Speed = 20f;
    /// <summary>Flight direction in the shot's own frame.</summary>
    public Vector3 relativeDirection = Vector3.UnitZ;
    /// <summary>Seconds of life.</summary>
    public float duration = 1f;
    public Template? hitEffect;

    protected override void Start()
    {
        hitEffect = GetComponent<HitPayload>()?.HitEffect;
        GetComponent<Rigidbody>()!.IsKinematic = true;
        Destroy(GameObject, duration);
    }

    protected override void Update() =>
        Transform.Position += Transform.TransformDirection(relativeDirection) * (Speed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WorldTags.Wall)) return;
        if (hitEffect is not null) Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
