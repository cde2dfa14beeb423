namespace Wildkin.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: how long one pass lasts and whether it loops.</summary>
public sealed class AnimatorState
{
    /// <summary>What a state that the controller does not define (or an animator without controller) plays as.</summary>
    internal static readonly AnimatorState Unknown = new("", 1f, true);

    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length > 0f ? length : 1f;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>The transitions leaving this state, in the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void Add(AnimatorTransition transition) => _transitions.Add(transition);
}
