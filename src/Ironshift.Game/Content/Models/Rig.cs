using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// Builds model hierarchies: joints are bare pivots that clips turn (never scaled), parts are the shapes hung on them,
/// so turning a joint swings everything below it about the pivot.
/// </summary>
public static class Rig
{
    /// <summary>An empty pivot at <paramref name="localPosition"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Joint(SceneObject parent, string name, Vector3 localPosition)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = localPosition;
        return joint;
    }

    /// <summary>A shape of full size <paramref name="size"/> centred at <paramref name="localPosition"/> on a joint.</summary>
    public static SceneObject Part(SceneObject joint, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 size, Paint paint, Vector3 eulerDegrees = default)
    {
        var part = joint.CreateChild(name);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = ScaleFor(shape, size);
        if (eulerDegrees != default)
            part.Transform.LocalEulerAngles = eulerDegrees;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = paint.Material;
            r.MaterialIndex = paint.Slot;
        });
        if (paint.Group is { } group)
            part.AddComponent<SkinPart>(s => s.Group = group);
        return part;
    }

    /// <summary>The scale that makes a built-in shape <paramref name="size"/> across; cylinders and capsules are two units tall.</summary>
    public static Vector3 ScaleFor(PrimitiveShape shape, Vector3 size) =>
        shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? size with { Y = size.Y * 0.5f } : size;

    /// <summary>A box part.</summary>
    public static SceneObject Box(SceneObject joint, string name, Vector3 localPosition, Vector3 size, Paint paint, Vector3 eulerDegrees = default) =>
        Part(joint, name, PrimitiveShape.Cube, localPosition, size, paint, eulerDegrees);

    /// <summary>A wheel: a cylinder of <paramref name="diameter"/> turned to roll along +Z, on its own joint so it can spin.</summary>
    public static SceneObject Wheel(SceneObject parent, string name, Vector3 localPosition, float diameter, float width, Paint tyre, Paint hub)
    {
        var joint = Joint(parent, name, localPosition);
        Part(joint, "Tyre", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(diameter, width, diameter), tyre, new Vector3(0f, 0f, 90f));
        Part(joint, "Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(diameter * 0.55f, width * 1.05f, diameter * 0.55f), hub, new Vector3(0f, 0f, 90f));
        return joint;
    }
}
