/*
 * Turns clip curves into numbered channels, one per distinct path and property, and mixes them
 * each frame. The constructor assigns the channels, and the lists and arrays other than the
 * touched list are indexed by them. A frame runs Begin, then Layer for each layer in order, then
 * Apply, since each layer blends over what the earlier ones left and nothing reaches the
 * transforms before Apply.
 */
using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Animation;

/// <summary>
/// The transforms a controller's clips move, found once by name path, with their rest pose. Each frame the layers'
/// samples are blended over the rest pose and written back; parts no playing state moves return to rest.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly List<Transform?> _targets = [];
    private readonly List<ClipProperty> _properties = [];
    private readonly List<Vector3> _restValues = [];
    private readonly List<Quaternion> _restRotations = [];
    private readonly Dictionary<(string Path, ClipProperty Property), int> _channels = [];
    /// <summary>
    /// Entry i of a clip's array is the channel of its Curves[i]; clips are told apart by
    /// reference, not by content.
    /// </summary>
    private readonly Dictionary<Clip, int[]> _clipChannels = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _touched = [];
    private readonly Vector3[] _valuesA;
    private readonly Vector3[] _valuesB;
    private readonly Vector3[] _values;
    private readonly Quaternion[] _rotationsA;
    private readonly Quaternion[] _rotationsB;
    private readonly Quaternion[] _rotations;
    /// <summary>
    /// A channel whose stamp equals _pass has already been seeded in this Layer call, which avoids
    /// clearing the sample arrays for each layer.
    /// </summary>
    private readonly int[] _stamp;
    private int _pass;

    public AnimatorPose(SceneObject root, AnimatorController controller)
    {
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip && !_clipChannels.ContainsKey(clip))
                    _clipChannels[clip] = [.. clip.Curves.Select(curve => Channel(root, curve))];
            }
        }
        // Sized only after the loop, because Channel adds targets as it meets new curves.
        var count = _targets.Count;
        _valuesA = new Vector3[count];
        _valuesB = new Vector3[count];
        _values = new Vector3[count];
        _rotationsA = new Quaternion[count];
        _rotationsB = new Quaternion[count];
        _rotations = new Quaternion[count];
        _stamp = new int[count];
    }

    public void Begin()
    {
        for (var c = 0; c < _targets.Count; c++)
        {
            _values[c] = _restValues[c];
            _rotations[c] = _restRotations[c];
        }
    }

    /// <summary>Lays one layer over what is there: state <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="blend"/>, the whole by <paramref name="weight"/>.</summary>
    public void Layer(Clip? from, float fromTime, Clip? to, float toTime, float blend, float weight)
    {
        // Raised before sampling, so the zeros in a new stamp array don't count as seeded.
        _pass++;
        _touched.Clear();
        Sample(from, fromTime, second: false);
        Sample(to, toTime, second: true);
        foreach (var c in _touched)
        {
            // With 0 in place, samples 2 and 4, blend 0.25 and weight 0.5, the states mix to 2.5
            // and the result is 1.25.
            if (_properties[c] == ClipProperty.LocalRotation)
                _rotations[c] = Quaternion.Slerp(_rotations[c], Quaternion.Slerp(_rotationsA[c], _rotationsB[c], blend), weight);
            else
                _values[c] = Vector3.Lerp(_values[c], Vector3.Lerp(_valuesA[c], _valuesB[c], blend), weight);
        }
    }

    public void Apply()
    {
        for (var c = 0; c < _targets.Count; c++)
        {
            var target = _targets[c];
            if (target is null || target.Object.IsRemoved)
                continue;
            switch (_properties[c])
            {
                case ClipProperty.LocalPosition when target.LocalPosition != _values[c]:
                    target.LocalPosition = _values[c];
                    break;
                case ClipProperty.LocalScale when target.LocalScale != _values[c]:
                    target.LocalScale = _values[c];
                    break;
                case ClipProperty.LocalRotation when target.LocalRotation != _rotations[c]:
                    target.LocalRotation = _rotations[c];
                    break;
            }
        }
    }

    private void Sample(Clip? clip, float time, bool second)
    {
        if (clip is null)
            return;
        // Throws for a clip that was in no state of the controller when the pose was built.
        var channels = _clipChannels[clip];
        for (var i = 0; i < channels.Length; i++)
        {
            var c = channels[i];
            if (_stamp[c] != _pass)
            {
                _stamp[c] = _pass;
                _touched.Add(c);
                // Both sides start at rest, so a channel only one clip moves blends to or from
                // rest instead of a stale sample.
                _valuesA[c] = _valuesB[c] = _restValues[c];
                _rotationsA[c] = _rotationsB[c] = _restRotations[c];
            }
            var value = clip.Curves[i].Evaluate(time);
            if (_properties[c] == ClipProperty.LocalRotation)
                (second ? _rotationsB : _rotationsA)[c] = Euler.ToQuaternion(value);
            else
                (second ? _valuesB : _valuesA)[c] = value;
        }
    }

    private int Channel(SceneObject root, ClipCurve curve)
    {
        if (_channels.TryGetValue((curve.Path, curve.Property), out var existing))
            return existing;
        var target = curve.Path.Length == 0 ? root.Transform : root.Find(curve.Path)?.Transform;
        // A missing part still gets a channel, keeping the clip's array in step with its curves;
        // Apply skips it, and the lookup above keeps the warning to once per path and property.
        if (target is null)
            Log.Warning($"Animator on '{root.Path}' has no part '{curve.Path}' to animate.");
        var index = _targets.Count;
        _channels[(curve.Path, curve.Property)] = index;
        _targets.Add(target);
        _properties.Add(curve.Property);
        // Rest is whatever the transform holds now, so build the pose before anything has animated
        // the object.
        _restValues.Add(target is null ? Vector3.Zero : curve.Property == ClipProperty.LocalScale ? target.LocalScale : target.LocalPosition);
        _restRotations.Add(target?.LocalRotation ?? Quaternion.Identity);
        return index;
    }
}
