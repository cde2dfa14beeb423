using Wildkin.Engine.Core;

namespace Wildkin.Engine.Animation;

/// <summary>
/// The animation state machine of one model: named parameters, the current state and its time, and
/// the transitions of a shared <see cref="AnimatorController"/>. It keeps state only; the renderer
/// poses the model from <see cref="CurrentState"/>, <see cref="NormalizedTime"/> and the fade.
/// Without a controller it still takes parameters and plays any state name as a one-second loop,
/// which is all that models driven by <see cref="Play"/> alone need.
/// </summary>
public sealed class Animator : Component
{
    // A model has a handful of parameters, and its drivers pass the same name constants every frame,
    // so a short list matched by reference first reads faster than hashing every name.
    private string[] _names = new string[8];
    private float[] _values = new float[8];
    private int _parameterCount;
    private readonly Dictionary<string, List<IAnimatorStateBehaviour>> _behaviours = new();
    private StatePlayback _current = new("", AnimatorState.Unknown, 0f);
    private StatePlayback _previous = new("", AnimatorState.Unknown, 0f);
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _entered;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the rate at which state time passes.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on unscaled time, for models that must move while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state entered last; empty until the first state is entered.</summary>
    public string CurrentState => _current.Name;

    public float NormalizedTime => _current.NormalizedTime;

    /// <summary>The state being faded out of during a cross-fade, else empty.</summary>
    public string PreviousState => IsFading ? _previous.Name : "";

    /// <summary>Where the state being faded out of is; meaningful while <see cref="IsFading"/>.</summary>
    public float PreviousNormalizedTime => _previous.NormalizedTime;

    public bool IsFading => _fadeElapsed < _fadeDuration;

    /// <summary>Weight of the current state against the previous one: rises from 0 to 1 over a cross-fade.</summary>
    public float FadeWeight => IsFading ? _fadeElapsed / _fadeDuration : 1f;

    /// <summary>Raised with the state's name each time a state is entered, re-entries included.</summary>
    public event Action<string>? OnStateEnter;

    public bool IsInState(string state) => _current.Name == state;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);
    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>Jumps into the state at once, at the given normalized time.</summary>
    public void Play(string state, float normalizedTime = 0f) => Enter(state, 0f, normalizedTime);

    /// <summary>Enters the state at once and fades the previous one out over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, float normalizedTime = 0f) => Enter(state, duration, normalizedTime);

    public void AddStateBehaviour(string state, IAnimatorStateBehaviour behaviour)
    {
        if (!_behaviours.TryGetValue(state, out var list)) _behaviours[state] = list = new List<IAnimatorStateBehaviour>(1);
        list.Add(behaviour);
    }

    public bool RemoveStateBehaviour(string state, IAnimatorStateBehaviour behaviour) =>
        _behaviours.TryGetValue(state, out var list) && list.Remove(behaviour);

    protected override void Update()
    {
        // The default state waits for the first update so that every Start has attached its behaviours.
        if (!_entered && Controller?.DefaultState is { } initial) Enter(initial, 0f, 0f);
        float dt = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        _current.Seconds += dt;
        if (IsFading)
        {
            _previous.Seconds += dt;
            _fadeElapsed = MathF.Min(_fadeElapsed + MathF.Abs(dt), _fadeDuration);
        }
        if (Controller is not null) TryTransition(Controller);
    }

    private void TryTransition(AnimatorController controller)
    {
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            // Any-state transitions never restart the state they lead to.
            if (any[i].To != _current.Name && Take(any[i])) return;
        }
        var own = _current.Definition.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Take(own[i])) return;
    }

    private bool Take(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exit && _current.NormalizedTime < exit) return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(Get(conditions[i].Parameter))) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) Set(conditions[i].Parameter, 0f);
        Enter(transition.To, transition.Duration, 0f);
        return true;
    }

    private void Enter(string state, float fade, float normalizedTime)
    {
        _previous = _current;
        _fadeDuration = _entered && fade > 0f ? fade : 0f;
        _fadeElapsed = 0f;
        _entered = true;
        _current = new StatePlayback(state, Controller?.FindState(state) ?? AnimatorState.Unknown, normalizedTime);
        if (_behaviours.TryGetValue(state, out var list))
        {
            for (int i = 0; i < list.Count; i++) list[i].OnStateEnter(this, state);
        }
        OnStateEnter?.Invoke(state);
    }

    private void Set(string name, float value)
    {
        int i = Slot(name);
        if (i < 0)
        {
            if (_parameterCount == _names.Length)
            {
                Array.Resize(ref _names, _parameterCount * 2);
                Array.Resize(ref _values, _parameterCount * 2);
            }
            i = _parameterCount++;
            _names[i] = name;
        }
        _values[i] = value;
    }

    private float Get(string name)
    {
        int i = Slot(name);
        return i < 0 ? 0f : _values[i];
    }

    private int Slot(string name)
    {
        for (int i = 0; i < _parameterCount; i++)
            if (ReferenceEquals(_names[i], name)) return i;
        for (int i = 0; i < _parameterCount; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
