using System.Collections;
using System.Numerics;
using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Engine.Routines;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Player.Race;

/// <summary>
/// The child's side of the race: from the start it runs from way point to way point at a steady
/// speed by itself, and at the finish takes its place in the race's arrival list and eats.
/// </summary>
/// <remarks>It runs through the child's <see cref="CharacterMotor"/>, the body's one mover: each frame it drives the motor at the pace that reaches the way point, no further.</remarks>
public sealed class KidRunning : Component
{
    public const float EatSeconds = 2f;

    public bool moving;
    public Transform? Target;
    public float Speed = 10f;
    public Transform? LookAtObject;
    public Animator? Anim;
    /// <summary>The player's animal, whose <see cref="Running"/> keeps the arrival list.</summary>
    public GameObject? Hero;

    private CharacterMotor? _motor;

    protected override void Start()
    {
        _motor = GetComponent<CharacterMotor>();
        Anim?.SetBool(AnimationNames.Gallop, true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!moving || Target is null || _motor is null || dt <= 0f) return;
        // Along the ground: the motor keeps the body on it.
        var gap = (Target.Position - Transform.Position) with { Y = 0f };
        float distance = gap.Length();
        if (distance > 1e-5f) _motor.Drive(distance <= Speed * dt ? gap / dt : gap / distance * Speed);
        if (LookAtObject is not null) Transform.LookAt(LookAtObject.Position with { Y = Transform.Position.Y });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag(WorldTags.NextPoint) && obj.GetComponent<NextActivate>() is { Target: not null } next)
        {
            Target = next.Target;
            LookAtObject = next.LookAtObject;
        }
        if (obj.CompareTag(WorldTags.FinalNextPoint) && moving)
        {
            Hero?.GetComponent<Running>()?.Positions.Add(GameObject);
            moving = false;
            Anim?.SetBool(AnimationNames.Gallop, false);
            Anim?.SetBool(AnimationNames.Eating, true);
            StartRoutine(CutScene());
        }
    }

    public IEnumerator CutScene()
    {
        yield return new WaitForSeconds(EatSeconds);
        Anim?.SetBool(AnimationNames.Eating, false);
    }
}
