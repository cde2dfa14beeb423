using Wildkin.Engine.Core;

namespace Wildkin.Kit.Characters;

/// <summary>Plays one-off action clips (rolls, tricks) by name on a character's model.</summary>
public sealed class ActionAnimator : Component
{
    /// <summary>The model to play on; the stats' model, else this object, when empty.</summary>
    public GameObject? MainModel;
    public bool UseStateMachine = true;

    private readonly ModelAnimation _animation = new();

    /// <summary>Enters the state of that name (state machine) or plays the clip over the body clips (legacy).</summary>
    public void PlayAction(string clip)
    {
        var model = MainModel ?? GetComponent<CharacterStats>()?.MainModel ?? GameObject;
        if (_animation.Model != model || _animation.UseStateMachine != UseStateMachine) _animation.Bind(model, UseStateMachine);
        _animation.PlayOver(clip);
    }
}
