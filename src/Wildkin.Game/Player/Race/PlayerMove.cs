using System.Collections;
using System.Numerics;
using Wildkin.Engine.Audio;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Game.World.Objectives;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player.Race;

/// <summary>
/// A mover that walks its body steadily along the world's -x, shattering every "DestObj" object it
/// runs into, and jumps back to where it started every 15 s for as long as it lives.
/// </summary>
/// <remarks>Its <see cref="CharacterMotor"/> is the body's one mover: the walk is the motor's drive, the jump back its placing.</remarks>
public sealed class PlayerMove : Component
{
    public const float ReturnSeconds = 15f;

    public CharacterController? Controller;
    public float Speed;
    public AudioClip? DestroySound;
    public Vector3 pos;

    private CharacterMotor? _motor;

    protected override void Awake()
    {
        pos = Transform.Position;
        Controller = GetComponent<CharacterController>();
        _motor = GetComponent<CharacterMotor>();
    }

    // A hidden object's routines end, and the level's set-up hides and shows the town as it
    // arranges it: the 15 s count starts again each time the boar is shown.
    protected override void OnEnable() => StartRoutine(waitpos());

    public IEnumerator waitpos()
    {
        yield return new WaitForSeconds(ReturnSeconds);
        _motor?.Place(pos);
        StartRoutine(waitpos());
    }

    protected override void Update() => _motor?.Drive(new Vector3(-Speed, 0f, 0f));

    protected override void OnTriggerEnter(Collider other) =>
        Smash.Break(other.GameObject, GetComponent<AudioSource>(), DestroySound);
}
