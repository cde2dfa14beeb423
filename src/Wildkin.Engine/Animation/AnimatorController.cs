namespace Wildkin.Engine.Animation;

/// <summary>
/// The state machine asset: states, the default state and transitions. One controller is shared by
/// every <see cref="Animator"/> that uses it; the per-model values (parameters, current state, time)
/// live in the animator. Building it is a scene-data step, so malformed graphs throw.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private string? _defaultState;

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }

    /// <summary>The state entered on the animator's first update; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value is not null) Require(value);
            _defaultState = value;
        }
    }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    /// <summary>Transitions tried from every state, before the current state's own ones.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        if (_states.ContainsKey(name)) throw new ArgumentException($"State '{name}' already exists in '{Name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop);
        _states.Add(name, state);
        _defaultState ??= name;
        return state;
    }

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, 0f, null, conditions);

    public AnimatorTransition AddTransition(string from, string to, float duration, float? exitTime, params AnimatorCondition[] conditions)
    {
        var source = Require(from);
        var transition = Create(from, to, duration, exitTime, conditions);
        source.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to, float duration, params AnimatorCondition[] conditions)
    {
        var transition = Create(null, to, duration, null, conditions);
        _anyState.Add(transition);
        return transition;
    }

    private AnimatorTransition Create(string? from, string to, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        Require(to);
        // Without either, the transition would fire on every frame.
        if (conditions.Length == 0 && exitTime is null)
            throw new ArgumentException($"Transition {from ?? "any"} -> {to} needs a condition or an exit time.", nameof(conditions));
        return new AnimatorTransition(from, to, duration, exitTime, (AnimatorCondition[])conditions.Clone());
    }

    private AnimatorState Require(string name) =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"No state '{name}' in '{Name}'.", nameof(name));
}
