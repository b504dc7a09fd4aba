using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>The Jitter2 shape of one collider, placed in its body's frame; it knows its collider so filters and queries can map back.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape geometry, JVector translation, JMatrix rotation)
    : TransformedShape(geometry, translation, rotation)
{
    public Collider Collider { get; } = collider;

    /// <summary>
    /// Room round the box the shape is filed with in the broad phase. With room, the box stays put while the
    /// shape moves inside it, so a volume code keeps moving a little is not filed again at every step.
    /// </summary>
    public float Room { get; set; }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(orientation, position, out box);
        if (Room <= 0f)
            return;
        if (JBoundingBox.Contains(WorldBoundingBox, box))
        {
            box = WorldBoundingBox;
            return;
        }
        var room = new JVector(Room);
        box.Min -= room;
        box.Max += room;
    }

    /// <summary>Whether the shape at this pose still lies inside the box it is filed with.</summary>
    public bool FitsFiledBox(in JQuaternion orientation, in JVector position)
    {
        base.CalculateBoundingBox(orientation, position, out var box);
        return JBoundingBox.Contains(WorldBoundingBox, box);
    }
}
