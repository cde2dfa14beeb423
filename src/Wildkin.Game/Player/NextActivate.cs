using Wildkin.Engine.Core;

namespace Wildkin.Game.Player;

/// <summary>A race way point's record: where the runner goes next, and what it faces on the way.</summary>
public sealed class NextActivate : Component
{
    public Transform? Target;
    public Transform? LookAtObject;
}
