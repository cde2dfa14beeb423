namespace Wildkin.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state, when <see cref="From"/> is null) into <see cref="To"/>,
/// taken when every condition holds and, with an exit time, once the state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] _conditions;

    internal AnimatorTransition(string? from, string to, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Duration = duration > 0f ? duration : 0f;
        ExitTime = exitTime;
        _conditions = conditions;
    }

    public string? From { get; }
    public string To { get; }
    /// <summary>Seconds of cross-fade into the target; 0 switches at once.</summary>
    public float Duration { get; }
    /// <summary>Normalized time of the source state before which the transition is not taken.</summary>
    public float? ExitTime { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
}
