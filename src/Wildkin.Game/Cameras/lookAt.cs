using Wildkin.Engine.Core;

namespace Wildkin.Game.Cameras;

/// <summary>Keeps its object facing <see cref="enemy"/>.</summary>
public sealed class lookAt : Component
{
    public Transform? enemy;

    // Late, so it faces where the other object ended up this frame, not where it was.
    protected override void LateUpdate()
    {
        if (enemy is not null) Transform.LookAt(enemy);
    }
}
