using Ironshift.Platform.Core;

namespace Ironshift.Platform.Animation;

/// <summary>One animator's parameter values by name. A name the controller lacks is logged once and ignored, as is a value of the wrong kind.</summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorController _controller;
    private readonly float[] _values;
    private readonly HashSet<string> _warned = [];

    public AnimatorParameters(AnimatorController controller)
    {
        _controller = controller;
        _values = [.. controller.Parameters.Select(static p => p.DefaultValue)];
    }

    public float this[int index] => _values[index];

    public int IndexOf(string parameter) => _controller.ParameterIndex(parameter);

    public void SetNumber(string name, float value)
    {
        var index = Find(name, numeric: true);
        if (index >= 0)
            _values[index] = _controller.Parameters[index].Kind == AnimatorParameterKind.Int ? MathF.Round(value) : value;
    }

    /// <summary>Bools and triggers are one kind of switch here: a trigger may be set or cleared as a bool.</summary>
    public void SetSwitch(string name, bool value)
    {
        var index = Find(name, numeric: false);
        if (index >= 0)
            _values[index] = value ? 1f : 0f;
    }

    public float GetNumber(string name)
    {
        var index = Find(name, numeric: true);
        return index >= 0 ? _values[index] : 0f;
    }

    public bool GetSwitch(string name)
    {
        var index = Find(name, numeric: false);
        return index >= 0 && _values[index] != 0f;
    }

    public void Clear(int index) => _values[index] = 0f;

    private int Find(string name, bool numeric)
    {
        var index = _controller.ParameterIndex(name);
        if (index >= 0 && _controller.Parameters[index].IsNumber == numeric)
            return index;
        if (_warned.Add(name))
        {
            Log.Warning(index < 0
                ? $"Animator controller '{_controller.Name}' has no parameter '{name}'."
                : $"Animator parameter '{name}' of '{_controller.Name}' is a {_controller.Parameters[index].Kind}, not a {(numeric ? "number" : "switch")}.");
        }
        return -1;
    }
}
