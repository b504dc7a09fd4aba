using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>The Jitter2 shape of one collider, placed in its body's frame; it knows its collider so filters and queries can map back.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape geometry, JVector translation, JMatrix rotation)
    : TransformedShape(geometry, translation, rotation)
{
    public Collider Collider { get; } = collider;
}
