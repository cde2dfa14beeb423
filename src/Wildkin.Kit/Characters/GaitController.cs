using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Engine.Numerics;
using Wildkin.Engine.Physics;

namespace Wildkin.Kit.Characters;

/// <summary>
/// The locomotion of an animal model: it measures how fast its body moves over the ground and
/// drives the animation from that (the state machine's <see cref="SpeedParameter"/>, or the legacy
/// idle, walk and run clips). Idle states count up <see cref="SleepCounter"/> (the game does the
/// counting); while <see cref="Sleep"/> is on the model lies down, and any motion of the body, or
/// <see cref="Wake"/> from whoever reads the player's input, gets it up at once.
/// </summary>
public sealed class GaitController : Component
{
    public int SleepCounter;
    public int SleepThreshold = 6;
    public bool Sleep;

    /// <summary>The body whose motion is measured; when empty, the nearest one above the model with a character controller, else the root.</summary>
    public GameObject? Body;
    public bool UseStateMachine = true;
    /// <summary>State-machine parameters in the game's names, a float and a flag; empty sets none.</summary>
    public string SpeedParameter = "";
    public string SleepParameter = "";
    public AnimationClip? IdleAnimation;
    public AnimationClip? WalkAnimation;
    public AnimationClip? RunAnimation;
    public AnimationClip? SleepAnimation;

    /// <summary>Ground speeds, in metres per second, from which the model walks and runs.</summary>
    public float WalkFrom = 0.3f;
    public float RunFrom = 4.5f;
    /// <summary>How quickly the measured speed follows the body, per second; higher is twitchier.</summary>
    public float Response = 10f;

    private const float AnimationFade = 0.25f;
    // Any step longer than this, in metres per second, is the body moving: one frame of it ends a sleep.
    private const float WakingSpeed = 0.05f;
    private readonly ModelAnimation _animation = new();
    private System.Numerics.Vector3 _lastPosition;
    private float _speed;
    private AnimationClip? _shownClip;

    /// <summary>The smoothed ground speed of the body.</summary>
    public float Speed => _speed;

    protected override void Start()
    {
        // Bodies sit in groups of the scene, so the root is seldom the body that moves.
        Body ??= GetComponentInParent<CharacterController>()?.GameObject ?? Transform.Root.GameObject;
        _lastPosition = Body.Transform.Position;
        _animation.Bind(GameObject, UseStateMachine);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f || Body is null || Body.IsDestroyed) return;
        var position = Body.Transform.Position;
        float measured = Locomotion.Flat(_lastPosition, position).Length() / dt;
        bool stirred = System.Numerics.Vector3.Distance(_lastPosition, position) / dt > WakingSpeed;
        _lastPosition = position;
        _speed = MathX.LerpUnclamped(_speed, measured, 1f - MathF.Exp(-Response * dt));
        if (Sleep && stirred) Wake();

        _animation.SetFloat(SpeedParameter, _speed);
        _animation.SetBool(SleepParameter, Sleep);
        if (!_animation.UseStateMachine) ShowClip(Sleep ? SleepAnimation : _speed >= RunFrom ? RunAnimation : _speed >= WalkFrom ? WalkAnimation : IdleAnimation);
    }

    /// <summary>Gets the animal up now: the state machine sees the cleared flag before the body's next step.</summary>
    public void Wake()
    {
        if (!Sleep) return;
        Sleep = false;
        _animation.SetBool(SleepParameter, false);
    }

    private void ShowClip(AnimationClip? clip)
    {
        if (clip is null || clip == _shownClip) return;
        _shownClip = clip;
        _animation.CrossFadeClip(clip.Name, AnimationFade);
    }
}
