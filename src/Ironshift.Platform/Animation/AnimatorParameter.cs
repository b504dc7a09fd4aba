/*
 * Each factory packs its default into one float, whatever the kind, so an animator can keep all
 * its values in one float array.
 */
namespace Ironshift.Platform.Animation;

/// <summary>A named value the game sets and transitions test.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue = 0f)
{
    public static AnimatorParameter Float(string name, float value = 0f) => new(name, AnimatorParameterKind.Float, value);

    /// <summary>
    /// The int is converted to float, exact up to 16,777,216 in size; 16,777,217 would be stored as
    /// 16,777,216.
    /// </summary>
    public static AnimatorParameter Int(string name, int value = 0) => new(name, AnimatorParameterKind.Int, value);

    public static AnimatorParameter Bool(string name, bool value = false) => new(name, AnimatorParameterKind.Bool, value ? 1f : 0f);

    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterKind.Trigger);

    internal bool IsNumber => Kind is AnimatorParameterKind.Float or AnimatorParameterKind.Int;
}
