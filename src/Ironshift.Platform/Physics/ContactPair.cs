using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Physics;

/// <summary>Two colliders that touch or overlap; A has the lower id. Normal points from A towards B.</summary>
internal sealed class ContactPair(Collider a, Collider b, bool isTrigger)
{
    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public bool IsTrigger { get; } = isTrigger;

    /// <summary>The objects whose bodies the colliders belonged to when last seen; callbacks reach them too.</summary>
    public SceneObject? BodyObjectA { get; set; }

    public SceneObject? BodyObjectB { get; set; }

    public int SeenStep { get; set; } = -1;

    public bool Entered { get; set; }

    public bool Ended { get; set; }

    public List<Vector3> Points { get; } = [];

    public Vector3 Normal { get; set; }

    /// <summary>B's velocity less A's.</summary>
    public Vector3 RelativeVelocity { get; set; }
}
