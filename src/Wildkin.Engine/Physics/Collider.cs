using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
