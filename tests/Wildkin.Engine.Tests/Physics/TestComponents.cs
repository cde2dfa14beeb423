using System.Numerics;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;

namespace Wildkin.Engine.Tests.Physics;

/// <summary>Writes every trigger event it hears as "enter:name" or "exit:name" of the other collider's object.</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Events = new();

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.Name);
}

/// <summary>Walks its character controller at a constant speed, with gravity or without.</summary>
internal sealed class Walker : Component
{
    public Vector3 Speed;
    public bool Gravity = true;
    public CollisionFlags LastFlags;

    protected override void Update()
    {
        var cc = GetComponent<CharacterController>()!;
        if (Gravity) cc.SimpleMove(Speed);
        else LastFlags = cc.Move(Speed * Time.DeltaTime);
    }
}

/// <summary>Moves its object through its transform alone, as a kinematic body is moved.</summary>
internal sealed class Glider : Component
{
    public Vector3 Speed;

    protected override void Update() => Transform.Position += Speed * Time.DeltaTime;
}

internal sealed class Thrower : Component
{
    protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
}
