using System.Numerics;
using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.Enemies;

/// <summary>A joint's turn in a pose: yaw-pitch-roll degrees at a path below the model root.</summary>
public readonly record struct JointTurn(string Path, Vector3 Degrees);

/// <summary>A whole-body pose at a time into a clip; joints it does not name stand straight.</summary>
public sealed record PoseKey(float Time, IReadOnlyList<JointTurn> Turns, IReadOnlyList<JointTurn>? Moves = null);

/// <summary>Makes clips from a few whole-body poses, so each move reads as the poses a keyframer would draw.</summary>
public static class PoseClips
{
    public static JointTurn Turn(string path, float x, float y = 0f, float z = 0f) => new(path, new Vector3(x, y, z));

    public static PoseKey Key(float time, params JointTurn[] turns) => new(time, turns);

    /// <summary>A clip through the poses; every joint any pose names gets a key in each, so poses never leak into each other.</summary>
    public static Clip Clip(string name, IReadOnlyList<PoseKey> keys, IEnumerable<ClipEvent>? events = null, float? length = null)
    {
        var curves = new List<ClipCurve>();
        curves.AddRange(Curves(keys, ClipProperty.LocalRotation, static k => k.Turns));
        curves.AddRange(Curves(keys, ClipProperty.LocalPosition, static k => k.Moves ?? []));
        return new Clip(name, curves, events, length);
    }

    private static IEnumerable<ClipCurve> Curves(IReadOnlyList<PoseKey> keys, ClipProperty property, Func<PoseKey, IReadOnlyList<JointTurn>> pick)
    {
        var paths = keys.SelectMany(k => pick(k).Select(static t => t.Path)).Distinct();
        foreach (var path in paths)
        {
            var rest = property == ClipProperty.LocalPosition ? FirstNamed(keys, pick, path) : Vector3.Zero;
            var values = keys.Select(k => new ClipKey(k.Time, pick(k).FirstOrDefault(t => t.Path == path) is { Path: not null } turn ? turn.Degrees : rest));
            yield return new ClipCurve(path, property, values, CurveInterpolation.Smooth);
        }
    }

    // A moved joint keeps the first place a pose gives it wherever a later pose is silent about it.
    private static Vector3 FirstNamed(IReadOnlyList<PoseKey> keys, Func<PoseKey, IReadOnlyList<JointTurn>> pick, string path) =>
        keys.SelectMany(pick).First(t => t.Path == path).Degrees;
}
