using Wildkin.Engine.Core;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Spawning;

/// <summary>Removes its object a while after it starts, so what is spawned again and again never piles up.</summary>
public sealed class DestroyObjectC : Component
{
    public float duration = 1.5f;

    protected override void Start() => Destroy(GameObject, duration);
}
