using Wildkin.Engine.Animation;
using Wildkin.Engine.Core;

namespace Wildkin.Kit.Characters;

/// <summary>
/// The animation of one character model, through its state machine or its legacy clips as the
/// character's state-machine switch says. A model without the chosen kind skips the step, and
/// clip names the model does not have are skipped quietly, since not every rig has every action;
/// so are empty names, which a game leaves for what its models do not animate.
/// </summary>
internal sealed class ModelAnimation
{
    private Animator? _animator;
    private LegacyAnimation? _legacy;

    public GameObject? Model { get; private set; }
    public bool UseStateMachine { get; private set; }
    public Animator? Animator => UseStateMachine ? _animator : null;

    /// <summary>Takes the model's animation components; a given state machine is used in place of the model's own.</summary>
    public void Bind(GameObject? model, bool useStateMachine, Animator? animator = null)
    {
        Model = model;
        UseStateMachine = useStateMachine;
        _animator = animator ?? model?.GetComponentInChildren<Animator>(includeInactive: true);
        _legacy = model?.GetComponentInChildren<LegacyAnimation>(includeInactive: true);
    }

    public void SetBool(string parameter, bool value)
    {
        if (UseStateMachine && parameter.Length > 0) _animator?.SetBool(parameter, value);
    }

    public void SetFloat(string parameter, float value)
    {
        if (UseStateMachine && parameter.Length > 0) _animator?.SetFloat(parameter, value);
    }

    /// <summary>Enters the state, or plays the clip, of that name.</summary>
    public void Play(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (UseStateMachine) _animator?.Play(name);
        else if (HasClip(name)) _legacy!.Play(name);
    }

    /// <summary>
    /// Fades to the legacy clip of that name (back in, too, if it was fading out). A state machine is
    /// left alone: its own transitions, driven by the flags the kit sets, do the fading.
    /// </summary>
    public void CrossFadeClip(string name, float seconds)
    {
        if (UseStateMachine || string.IsNullOrEmpty(name)) return;
        if (HasClip(name)) _legacy!.CrossFade(name, seconds);
    }

    /// <summary>Plays a one-off clip over the body clips (legacy) or enters its state.</summary>
    public void PlayOver(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (UseStateMachine) _animator?.Play(name);
        else if (HasClip(name)) _legacy!.PlayQueued(name, QueueMode.PlayNow);
    }

    private bool HasClip(string name) => _legacy is not null && _legacy[name] is not null;
}
