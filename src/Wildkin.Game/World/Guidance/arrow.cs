using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Guidance;

/// <summary>A guide arrow that turns to face its destination every frame.</summary>
public sealed class arrow : Component
{
    public GameObject? destination;

    private readonly GoalTurn _turn = new();

    protected override void Update()
    {
        if (destination is not null) _turn.Face(Transform, destination.Transform.Position, Time.DeltaTime);
    }
}
