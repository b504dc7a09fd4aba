using System.Numerics;

namespace Ironshift.Platform.Animation;

/// <summary>Keys for one property of the transform at a name path below the animated object ("" is the object itself).</summary>
public sealed class ClipCurve
{
    private readonly ClipKey[] _keys;

    public ClipCurve(string path, ClipProperty property, IEnumerable<ClipKey> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _keys = [.. keys.OrderBy(static k => k.Time)];
        if (_keys.Length == 0)
            throw new ArgumentException($"The curve for '{path}' {property} has no keys.", nameof(keys));
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<ClipKey> Keys => _keys;

    public float EndTime => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/> seconds, held flat before the first key and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        var next = 1;
        while (_keys[next].Time < time)
            next++;
        var a = _keys[next - 1];
        var b = _keys[next];
        var span = b.Time - a.Time;
        var t = span > 0f ? (time - a.Time) / span : 1f;
        if (Interpolation == CurveInterpolation.Linear)
            return Vector3.Lerp(a.Value, b.Value, t);
        var before = Slope(next - 1) * span;
        var after = Slope(next) * span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (a.Value * ((2f * t3) - (3f * t2) + 1f)) + (before * (t3 - (2f * t2) + t)) + (b.Value * ((3f * t2) - (2f * t3))) + (after * (t3 - t2));
    }

    // Catmull-Rom slope through the neighbours; flat at the first and last key.
    private Vector3 Slope(int index)
    {
        if (index == 0 || index == _keys.Length - 1)
            return Vector3.Zero;
        var span = _keys[index + 1].Time - _keys[index - 1].Time;
        return span > 0f ? (_keys[index + 1].Value - _keys[index - 1].Value) / span : Vector3.Zero;
    }
}
