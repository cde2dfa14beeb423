using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Creatures;

/// <summary>
/// Makes an idle creature wander: it stands <see cref="idleDuration"/> seconds, turns its body to a
/// random heading, walks straight ahead for <see cref="moveDuration"/> seconds, and again. It counts
/// time and moves only while its partner AI on the same object reports idle, so a flee or a chase
/// freezes it where it was, timer included. The model, switch and clips always come from the partner.
/// </summary>
public abstract class Patroller<TAI> : Component where TAI : Component
{
    private const float Fade = 0.2f;

    public float speed = 4f;
    public TAI? ai;
    /// <summary>0 standing, 1 walking.</summary>
    public int state;
    public float idleDuration = 2f;
    public float moveDuration = 3f;
    public float wait;
    public GameObject? mainModel;
    public bool useMecanim;
    public Animator? animator;
    public AnimationClip? movingAnimation;
    public AnimationClip? idleAnimation;

    private CharacterMotor? _motor;
    private LegacyAnimation? _legacy;

    /// <summary>Whether the partner lets the patroller act this frame.</summary>
    protected abstract bool PartnerIsIdle(TAI partner);

    /// <summary>What the patroller takes over from its partner at start.</summary>
    protected abstract PartnerLook LookOf(TAI partner);

    protected override void Start()
    {
        ai = GetComponent<TAI>();
        _motor = GetComponent<CharacterMotor>();
        var look = ai is null ? default : LookOf(ai);
        mainModel = look.Model ?? GameObject;
        useMecanim = look.UseMecanim;
        movingAnimation = look.Moving;
        idleAnimation = look.Idle;
        if (useMecanim) animator = look.Animator ?? mainModel.GetComponentInChildren<Animator>(includeInactive: true);
        else _legacy = mainModel.GetComponentInChildren<LegacyAnimation>(includeInactive: true);
    }

    protected override void Update()
    {
        if (ai is null || !PartnerIsIdle(ai)) return;
        if (state == 1) _motor?.Drive(Transform.Forward * speed);
        if (wait >= idleDuration && state == 0) Turn();
        if (wait >= moveDuration && state == 1)
        {
            Show(false, idleAnimation);
            wait = 0f;
            state = 0;
        }
        wait += Time.DeltaTime;
    }

    private void Turn()
    {
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = euler with { Y = Random.Range(0, 360) };
        Show(true, movingAnimation);
        wait = 0f;
        state = 1;
    }

    private void Show(bool walking, AnimationClip? clip)
    {
        if (useMecanim) animator?.SetBool(AnimationNames.Run, walking);
        else if (clip is not null) _legacy?.CrossFade(clip.Name, Fade);
    }
}
