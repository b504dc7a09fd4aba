using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>Static scenery shapes: objects scaled to their full size that never move, so the renderer merges them.</summary>
internal static class CityPieces
{
    /// <summary>A static shape centred at <paramref name="position"/> with full size <paramref name="size"/> (cylinders: height in Y).</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Material material, float yaw = 0f)
    {
        var piece = parent.CreateChild(name);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = Models.Rig.ScaleFor(shape, size);
        if (yaw != 0f)
            piece.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        piece.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
            r.IsStatic = true;
        });
        return piece;
    }

    public static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f) =>
        Shape(parent, name, PrimitiveShape.Cube, position, size, material, yaw);

    /// <summary>A unit box collider on a scaled piece, so it fills the piece.</summary>
    public static BoxCollider Solid(SceneObject piece, bool trigger = false) =>
        piece.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
}
