/*
 * Turns a look into a scene object: the shape and paint go to the shared humanoid builder, then
 * hair and clothing parts are hung on the joints it made. The joints are looked up by name, so the
 * body has to be built first.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>A pedestrian on the humanoid rig: narrower and with long hair and a skirt or a longer top for a woman, short hair for a man.</summary>
public static class PedestrianModel
{
    /// <summary>
    /// Measures here are unscaled, as the look's height travels separately in Scale. Whatever a
    /// branch does not set keeps the HumanoidShape default.
    /// </summary>
    public static HumanoidShape ShapeOf(PedestrianLook look) => look.Female
        ? new HumanoidShape { Scale = look.Scale, TorsoWidth = 0.36f, ShoulderWidth = 0.24f, ArmThickness = 0.1f, LegThickness = 0.14f, HipWidth = 0.1f, TorsoHeight = 0.56f, HeadSize = 0.25f }
        : new HumanoidShape { Scale = look.Scale, TorsoWidth = 0.44f, ShoulderWidth = 0.29f, TorsoDepth = 0.25f };

    public static SceneObject Build(Scene scene, SceneObject? parent, PedestrianLook look)
    {
        var root = scene.CreateObject(look.Name, parent);
        var paint = new HumanoidPaint(look.Top, look.Top, look.Skin, look.Skin, Palette.Black, look.Legs, look.Legs, look.Female ? look.Skin : look.Legs, look.Shoes);
        var shape = ShapeOf(look);
        Humanoid.Build(root, shape, paint);
        // The added parts need the scale applied by hand, to offsets as well as sizes: at 0.92 the
        // woman's hair sits 0.2 * 0.92 = 0.184 above the head joint.
        var s = look.Scale;
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        if (look.Female)
        {
            Rig.Part(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.2f * s, -0.03f * s), new Vector3(0.29f, 0.2f, 0.29f) * s, look.Hair);
            Rig.Box(head, "Long Hair", new Vector3(0f, 0.05f * s, -0.11f * s), new Vector3(0.24f, 0.3f, 0.08f) * s, look.Hair);
            Rig.Part(Humanoid.Joint(root, RigNames.Hips), "Skirt", PrimitiveShape.Cone, new Vector3(0f, -0.12f * s, 0f), new Vector3(0.5f, 0.42f, 0.4f) * s, look.Legs, new Vector3(180f, 0f, 0f));
        }
        else
        {
            Rig.Part(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.22f * s, -0.02f * s), new Vector3(0.28f, 0.13f, 0.28f) * s, look.Hair);
            // Placed at 95% of the torso's height, so it follows a change to the shape.
            // TorsoHeight is unscaled and needs the factor too.
            Rig.Box(Humanoid.Joint(root, RigNames.TorsoPath), "Collar", new Vector3(0f, shape.TorsoHeight * s * 0.95f, 0.05f * s), new Vector3(0.2f, 0.05f, 0.16f) * s, Palette.White);
        }
        return root;
    }
}
