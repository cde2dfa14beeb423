using Wildkin.Engine.Core;

namespace Wildkin.Game.World.Motion;

/// <summary>Sets the object straight each time it is shown.</summary>
public sealed class rotation0 : Component
{
    protected override void OnEnable() => Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
}
