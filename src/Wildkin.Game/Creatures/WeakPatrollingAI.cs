using Wildkin.Kit.Characters;

namespace Wildkin.Game.Creatures;

/// <summary>The patroller of a timid creature: it walks while the creature's <see cref="WeakAI"/> is calm.</summary>
public sealed class WeakPatrollingAI : Patroller<WeakAI>
{
    protected override bool PartnerIsIdle(WeakAI partner) => partner.followState == AIState.Idle;

    protected override PartnerLook LookOf(WeakAI partner) =>
        new(partner.mainModel, partner.useMecanim, partner.movingAnimation, partner.idleAnimation, partner.animator);
}
