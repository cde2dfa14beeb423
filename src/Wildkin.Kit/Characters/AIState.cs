namespace Wildkin.Kit.Characters;

/// <summary>What a creature's AI is doing; a patroller moves the creature only while it is <see cref="Idle"/>.</summary>
public enum AIState
{
    Moving = 0,
    Pausing = 1,
    Idle = 2,
    Patrol = 3,
}
