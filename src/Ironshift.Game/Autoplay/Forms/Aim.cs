using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>Angles between a body's nose and what it is after.</summary>
public static class Aim
{
    /// <summary>Where to put the shots: the middle of the target's solid body, else its origin.</summary>
    public static Vector3 PointOf(SceneObject target) =>
        target.GetComponent<Collider>() is { IsTrigger: false } body ? body.Bounds.Center : target.Transform.Position;

    public static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>Signed degrees from the flat heading <paramref name="forward"/> round to <paramref name="to"/>, right positive.</summary>
    public static float Bearing(Vector3 forward, Vector3 right, Vector3 to)
    {
        var flat = to with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f)
            return 0f;
        var ahead = Vector3.Dot(flat, forward with { Y = 0f });
        var side = Vector3.Dot(flat, right with { Y = 0f });
        return MathF.Atan2(side, ahead) * 180f / MathF.PI;
    }
}
