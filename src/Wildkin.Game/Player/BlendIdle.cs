using Wildkin.Engine.Animation;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player;

/// <summary>
/// Attached to an idle state of an animal's state machine: each entry picks a random idle
/// variant and counts one more idle towards the animal falling asleep.
/// </summary>
public sealed class BlendIdle : IAnimatorStateBehaviour
{
    public const float Variants = 4f;

    public void OnStateEnter(Animator animator, string state)
    {
        animator.SetFloat(AnimationNames.IdleBlend, animator.Runtime.Random.Range(0f, Variants));
        var gait = animator.GetComponent<GaitController>();
        if (gait is null) return;
        gait.SleepCounter++;
        if (gait.SleepCounter > gait.SleepThreshold)
        {
            gait.Sleep = true;
            gait.SleepCounter = 0;
        }
    }
}
