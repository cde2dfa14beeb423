using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;
using Wildkin.Game.Content;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player;

/// <summary>
/// On the player's body: when its model starts to drink at a basin of water (a trough), the animal
/// turns to the nearest water, steps up to it as far as the basin's walls let it, and tells the
/// drinking pose where the surface is, so that its muzzle goes into the water. Elsewhere (a lake's
/// shore) it drinks from the ground before it, as the pose does by itself.
/// </summary>
public sealed class DrinkingStance : Component, IAnimatorStateBehaviour
{
    /// <summary>How far ahead of the body's centre the mouth drinks, in metres.</summary>
    public float reach = 1.1f;

    // Further than this from the basin, the drink is not at it.
    private const float Nearby = 3.5f;
    // The muzzle goes this far under the surface, into the water.
    private const float Dip = 0.04f;
    private DrinkingPlace? _place;
    private CharacterMotor? _motor;

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        GetComponent<PlayerInputControllerC>()?.mainModel?.GetComponent<Animator>()?.AddStateBehaviour(AnimationNames.Drinking, this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.Water)) _place = other.GetComponent<DrinkingPlace>();
    }

    public void OnStateEnter(Animator animator, string state)
    {
        float scale = MathF.Max(animator.Transform.LossyScale.Y, 1e-3f);
        if (_place is null || _place.IsDestroyed || Vector3.Distance(_place.Transform.Position, Transform.Position) > Nearby)
        {
            SetPose(animator, 0f, 0f);
            return;
        }
        var water = _place.NearestWater(Transform.Position);
        var flat = (water - Transform.Position) with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotation.Euler(0f, Rotation.Yaw(flat), 0f);
        // Up to the reach; the basin's walls stop the body where they stand in the way.
        float step = flat.Length() - reach * scale;
        if (step > 0f) _motor?.Step(Vector3.Normalize(flat) * step);
        var ahead = (water - Transform.Position) with { Y = 0f };
        SetPose(animator, (water.Y - Dip - Transform.Position.Y) / scale, ahead.Length() / scale);
    }

    private static void SetPose(Animator animator, float height, float ahead)
    {
        animator.SetFloat(AnimationNames.DrinkHeight, height);
        animator.SetFloat(AnimationNames.DrinkReach, ahead);
    }
}
