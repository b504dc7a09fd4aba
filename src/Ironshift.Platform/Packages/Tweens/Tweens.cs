/*
 * Builds tweens whose start value is read late and whose writes go through a setter. The typed
 * starters pass Start a begin function, which Tween calls once, when its delay is over or when it
 * is killed to completion earlier. That call captures the current value and returns the setter,
 * which then receives eased progress. Start queues the tween on the owner scene's TweenSystem,
 * whose LateFrame advances it.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.Tweens;

/// <summary>Starts tweens: moves, turns, scales, colours and fills, or any value through a setter.</summary>
public static class Tweens
{
    public static Tween Move(Transform target, Vector3 to, float duration) =>
        Start(target.Object, duration, () => Between(target.Position, to, v => target.Position = v));

    public static Tween MoveLocal(Transform target, Vector3 to, float duration) =>
        Start(target.Object, duration, () => Between(target.LocalPosition, to, v => target.LocalPosition = v));

    /// <summary>
    /// Slerp takes the shorter arc, so a target 270 degrees away is reached by turning 90 degrees
    /// the other way.
    /// </summary>
    public static Tween Rotate(Transform target, Quaternion to, float duration) =>
        Start(target.Object, duration, () =>
        {
            var from = target.Rotation;
            return p => target.Rotation = Quaternion.Slerp(from, to, p);
        });

    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        Start(target.Object, duration, () => Between(target.LocalScale, to, v => target.LocalScale = v));

    public static Tween Colour(Graphic target, Colour to, float duration) =>
        Start(target.Object, duration, () =>
        {
            var from = target.Color;
            return p => target.Color = Core.Colour.Lerp(from, to, p);
        });

    public static Tween Fill(Image target, float to, float duration) =>
        Start(target.Object, duration, () =>
        {
            // Read once and kept: from 0.2 to 1, progress 0.5 gives 0.6. Reading it inside the
            // setter would compound the change every frame.
            var from = target.FillAmount;
            return p => target.FillAmount = from + ((to - from) * p);
        });

    /// <summary>Any value from one number to another, handed to <paramref name="apply"/> every frame.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float duration, Action<float> apply) =>
        Start(owner, duration, () => p => apply(from + ((to - from) * p)));

    /// <summary>Kills every tween of an object.</summary>
    public static void KillAll(SceneObject owner, bool complete = false) =>
        owner.Scene.FindSystem<TweenSystem>()?.KillAll(owner, complete);

    /// <summary>
    /// Vector3.Lerp does not clamp, so progress outside 0 to 1 would carry the value past its ends.
    /// </summary>
    private static Action<float> Between(Vector3 from, Vector3 to, Action<Vector3> apply) =>
        p => apply(Vector3.Lerp(from, to, p));

    private static Tween Start(SceneObject owner, float duration, Func<Action<float>> begin)
    {
        var tween = new Tween(owner, duration, begin);
        // Only queued here, so SetDelay, SetEase and the like chained on the result apply before
        // the first advance.
        owner.Scene.GetSystem<TweenSystem>().Add(tween);
        return tween;
    }
}
