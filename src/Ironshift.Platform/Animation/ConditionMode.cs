namespace Ironshift.Platform.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    Greater,
    Less,
    Equals,
    NotEqual,
    True,
    False,

    /// <summary>The trigger is set; the transition clears it when it fires.</summary>
    Trigger,
}
