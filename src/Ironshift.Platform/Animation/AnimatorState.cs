namespace Ironshift.Platform.Animation;

/// <summary>A state of a layer: the clip it plays, how fast, whether it loops, and the ways out of it.</summary>
public sealed record AnimatorState(string Name, Clip? Clip)
{
    public float Speed { get; init; } = 1f;

    public bool Loop { get; init; } = true;

    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>Length of one pass in seconds at speed 1; a state with no clip counts as one second.</summary>
    internal float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;
}
