/*
 * Holds an animator's parameters and layers, and rejects inconsistent data with an
 * ArgumentException while it is being constructed. The constructor indexes the parameter names
 * first, because the checks on transition conditions look names up in that index. Layers can then
 * use the state and parameter indexes they look up without testing for -1. The lists are kept as
 * passed, not copied, so they must not change afterwards.
 */
namespace Ironshift.Platform.Animation;

/// <summary>
/// The data an animator runs: named parameters and layers of states joined by transitions. Immutable and shared
/// by every animator that uses it; it is checked when made, so a broken controller fails where content builds it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex = [];

    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
    {
        // Set before any check, since Broken puts the name in its message.
        Name = name;
        Parameters = parameters;
        Layers = layers;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (!_parameterIndex.TryAdd(parameters[i].Name, i))
                throw Broken($"has two parameters named '{parameters[i].Name}'");
        }
        if (layers.Count == 0)
            throw Broken("has no layers");
        foreach (var layer in layers)
            Check(layer);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>The index of a parameter, or -1.</summary>
    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    /// <summary>The index of a layer, or -1.</summary>
    public int LayerIndex(string name)
    {
        // Duplicate layer names are not rejected; the first match wins.
        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Name == name)
                return i;
        }
        return -1;
    }

    private void Check(AnimatorLayer layer)
    {
        // A layer's run-time state starts at this index, so -1 would fail on its first state
        // lookup.
        if (layer.IndexOf(layer.DefaultState) < 0)
            throw Broken($"layer '{layer.Name}' starts in '{layer.DefaultState}', which it does not have");
        // IndexOf returns the first match, so a second state with the same name could not be
        // reached by name.
        var names = new HashSet<string>();
        foreach (var state in layer.States)
        {
            if (!names.Add(state.Name))
                throw Broken($"layer '{layer.Name}' has two states named '{state.Name}'");
        }
        foreach (var transition in layer.AnyStateTransitions)
            Check(layer, "any state", transition);
        foreach (var state in layer.States)
        {
            foreach (var transition in state.Transitions)
                Check(layer, state.Name, transition);
        }
    }

    private void Check(AnimatorLayer layer, string from, AnimatorTransition transition)
    {
        var where = $"the transition in layer '{layer.Name}' from {from} to '{transition.Destination}'";
        if (layer.IndexOf(transition.Destination) < 0)
            throw Broken($"{where} leads to a state the layer does not have");
        // With nothing to test, such a transition would pass on the first step that tried it.
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
            throw Broken($"{where} has neither conditions nor an exit time");
        foreach (var condition in transition.Conditions)
        {
            var index = ParameterIndex(condition.Parameter);
            if (index < 0)
                throw Broken($"{where} tests '{condition.Parameter}', which is not a parameter");
            // A mismatch throws both ways: Greater on a bool, or True on a float. True on a
            // trigger is accepted, and taking the transition still clears it, as that goes by the
            // parameter's kind.
            var numeric = condition.Mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equals or ConditionMode.NotEqual;
            if (numeric != Parameters[index].IsNumber)
                throw Broken($"{where} tests '{condition.Parameter}' ({Parameters[index].Kind}) with {condition.Mode}");
        }
    }

    private ArgumentException Broken(string problem) => new($"Animator controller '{Name}' {problem}.");

    public override string ToString() => Name;
}
