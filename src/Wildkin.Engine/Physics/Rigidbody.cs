using System.Numerics;
using Wildkin.Engine.Core;

namespace Wildkin.Engine.Physics;

/// <summary>
/// Makes the colliders on this object and its children a body. A kinematic body goes where its
/// transform is put and only raises trigger events; a dynamic one also falls under gravity and comes
/// to rest on other colliders (it slides without turning: there is no angular motion).
/// </summary>
public sealed class Rigidbody : Component
{
    internal readonly List<Collider> Colliders = new(2);
    internal bool Registered;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;

    /// <summary>Metres per second; integrated by the world for a dynamic body.</summary>
    public Vector3 Velocity { get; set; }

    protected override void OnEnable() => Runtime.Physics.Register(this);
    protected override void OnDisable() => Runtime.Physics.Unregister(this);
}
