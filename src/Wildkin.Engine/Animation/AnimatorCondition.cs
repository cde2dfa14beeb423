/*
 * A transition's test is stored as data, with bool and integer thresholds encoded as floats to
 * match the animator's single float parameter table. While trying a transition, the animator looks
 * up each named parameter and passes its value to Holds. Triggers are reset only after all the
 * conditions have passed, so a failed attempt leaves them set.
 */
namespace Wildkin.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to pass; all of a transition's conditions must hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold)
{
    public static AnimatorCondition BoolEquals(string parameter, bool value) => new(parameter, AnimatorConditionMode.BoolEquals, value ? 1f : 0f);
    /// <summary>
    /// Strict comparison: a value equal to the threshold passes neither this nor FloatLess.
    /// </summary>
    public static AnimatorCondition FloatGreater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.FloatGreater, threshold);
    public static AnimatorCondition FloatLess(string parameter, float threshold) => new(parameter, AnimatorConditionMode.FloatLess, threshold);
    /// <summary>
    /// The int is held as a float, exact up to 16,777,216 in magnitude.
    /// </summary>
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.IntEquals, value);
    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(parameter, AnimatorConditionMode.IntNotEquals, value);
    /// <summary>
    /// Holds ignores this threshold and passes on any non-zero value.
    /// </summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, AnimatorConditionMode.Trigger, 1f);

    /// <summary>Tests the parameter's value; a parameter never set reads as 0 (false).</summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.BoolEquals => (value != 0f) == (Threshold != 0f),
        AnimatorConditionMode.FloatGreater => value > Threshold,
        AnimatorConditionMode.FloatLess => value < Threshold,
        AnimatorConditionMode.IntEquals => (int)value == (int)Threshold,
        AnimatorConditionMode.IntNotEquals => (int)value != (int)Threshold,
        _ => value != 0f,
    };
}
