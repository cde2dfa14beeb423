namespace Wildkin.Engine.Animation;

/// <summary>How an <see cref="AnimatorCondition"/> compares its parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool parameter equals the threshold read as a bool (non-zero is true).</summary>
    BoolEquals,
    FloatGreater,
    FloatLess,
    IntEquals,
    IntNotEquals,
    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    Trigger,
}
