namespace Ironshift.Platform.Animation;

/// <summary>What an animator parameter holds.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that one transition clears when it fires on it.</summary>
    Trigger,
}
