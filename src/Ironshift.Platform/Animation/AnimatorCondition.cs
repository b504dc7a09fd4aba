/*
 * Pairs a parameter name with a comparison; a layer looks up the parameter's current value and
 * passes it to Holds, and a transition needs every one of its conditions to hold.
 */
namespace Ironshift.Platform.Animation;

/// <summary>One test a transition needs to pass: a parameter compared with a threshold, or a bool or trigger that is set.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.True);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.False);

    public static AnimatorCondition Triggered(string parameter) => new(parameter, ConditionMode.Trigger);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static AnimatorCondition EqualTo(string parameter, float threshold) => new(parameter, ConditionMode.Equals, threshold);

    public static AnimatorCondition NotEqualTo(string parameter, float threshold) => new(parameter, ConditionMode.NotEqual, threshold);

    /// <summary>
    /// Bools and triggers arrive as numbers, zero meaning unset. True and Trigger share the last
    /// arm; a trigger is cleared when its transition is taken, not here. Greater and Less are
    /// strict, so a value of 0.5 passes neither against a threshold of 0.5.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        ConditionMode.False => value == 0f,
        _ => value != 0f,
    };
}
