namespace Ironshift.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>, taken when every condition holds and,
/// with an exit time, once the state's normalized time reaches <see cref="ExitTime"/>. The two blend over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string Destination, IReadOnlyList<AnimatorCondition> Conditions)
{
    public bool HasExitTime { get; init; }

    /// <summary>Normalized time of the source state; below 1 on a looping state it is tested on every loop.</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>Blend time in seconds; 0 switches at once.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
