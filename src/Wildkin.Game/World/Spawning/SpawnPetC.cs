using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.World.Spawning;

/// <summary>
/// Sits on a pet shot: where it lands, a new pet appears for the shooter, replacing (and killing)
/// the shooter's previous pet; then the shot goes.
/// </summary>
public sealed class SpawnPetC : Component
{
    public Template petPrefab = null!;
    /// <summary>Height added to the landing place.</summary>
    public float additionY = 0.3f;

    // Start, not Awake: whoever fires the shot fills in its payload's shooter after creating it.
    protected override void Start()
    {
        var shooter = GetComponent<HitPayload>()!.Shooter!;
        var combat = shooter.GetComponent<CombatController>()!;
        combat.Pet?.GetComponent<CharacterStats>()?.Die();

        var pet = Instantiate(petPrefab, Transform.Position + new Vector3(0f, additionY, 0f), shooter.Transform.Rotation);
        var follower = pet.GetComponent<FollowerAI>();
        if (follower is not null) follower.Master = shooter;
        combat.Pet = pet;
        Destroy(GameObject);
    }
}
