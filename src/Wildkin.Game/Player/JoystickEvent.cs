using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;
using Wildkin.Game.Content;
using Wildkin.Game.Level;
using Wildkin.Kit.Controls;

namespace Wildkin.Game.Player;

/// <summary>
/// On the player's model: turns the movement joystick's reports into the walk and run animations
/// and the running sound. The first joystick walks below <see cref="RunPush"/> and runs from it;
/// the other two only run.
/// </summary>
public sealed class JoystickEvent : Component
{
    /// <summary>How far forward or back the first joystick is pushed to run instead of walk.</summary>
    public const double RunPush = 0.4;

    public SoundContainer? soundContainer;

    private JoystickEvents? _events;
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Start() => soundContainer = FindObjectOfType<SoundContainer>();

    /// <summary>The level's sounds; a level rebuilt since the model started (a restart, the next quest) has new ones.</summary>
    private SoundContainer? Sounds
    {
        get
        {
            if (soundContainer is { IsDestroyed: true }) soundContainer = FindObjectOfType<SoundContainer>();
            return soundContainer;
        }
    }

    protected override void OnEnable()
    {
        _events = JoystickEvents.In(Runtime);
        _events.Move += OnMove;
        _events.MoveEnd += OnMoveEnd;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_events is null) return;
        _events.Move -= OnMove;
        _events.MoveEnd -= OnMoveEnd;
        _events = null;
    }

    private void OnMove(JoystickMove move)
    {
        double y = move.Axis.Y;
        switch (move.JoystickName)
        {
            case JoystickNames.MoveTurn1:
                Sounds?.playRunSound();
                // A purely sideways push turns the animal and changes no animation.
                if (y != 0 && Math.Abs(y) < RunPush) SetGait(walk: true, run: false);
                else if (Math.Abs(y) >= RunPush) SetGait(walk: false, run: true);
                break;
            case JoystickNames.MoveTurn2:
            case JoystickNames.MoveTurn3:
                Sounds?.playRunSound();
                if (y != 0) _animator?.SetBool(AnimationNames.Gallop, true);
                break;
        }
    }

    private void OnMoveEnd(JoystickMove move)
    {
        Sounds?.stopRun();
        switch (move.JoystickName)
        {
            case JoystickNames.MoveTurn1:
                SetGait(walk: false, run: false);
                break;
            case JoystickNames.MoveTurn2:
            case JoystickNames.MoveTurn3:
                _animator?.SetBool(AnimationNames.Gallop, false);
                break;
        }
    }

    private void SetGait(bool walk, bool run)
    {
        _animator?.SetBool(AnimationNames.Walk, walk);
        _animator?.SetBool(AnimationNames.Gallop, run);
    }
}
