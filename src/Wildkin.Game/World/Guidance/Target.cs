/*
 * Each update hands the player's current position and the frame time to one reused GoalTurn.
 */
using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Guidance;

/// <summary>Keeps its object turned towards the player.</summary>
public sealed class Target : Component
{
    public GameObject? player;

    private readonly GoalTurn _turn = new();

    protected override void Update()
    {
        // A null or destroyed player is skipped before its Transform is read.
        if (player is { IsDestroyed: false }) _turn.Face(Transform, player.Transform.Position, Time.DeltaTime);
    }
}
