/*
 * Assembles trees, lamps and benches from static shapes, and dresses a block's sidewalks with
 * them. Positions are local to the parent given, with foot as the point where the prop meets the
 * ground. Dress works out the corners and edges of one block and calls Lamp and Tree, while parks
 * and the plaza call Tree and Bench directly.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>Street furniture and greenery: lamps on the block corners, trees, benches.</summary>
internal static class CityProps
{
    /// <summary>The props merge apart from the buildings, so hiding them while flying re-merges only themselves.</summary>
    public const int StaticGroup = 1;

    public static void Tree(SceneObject parent, CityMaterials materials, GameRandom random, Vector3 foot)
    {
        // One factor scales both the sizes and the heights of the centres, so the trunk still
        // starts at the foot and the crown still overlaps its top. At size 1 the trunk ends at 3,
        // while a cone crown begins at 2.1 and a round one at 2.6.
        var size = random.Range(0.8f, 1.3f);
        CityPieces.Shape(parent, "Trunk", PrimitiveShape.Cylinder, foot + new Vector3(0f, 1.5f * size, 0f), new Vector3(0.35f, 3f, 0.35f) * size, materials.Trunk);
        var leaves = random.Chance(0.5f) ? materials.Leaves : materials.LeavesLight;
        if (random.Chance(0.3f))
            CityPieces.Shape(parent, "Crown", PrimitiveShape.Cone, foot + new Vector3(0f, 4.6f * size, 0f), new Vector3(3f, 5f, 3f) * size, leaves);
        else
            CityPieces.Shape(parent, "Crown", PrimitiveShape.Sphere, foot + new Vector3(0f, 4.2f * size, 0f), new Vector3(3.6f, 3.2f, 3.6f) * size, leaves);
    }

    /// <summary>A street lamp at <paramref name="foot"/> whose arm reaches towards <paramref name="towards"/> (a unit vector on the ground).</summary>
    public static void Lamp(SceneObject parent, CityMaterials materials, Vector3 foot, Vector3 towards)
    {
        const float Height = 7f;
        CityPieces.Shape(parent, "Lamp Post", PrimitiveShape.Cylinder, foot + new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.2f, Height, 0.2f), materials.Pole);
        // The arm is long in local Z, so the yaw turns +Z onto the direction given: (1, 0, 0)
        // gives 90 degrees.
        var yaw = Euler.ToDegrees(MathF.Atan2(towards.X, towards.Z));
        // The arm is 1.8 long and centred 0.9 out, so it starts at the post. This holds only for a
        // unit vector, as a longer one would pull it away.
        CityPieces.Box(parent, "Lamp Arm", foot + new Vector3(0f, Height, 0f) + (towards * 0.9f), new Vector3(0.12f, 0.12f, 1.8f), materials.Pole, yaw);
        CityPieces.Box(parent, "Lamp Head", foot + new Vector3(0f, Height - 0.12f, 0f) + (towards * 1.7f), new Vector3(0.45f, 0.14f, 0.7f), materials.LampGlow, yaw);
    }

    public static void Bench(SceneObject parent, CityMaterials materials, Vector3 foot, float yaw)
    {
        CityPieces.Box(parent, "Bench", foot + new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.1f, 0.5f), materials.Bench, yaw);
        // Box turns a piece only about its own centre, so the backrest's offset must be turned
        // here too. At yaw 90 the offset (0, 0.8, -0.23) becomes (-0.23, 0.8, 0), keeping the back
        // behind the seat.
        var back = Vector3.Transform(new Vector3(0f, 0.8f, -0.23f), Euler.ToQuaternion(new Vector3(0f, yaw, 0f)));
        CityPieces.Box(parent, "Bench Back", foot + back, new Vector3(2f, 0.5f, 0.08f), materials.Bench, yaw);
    }

    /// <summary>A lamp on every corner of a block, reaching over the street, and trees along its sidewalks on about half the blocks.</summary>
    public static void Dress(SceneObject parent, CityLayout layout, CityMaterials materials, GameRandom random, int column, int row)
    {
        // Lamp posts stand 0.8 in from the block's edge.
        var half = (layout.BlockSize * 0.5f) - 0.8f;
        var centre = new Vector3(layout.BlockCentreX(column), CityGround.Kerb, layout.BlockCentreZ(row));
        for (var corner = 0; corner < 4; corner++)
        {
            var x = (corner & 1) == 0 ? -1f : 1f;
            var z = corner < 2 ? -1f : 1f;
            // Gives each side of the block one overhanging lamp: corners 0 to 3 reach towards -Z,
            // +X, -X and +Z.
            var outward = (corner is 0 or 3) ? new Vector3(0f, 0f, z) : new Vector3(x, 0f, 0f);
            Lamp(parent, materials, centre + new Vector3(x * half, 0f, z * half), outward);
        }
        // The lamps are already placed, so a block that fails this draw only goes without trees.
        if (!random.Chance(0.5f))
            return;
        // The middle of the sidewalk's width; the four trees stand on the two sides facing -Z and
        // +Z.
        var edge = (layout.BlockSize * 0.5f) - (layout.SidewalkWidth * 0.5f);
        for (var k = -1; k <= 1; k += 2)
        {
            Tree(parent, materials, random, centre + new Vector3(k * layout.BlockSize * 0.22f, 0f, edge));
            Tree(parent, materials, random, centre + new Vector3(k * layout.BlockSize * 0.22f, 0f, -edge));
        }
    }
}
