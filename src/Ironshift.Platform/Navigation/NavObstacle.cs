using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Navigation;

/// <summary>A box on the object (a building, a pond) that the scene's navigation surface cuts out of the walkable ground.</summary>
public sealed class NavObstacle : Behaviour
{
    /// <summary>Centre of the box in the object's own space.</summary>
    public Vector3 Center;

    /// <summary>Full size of the box in the object's own space.</summary>
    public Vector3 Size = Vector3.One;

    internal NavBox ToBox() =>
        new(Transform.LocalToWorldPoint(Center), Size * Transform.LossyScale, YawOf(Transform));

    /// <summary>The object's heading about the vertical axis, in degrees.</summary>
    internal static float YawOf(Transform transform)
    {
        var forward = transform.Forward;
        return Euler.ToDegrees(MathF.Atan2(forward.X, forward.Z));
    }
}
