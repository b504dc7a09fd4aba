using System.Numerics;
using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.Robot;

/// <summary>
/// A clip keyed as whole poses: each key gives joint turns (degrees) by rig path and how far the hips drop; a joint
/// a key leaves out is at rest there. Paths are prefixed with the model's name, as the animator sits on the body above it.
/// </summary>
public sealed class PoseClip(string model, float hipHeight)
{
    public sealed record Key(float Time, IReadOnlyDictionary<string, Vector3> Turns, float Drop = 0f);

    /// <summary>How high the hips stand at rest.</summary>
    public float HipHeight => hipHeight;

    public Clip Build(string name, IReadOnlyList<Key> keys, IEnumerable<ClipEvent>? events = null, float? length = null)
    {
        var joints = keys.SelectMany(k => k.Turns.Keys).Distinct().ToArray();
        var curves = joints.Select(joint => new ClipCurve(
            $"{model}/{joint}",
            ClipProperty.LocalRotation,
            keys.Select(k => new ClipKey(k.Time, k.Turns.TryGetValue(joint, out var turn) ? turn : Vector3.Zero)),
            CurveInterpolation.Smooth)).ToList();
        if (keys.Any(k => k.Drop != 0f))
        {
            curves.Add(new ClipCurve(
                $"{model}/{Models.RigNames.Hips}",
                ClipProperty.LocalPosition,
                keys.Select(k => new ClipKey(k.Time, new Vector3(0f, hipHeight - k.Drop, 0f))),
                CurveInterpolation.Smooth));
        }
        return new Clip(name, curves, events, length);
    }
}
