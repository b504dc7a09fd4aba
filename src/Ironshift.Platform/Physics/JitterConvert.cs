using System.Numerics;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>Moves vectors and rotations between System.Numerics and Jitter2; both use the same layout and conventions.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
