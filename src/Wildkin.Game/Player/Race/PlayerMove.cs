using System.Collections;
using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Game.World.Objectives;

namespace Wildkin.Game.Player.Race;

/// <summary>
/// A mover that walks its body steadily along the world's -x, shattering every "DestObj" object it
/// runs into, and jumps back to where it started every 15 s for as long as it lives.
/// </summary>
public sealed class PlayerMove : Component
{
    public const float ReturnSeconds = 15f;

    public CharacterController? Controller;
    public float Speed;
    public AudioClip? DestroySound;
    public Vector3 pos;

    protected override void Start()
    {
        pos = Transform.Position;
        Controller = GetComponent<CharacterController>();
        StartRoutine(waitpos());
    }

    public IEnumerator waitpos()
    {
        yield return new WaitForSeconds(ReturnSeconds);
        Transform.Position = pos;
        StartRoutine(waitpos());
    }

    protected override void Update() => Controller?.Move(new Vector3(-1f, 0f, 0f) * (Time.DeltaTime * Speed));

    protected override void OnTriggerEnter(Collider other) =>
        Smash.Break(other.GameObject, GetComponent<AudioSource>(), DestroySound);
}
