using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.World.Motion;

/// <summary>Spins its object about its own z axis, as a reward's shine turns.</summary>
public sealed class RewardScript : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}
