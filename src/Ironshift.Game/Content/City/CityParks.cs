/*
 * Builds the open blocks out of static pieces: a lawn crossed by two paths, or a paved square
 * around a fountain. Both entry methods work from the block's centre at kerb height and pass
 * positions on as local ones, so parent and props must share the city's origin. Trees draw from
 * the GameRandom passed in, so changing the number or order of draws changes whatever is generated
 * after them. AddPlaza ends by building the fountain and returns its root object to the caller.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>
/// The open blocks: grass parks with trees, and the paved plaza with its fountain (tagged "Fountain"), which splashes when something runs into it. Their trees and
/// benches go under <c>props</c> with the street furniture.
/// </summary>
internal static class CityParks
{
    public static void AddPark(SceneObject parent, SceneObject props, CityLayout layout, CityMaterials materials, GameRandom random, int column, int row)
    {
        // The lawn stops at the inner edge of the sidewalks, which take their width from both
        // sides of the block.
        var lot = layout.BlockSize - (2f * layout.SidewalkWidth);
        var centre = new Vector3(layout.BlockCentreX(column), CityGround.Kerb, layout.BlockCentreZ(row));
        CityPieces.Box(parent, "Park Lawn", centre + new Vector3(0f, 0.01f, 0f), new Vector3(lot, 0.04f, lot), materials.Grass);
        // The paths lie 0.01 higher than the lawn, their tops at 0.04 against 0.03 above the kerb,
        // so the grass does not cover them or flicker through.
        CityPieces.Box(parent, "Park Path", centre + new Vector3(0f, 0.02f, 0f), new Vector3(2.5f, 0.04f, lot), materials.Paving);
        CityPieces.Box(parent, "Park Path", centre + new Vector3(0f, 0.02f, 0f), new Vector3(lot, 0.04f, 2.5f), materials.Paving);
        // This counts attempts, not trees: a spot rejected below is not drawn again, so a park can
        // end up with fewer.
        var count = random.Range(7, 12);
        for (var i = 0; i < count; i++)
        {
            var spot = new Vector3(random.Range(-lot * 0.42f, lot * 0.42f), 0f, random.Range(-lot * 0.42f, lot * 0.42f));
            // Keeps trunks off the paths, which reach 1.25 either side of the centre lines. A spot
            // at (2, 0, 10) is dropped because its X lies within 3.
            if (MathF.Abs(spot.X) < 3f || MathF.Abs(spot.Z) < 3f)
                continue;
            CityProps.Tree(props, materials, random, centre + spot);
        }
        CityProps.Bench(props, materials, centre + new Vector3(3f, 0f, 6f), 90f);
        CityProps.Bench(props, materials, centre + new Vector3(-3f, 0f, -6f), -90f);
    }

    /// <summary>The plaza: paving over the whole block, benches, trees at the corners and the fountain in the middle.</summary>
    public static SceneObject AddPlaza(SceneObject parent, SceneObject props, CityLayout layout, CityMaterials materials, GameRandom random, int column, int row)
    {
        var centre = new Vector3(layout.BlockCentreX(column), CityGround.Kerb, layout.BlockCentreZ(row));
        var size = layout.BlockSize - 1f;
        CityPieces.Box(parent, "Plaza Paving", centre + new Vector3(0f, 0.01f, 0f), new Vector3(size, 0.04f, size), materials.Paving);
        var corner = size * 0.38f;
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the X side and i < 2 the Z side: 0 is (-,-), 1 is (+,-), 2 is (-,+)
            // and 3 is (+,+).
            var at = new Vector3((i & 1) == 0 ? -corner : corner, 0f, i < 2 ? -corner : corner);
            CityPieces.Shape(parent, "Planter", PrimitiveShape.Cylinder, centre + at + new Vector3(0f, 0.3f, 0f), new Vector3(4f, 0.6f, 4f), materials.Stone);
            // The tree's foot is raised by 0.6, the height of the planter, so that it grows from
            // the top.
            CityProps.Tree(props, materials, random, centre + at + new Vector3(0f, 0.6f, 0f));
            // The bench stands 10 from the centre on the diagonal, about 7.07 along each axis,
            // which clears the fountain's 9 by 9 box. Its front is local +Z, so the yaw is taken
            // from the reversed offset to face the water.
            var side = Vector3.Normalize(at) * 10f;
            CityProps.Bench(props, materials, centre + side, Euler.ToDegrees(MathF.Atan2(-side.X, -side.Z)));
        }
        return Fountain(parent, materials, centre);
    }

    private static SceneObject Fountain(SceneObject parent, CityMaterials materials, Vector3 foot)
    {
        // Full width of the basin, shared by the collider, the navigation obstacle and the visible
        // stone; the root is unscaled, so these sizes apply as written.
        const float Basin = 9f;
        var fountain = parent.CreateChild("Fountain");
        fountain.Tag = Tags.Fountain;
        fountain.Transform.LocalPosition = foot;
        fountain.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(Basin, 1.6f, Basin);
            c.Center = new Vector3(0f, 0.8f, 0f);
        });
        fountain.AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(Basin, 1.6f, Basin);
            o.Center = new Vector3(0f, 0.8f, 0f);
        });
        CityPieces.Shape(fountain, "Basin", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(Basin, 0.8f, Basin), materials.Stone);
        // The water's top is at 0.81, just over the basin's 0.8, so it shows inside a stone rim
        // 0.4 wide.
        CityPieces.Shape(fountain, "Pool", PrimitiveShape.Cylinder, new Vector3(0f, 0.78f, 0f), new Vector3(Basin - 0.8f, 0.06f, Basin - 0.8f), materials.FountainWater);
        CityPieces.Shape(fountain, "Column", PrimitiveShape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(0.8f, 2.4f, 0.8f), materials.Stone);
        CityPieces.Shape(fountain, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 2.8f, 0f), new Vector3(3.2f, 0.3f, 3.2f), materials.Stone);
        var spray = fountain.CreateChild("Spray");
        spray.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        // LookAt takes a world point, so the local position has to be set first for the target to
        // lie straight above.
        spray.Transform.LookAt(spray.Transform.Position + Vector3.UnitY);
        ParticleStream.Add(spray, new ParticleLook(
            new Colour(0.75f, 0.9f, 1f, 0.85f), new Colour(0.6f, 0.8f, 1f, 0f),
            StartSize: 0.35f, EndSize: 0.6f, Speed: 6.5f, Lifetime: 1.3f, Rate: 90f, Spread: 22f, Gravity: 1f));
        fountain.AddComponent<EnableParticle>(e => e.particle = Splash(fountain));
        return fountain;
    }

    // Whatever runs into the basin throws the water up over its rim.
    private static ParticleSystem Splash(SceneObject fountain)
    {
        // The child starts inactive and PlayOnAwake is off, so building the fountain does not set
        // off a splash.
        var splash = fountain.CreateChild("Splash", active: false);
        splash.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        splash.Transform.LookAt(splash.Transform.Position + Vector3.UnitY);
        return OneShotBurst.Add(splash, 0.35f, new ParticleLook(
            new Colour(0.8f, 0.92f, 1f, 0.9f), new Colour(0.6f, 0.8f, 1f, 0f),
            StartSize: 0.45f, EndSize: 0.8f, Speed: 7f, Lifetime: 1.1f, Spread: 75f, Gravity: 1.2f, Rate: 240f),
            p => p.PlayOnAwake = false);
    }
}
