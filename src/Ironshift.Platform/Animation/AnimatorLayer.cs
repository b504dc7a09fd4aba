namespace Ironshift.Platform.Animation;

/// <summary>A state machine whose pose lies over the layers before it, by its weight.</summary>
public sealed record AnimatorLayer(string Name, string DefaultState, IReadOnlyList<AnimatorState> States)
{
    /// <summary>The weight the layer starts with; the first layer is always drawn at its full pose.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>Transitions tested from whatever state the layer is in, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; init; } = [];

    internal int IndexOf(string state)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == state)
                return i;
        }
        return -1;
    }
}
