using Wildkin.Kit.Characters;

namespace Wildkin.Game.Creatures;

/// <summary>The patroller of a monster: it walks while the kit's <see cref="EnemyAI"/> is idle.</summary>
public sealed class PatrollingAiC : Patroller<EnemyAI>
{
    protected override bool PartnerIsIdle(EnemyAI partner) => partner.FollowState == AIState.Idle;

    protected override PartnerLook LookOf(EnemyAI partner) =>
        new(partner.MainModel, partner.UseStateMachine, partner.MovingAnimation, partner.IdleAnimation, partner.Animator);
}
